namespace Sketchfall.Platform.Ads;

/// <summary>One ad unit as the service tracks it: its state, the last thing that happened to it, a load in flight.</summary>
public sealed class AdUnit
{
    public AdUnit(string id, AdUnitKind kind)
    {
        Id = id;
        Kind = kind;
    }

    public string Id { get; }

    public AdUnitKind Kind { get; }

    public AdUnitState State { get; internal set; }

    /// <summary>The last event of the unit, for the mediation debugger ("loaded", "no fill", "hidden"...).</summary>
    public string LastEvent { get; internal set; } = "none";

    /// <summary>Seconds until the load under way answers.</summary>
    internal double LoadSecondsLeft { get; set; }

    /// <summary>Seconds until a banner on screen loads its next ad.</summary>
    internal double RefreshSecondsLeft { get; set; }
}
