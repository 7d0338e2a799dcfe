using System.Numerics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Physics;

/// <summary>
/// Where a collider's shape sits in the frame of the body that carries it. A body's pose is its object's world
/// position and rotation only, so everything else (the collider's local poses up to the body object and the
/// scales) is baked into the shape. The matrices are built from local values alone, never from world poses, so
/// they come out bit-identical while the body moves and a collider can tell a real change from a step.
/// </summary>
internal static class BodyFrame
{
    /// <summary>From the collider object's local space to the frame of the body on <paramref name="bodyObject"/>, an ancestor or itself.</summary>
    public static Matrix3x2 Relative(Transform collider, Transform bodyObject)
    {
        var matrix = Matrix3x2.Identity;
        for (var t = collider; t != bodyObject; t = t.Parent ?? throw new ArgumentException("The body object is not above the collider.", nameof(bodyObject)))
        {
            matrix *= LocalToParent(t);
        }
        return matrix * Scale(bodyObject);
    }

    /// <summary>For a collider that is its own static body, placed at the collider object's world pose.</summary>
    public static Matrix3x2 Scale(Transform transform)
    {
        var scale = transform.LossyScale;
        return Matrix3x2.CreateScale(scale.X, scale.Y);
    }

    private static Matrix3x2 LocalToParent(Transform t) =>
        Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
        * Matrix3x2.CreateRotation(t.LocalRotation * AetherConversions.DegreesToRadians)
        * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
}
