namespace Sketchfall.Platform.Analytics;

/// <summary>The store an install is attributed to.</summary>
public enum AppStoreType
{
    Unspecified,
    GooglePlay,
}
