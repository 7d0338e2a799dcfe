namespace Sketchfall.Tools.ValidateLevels;

/// <summary>What a planned stroke is for, which decides how its outcome is judged.</summary>
internal enum StrokeRole
{
    /// <summary>The hint path itself: must win with three stars, nothing refused, within the time limit.</summary>
    Hint,

    /// <summary>The hint again: must end with the same hash.</summary>
    Replay,

    /// <summary>The hint shifted, turned or scaled, as an imprecise hand draws it: most must win.</summary>
    Variant,

    /// <summary>A short stroke far from everything: must not win.</summary>
    FreeSpace,

    /// <summary>A cheap idea (a bar, a ramp, a wall) that must not win from pack 2 on.</summary>
    Probe,

    /// <summary>A random stroke: its win rate is the level's difficulty figure.</summary>
    Random,
}
