/*
 * Converts vectors, angles and body types between the engine's forms and Aether's. It holds no
 * state; callers multiply angles by the constants themselves.
 */
using System.Numerics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Sketchfall.Platform.Physics;

/// <summary>The engine speaks System.Numerics and degrees; Aether has its own vector type and radians.</summary>
internal static class AetherConversions
{
    public const float DegreesToRadians = MathF.PI / 180f;

    public const float RadiansToDegrees = 180f / MathF.PI;

    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);

    /// <summary>
    /// Cases are matched by name, so the two enums' numeric values need not agree; an undefined
    /// value throws.
    /// </summary>
    public static AetherBodyType ToAether(this RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Dynamic => AetherBodyType.Dynamic,
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
