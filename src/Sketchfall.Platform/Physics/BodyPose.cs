using System.Numerics;

namespace Sketchfall.Platform.Physics;

/// <summary>A body's world position and rotation (radians, as Aether holds it), to place joint anchors by.</summary>
internal readonly record struct BodyPose(Vector2 Position, float Radians)
{
    public Vector2 ToWorld(Vector2 local) => Position + Rotate(local, Radians);

    public Vector2 ToLocal(Vector2 world) => Rotate(world - Position, -Radians);

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
