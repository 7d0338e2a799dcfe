using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Desktop.Art;
using SkiaSharp;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Smooth rounded rectangles of any size: four corners cut from an anti-aliased disc painted at the corner's
/// pixel radius (one disc per whole radius, kept), and the straight parts from a white pixel. The pieces meet
/// edge to edge, so translucent fills blend once.
/// </summary>
public sealed class RoundedRects : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<int, Texture2D> discs = new();

    public RoundedRects(GraphicsDevice device) => this.device = device;

    public void Draw(QuadBatch quads, ScreenBox box, float radius, Color color, float clipRight = float.PositiveInfinity)
    {
        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        if (radius < 0.5f)
        {
            quads.Draw(quads.White, box, color, clipRight);
            return;
        }
        var disc = Disc((int)MathF.Ceiling(radius));
        var half = disc.Width / 2;
        var white = new Rectangle(0, 0, 1, 1);
        var innerWidth = box.Width - 2 * radius;
        var innerHeight = box.Height - 2 * radius;

        quads.Draw(disc, new ScreenBox(box.Left, box.Top, radius, radius), new Rectangle(0, 0, half, half), color, clipRight);
        quads.Draw(disc, new ScreenBox(box.Right - radius, box.Top, radius, radius), new Rectangle(half, 0, half, half), color, clipRight);
        quads.Draw(disc, new ScreenBox(box.Left, box.Bottom - radius, radius, radius), new Rectangle(0, half, half, half), color, clipRight);
        quads.Draw(disc, new ScreenBox(box.Right - radius, box.Bottom - radius, radius, radius), new Rectangle(half, half, half, half), color, clipRight);
        quads.Draw(quads.White, new ScreenBox(box.Left + radius, box.Top, innerWidth, radius), white, color, clipRight);
        quads.Draw(quads.White, new ScreenBox(box.Left + radius, box.Bottom - radius, innerWidth, radius), white, color, clipRight);
        quads.Draw(quads.White, new ScreenBox(box.Left, box.Top + radius, box.Width, innerHeight), white, color, clipRight);
    }

    /// <summary>A white anti-aliased disc of the given pixel radius, painted once and kept.</summary>
    public Texture2D Disc(int radius)
    {
        radius = Math.Max(1, radius);
        if (discs.TryGetValue(radius, out var disc)) return disc;
        disc = PaintDisc(radius);
        discs[radius] = disc;
        return disc;
    }

    // Apart from Disc, so the closure over the radius is made only when a disc is painted, not on every lookup.
    private Texture2D PaintDisc(int radius)
    {
        var size = radius * 2;
        var pixels = SpritePainting.Paint(size, size, (canvas, _) =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawCircle(radius, radius, radius, paint);
        });
        var disc = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        disc.SetData(pixels);
        return disc;
    }

    public void Dispose()
    {
        foreach (var disc in discs.Values) disc.Dispose();
        discs.Clear();
    }
}
