using System.Numerics;

namespace Sketchfall.Platform.Physics;

/// <summary>A contact that began between a collider of the receiving object and another one.</summary>
public readonly struct Collision2D(Collider2D collider, Collider2D other, Vector2 relativeVelocity)
{
    /// <summary>The receiving side's collider.</summary>
    public Collider2D Collider { get; } = collider;

    /// <summary>The collider it touched.</summary>
    public Collider2D Other { get; } = other;

    /// <summary>The other body's velocity minus the receiving body's, as they met (before the step resolved the contact).</summary>
    public Vector2 RelativeVelocity { get; } = relativeVelocity;
}
