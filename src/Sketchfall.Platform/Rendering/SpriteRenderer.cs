using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

/// <summary>
/// Draws a picture the host has painted, centred on its object, <see cref="Size"/> world units large before
/// the object's scale. Higher sorting orders draw on top.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    /// <summary>World-space box around the drawn picture, its rotation included.</summary>
    public override Rect Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) / 2;
            var radians = Transform.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(radians);
            var extentX = MathF.Abs(half.X * cos) + MathF.Abs(half.Y * sin);
            var extentY = MathF.Abs(half.X * sin) + MathF.Abs(half.Y * cos);
            var center = Transform.Position;
            return new Rect(center.X - extentX, center.Y - extentY, extentX * 2, extentY * 2);
        }
    }
}
