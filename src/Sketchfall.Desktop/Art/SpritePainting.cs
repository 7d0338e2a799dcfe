using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// Runs a paint call on a transparent Skia bitmap and hands back its pixels as premultiplied RGBA bytes,
/// the layout of MonoGame's <c>SurfaceFormat.Color</c> under <c>BlendState.AlphaBlend</c>.
/// </summary>
public static class SpritePainting
{
    public static byte[] Paint(int width, int height, Action<SKCanvas, SKSize> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas, new SKSize(width, height));
            canvas.Flush();
        }
        return bitmap.Bytes;
    }
}
