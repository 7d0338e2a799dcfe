namespace Sketchfall.Platform.Physics;

/// <summary>Which colliders an overlap query reports. The default reports every solid collider and no trigger.</summary>
public struct ContactFilter2D
{
    /// <summary>Report trigger colliders too.</summary>
    public bool UseTriggers { get; set; }
}
