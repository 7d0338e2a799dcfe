namespace Sketchfall.Platform.Ads;

/// <summary>Why an ad could not be shown.</summary>
public sealed record AdError(int Code, string Message);
