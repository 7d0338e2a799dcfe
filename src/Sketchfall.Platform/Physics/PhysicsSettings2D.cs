using System.Numerics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// The world's settings as a scene authors them: gravity and the friction and bounciness that colliders get
/// when they set none of their own. Put it before the scene's colliders; it applies when created.
/// </summary>
public sealed class PhysicsSettings2D : Component
{
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    public float DefaultFriction { get; set; } = 0.4f;

    public float DefaultBounciness { get; set; }

    protected internal override void Awake()
    {
        var world = PhysicsWorld2D.For(Engine);
        world.Gravity = Gravity;
        world.DefaultFriction = DefaultFriction;
        world.DefaultBounciness = DefaultBounciness;
    }
}
