using System.Runtime.InteropServices;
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
        var pixels = new byte[ByteCount(width, height)];
        PaintInto(pixels, width, height, paint);
        return pixels;
    }

    /// <summary>
    /// Paints into the first <see cref="ByteCount"/> bytes of <paramref name="pixels"/>, which may be longer, so one
    /// buffer serves every sprite and a large backdrop leaves no large garbage behind.
    /// </summary>
    public static void PaintInto(byte[] pixels, int width, int height, Action<SKCanvas, SKSize> paint)
    {
        var count = ByteCount(width, height);
        if (pixels.Length < count) throw new ArgumentException($"{width}x{height} pixels need {count} bytes; the buffer has {pixels.Length}.", nameof(pixels));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, pinned.AddrOfPinnedObject(), info.RowBytes)) throw new InvalidOperationException($"Skia refused a {width}x{height} bitmap.");
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            paint(canvas, new SKSize(width, height));
            canvas.Flush();
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>The bytes a sprite of this size takes: four a pixel.</summary>
    public static int ByteCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        return checked(width * height * 4);
    }
}
