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

    /// <summary>Draws the text centred vertically in the box and placed across it by the alignment; colours are premultiplied.</summary>
    public void Draw(SpriteBatch batch, string text, bool isBold, TextAlignment alignment, ScreenBox box, float pixelSize, Color fill, Color outline)
    {
        if (string.IsNullOrEmpty(text) || pixelSize < 1 || fill.A == 0 && outline.A == 0) return;
        var font = (isBold ? bold : regular).GetFont(MathF.Round(pixelSize));
        var size = font.MeasureString(text);
        var x = alignment switch
        {
            TextAlignment.Left => box.Left,
            TextAlignment.Right => box.Right - size.X,
            _ => box.Center.X - size.X / 2,
        };
        var position = new Vector2(MathF.Round(x), MathF.Round(box.Center.Y - size.Y / 2));
        if (outline.A > 0)
        {
            var width = Math.Max(1f, pixelSize * OutlineWidthPerPixelOfSize);
            for (var i = 0; i < OutlineCopies; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / OutlineCopies);
                font.DrawText(batch, text, position + new Vector2(cos, sin) * width, outline);
            }
        }
        font.DrawText(batch, text, position, fill);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
