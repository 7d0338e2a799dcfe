using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Sketchfall.Platform.Physics;

/// <summary>A disc of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; a stretched object scales it by its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>In the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    private protected override Shape? CreateShape(Matrix3x2 toBody)
    {
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        var scaledRadius = radius * scale;
        if (!(scaledRadius > 0)) return null;
        return new CircleShape(scaledRadius, 0f) { Position = Vector2.Transform(Offset, toBody).ToAether() };
    }
}
