namespace Sketchfall.Platform.Physics;

/// <summary>How a <see cref="PathMover"/> goes on at the end of its path.</summary>
public enum PathMode
{
    /// <summary>Stops at the last waypoint.</summary>
    Once,

    /// <summary>Turns back at each end.</summary>
    PingPong,

    /// <summary>Goes on from the last waypoint straight back to the start, round and round.</summary>
    Loop,
}
