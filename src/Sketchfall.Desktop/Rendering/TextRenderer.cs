using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Desktop.Fonts;
using TextAlignment = Sketchfall.Platform.UI.TextAlignment;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Lines of text through FontStashSharp, at the pixel size they are shown (whole pixels, so a scaling animation
/// does not fill the glyph atlas with fractions). The soft outline is the text drawn sixteen times around its
/// place in the outline colour, then once on top.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private const int OutlineCopies = 16;
    private const float OutlineWidthPerPixelOfSize = 0.07f;

    private readonly FontSystem regular = new();
    private readonly FontSystem bold = new();

    public TextRenderer(FontFiles files)
    {
        regular.AddFont(File.ReadAllBytes(files.Regular));
        bold.AddFont(File.ReadAllBytes(files.Bold));
    }

    /// <summary>Draws the text centred vertically in the box (by its capitals) and placed across it by the alignment; colours are premultiplied.</summary>
    public void Draw(SpriteBatch batch, string text, bool isBold, TextAlignment alignment, ScreenBox box, float pixelSize, Color fill, Color outline)
    {
        if (string.IsNullOrEmpty(text) || pixelSize < 1 || fill.A == 0 && outline.A == 0) return;
        var font = (isBold ? bold : regular).GetFont(MathF.Round(pixelSize));
        var width = font.MeasureString(text).X;
        var x = alignment switch
        {
            TextAlignment.Left => box.Left,
            TextAlignment.Right => box.Right - width,
            _ => box.Center.X - width / 2,
        };
        // Centre the capitals (and digits) in the box, whatever the line's ascent and descent.
        var capitals = font.TextBounds("H", Vector2.Zero);
        var position = new Vector2(MathF.Round(x), MathF.Round(box.Center.Y - (capitals.Y + capitals.Y2) / 2));
        if (outline.A > 0)
        {
            var outlineWidth = OutlineWidth(pixelSize);
            for (var i = 0; i < OutlineCopies; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
                font.DrawText(batch, text, position + new Vector2(cos, sin) * outlineWidth, outline);
            }
        }
        font.DrawText(batch, text, position, fill);
    }

    /// <summary>
    /// The size asked for, or a smaller one at which the text, its outline included, is no wider than
    /// <paramref name="width"/> pixels.
    /// </summary>
    public float SizeToFit(string text, bool isBold, float pixelSize, float width, bool outlined)
    {
        float Needs(float size) => Width(text, isBold, size) + (outlined ? 2 * OutlineWidth(size) : 0);
        var natural = Needs(pixelSize);
        if (natural <= width || natural <= 0) return pixelSize;
        // Glyphs are drawn at whole pixel sizes, whose widths do not scale exactly: from the estimate, a step or two settles it.
        var fitted = MathF.Floor(pixelSize * width / natural);
        while (fitted + 1 < pixelSize && Needs(fitted + 1) <= width) fitted++;
        while (fitted > 1 && Needs(fitted) > width) fitted--;
        return fitted;
    }

    /// <summary>The width in pixels the text takes at this size.</summary>
    public float Width(string text, bool isBold, float pixelSize) =>
        string.IsNullOrEmpty(text) || pixelSize < 1 ? 0 : (isBold ? bold : regular).GetFont(MathF.Round(pixelSize)).MeasureString(text).X;

    private static float OutlineWidth(float pixelSize) => Math.Max(1f, pixelSize * OutlineWidthPerPixelOfSize);

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
