using Microsoft.Xna.Framework;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// How an animation bends a sprite for one frame: which picture to show, a squash or stretch about the middle
/// of its bottom edge, a tilt about that same point and a lift, in fractions of its height.
/// </summary>
public readonly record struct SpritePose(string Sprite, Vector2 Scale, float TiltDegrees, float Lift)
{
    /// <summary>How much bigger than its box a posed sprite may draw; its picture is painted that large once.</summary>
    public const float Headroom = 1.15f;

    public static SpritePose Rest(string sprite) => new(sprite, Vector2.One, 0, 0);

    /// <summary>
    /// The posed box on a y-down screen, from the box at rest (centre and size in pixels, turned clockwise by
    /// <paramref name="radians"/>).
    /// </summary>
    public (Vector2 Center, Vector2 Size, float Radians) Apply(Vector2 center, Vector2 size, float radians)
    {
        var tilt = MathHelper.ToRadians(TiltDegrees);
        var posedSize = size * Scale;
        // In the sprite's own frame the pivot is the middle of the bottom edge; the posed centre stands above it.
        var pivot = new Vector2(0, size.Y / 2);
        var up = Rotate(new Vector2(0, -posedSize.Y / 2), tilt);
        var local = pivot + up + new Vector2(0, -Lift * size.Y);
        return (center + Rotate(local, radians), posedSize, radians + tilt);
    }

    /// <summary>Turns clockwise on a y-down screen, as the sprite batch does.</summary>
    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
