namespace Sketchfall.Platform.Analytics;

/// <summary>The state of a level reported in a GameAnalytics progression event.</summary>
public enum ProgressionStatus
{
    Undefined,
    Start,
    Complete,
    Fail,
}
