namespace Sketchfall.Platform.Ads;

/// <summary>
/// How the stand-in network behaves: how long a load takes, how often it fills, and which units are made to fail
/// when shown. Fill and forced failures can be changed while the game runs (the debug panel does).
/// </summary>
public sealed class MediationSettings
{
    public const double DefaultLoadLatencySeconds = 0.5;
    public const double DefaultFillRate = 1.0;

    private readonly HashSet<AdUnitKind> failDisplay = new();

    public MediationSettings(IEnumerable<AdUnitKind>? failDisplay = null)
    {
        if (failDisplay != null) this.failDisplay.UnionWith(failDisplay);
    }

    /// <summary>Seconds from a load request (or from initialisation, for requests made before it) to its answer.</summary>
    public double LoadLatencySeconds { get; init; } = DefaultLoadLatencySeconds;

    /// <summary>Chance from 0 to 1 that a load comes back with an ad.</summary>
    public double FillRate { get; set; } = DefaultFillRate;

    /// <summary>True when the identifiers are the built-in test ones: the ads say so on screen.</summary>
    public bool IsTestMode { get; init; }

    /// <summary>Seed of the fill draws, so a run with a partial fill rate can be repeated.</summary>
    public int Seed { get; init; } = 1;

    public IReadOnlyCollection<AdUnitKind> FailDisplay => failDisplay;

    public bool FailsDisplay(AdUnitKind kind) => failDisplay.Contains(kind);

    public void SetDisplayFailure(AdUnitKind kind, bool fails)
    {
        if (fails) failDisplay.Add(kind);
        else failDisplay.Remove(kind);
    }
}
