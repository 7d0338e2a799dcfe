using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Desktop.Art;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Storage;
using SkiaSharp;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// The sprites as textures, painted at the pixel size they are first shown at and kept. A later request for a
/// size up to a step (about 19%) smaller reuses a painted texture, shrunk a little; any other size is painted
/// anew, so a picture is never magnified and an animated size paints only a handful of textures.
/// A key with no painter draws as a plain rounded rectangle in the sprite's colour, with one warning per key.
/// With a cache, a sprite of a fixed key painted by an earlier start is copied in from disk instead; the keys of the
/// painters' code are worked out in the background at start-up, and a sprite asked for before they are ready is
/// simply painted. A painted size not shown for <see cref="UnusedFramesBeforeRelease"/> frames is let go (a level's
/// pictures once it is over, the backdrop's layers once its picture is kept), and made again if it comes back.
/// </summary>
public sealed class SpriteLibrary : IDisposable
{
    public const int SmallestSize = 4;
    public const int LargestSize = 4096;
    private const float ReuseStep = 1.19f;

    /// <summary>Twenty seconds at 60 frames a second: longer than the windows between two levels stay away.</summary>
    public const int UnusedFramesBeforeRelease = 1200;

    private static readonly string[] ArtNamespaces = ["Sketchfall.Desktop.Art"];

    private readonly GraphicsDevice device;
    private readonly SpritePainters painters;
    private readonly SpriteCache? cache;
    private readonly Task<Dictionary<string, string>>? artKeys;
    private readonly Dictionary<string, List<PaintedSize>> painted = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<PaintedSize>> paintedWithMargin = new(StringComparer.Ordinal);
    private readonly List<string> emptied = new();
    private int frame;
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    // Every sprite is painted here and copied to its texture; grown to the largest one and kept.
    private byte[] pixels = [];

    public SpriteLibrary(GraphicsDevice device, SpritePainters painters, SpriteCache? cache = null)
    {
        this.device = device;
        this.painters = painters;
        this.cache = cache;
        // Only the painters of fixed keys: a family's pictures (the level previews) depend on more than code.
        if (cache != null)
        {
            var fixedPainters = painters.All.ToList();
            artKeys = Task.Run(() => fixedPainters.ToDictionary(p => p.Key, p => CodeFingerprint.Of(ArtNamespaces, p.GetType()), StringComparer.Ordinal));
        }
    }

    /// <summary>Whether a painter knows the key; unknown keys still draw, as placeholders.</summary>
    public bool Has(string key) => painters.Find(key) != null;

    /// <summary>Width over height of the sprite's design; 1 for unknown keys.</summary>
    public float AspectOf(string key) => painters.Find(key)?.Aspect ?? 1f;

    /// <summary>
    /// The sprite painted for showing at <paramref name="width"/> × <paramref name="height"/> pixels. With
    /// <paramref name="margin"/> its textures have a transparent border of <see cref="SpriteTextures.EdgeMargin"/>
    /// pixels: a picture that fills its box then gets a filtered edge when drawn turned, where the quad's own
    /// edge would be a staircase without multisampling.
    /// </summary>
    public SpriteTextures Get(string key, float width, float height, bool margin = false)
    {
        var w = PixelSize(width);
        var h = PixelSize(height);
        var byKey = margin ? paintedWithMargin : painted;
        if (!byKey.TryGetValue(key, out var sizes)) byKey[key] = sizes = new List<PaintedSize>();
        foreach (var size in sizes)
        {
            if (!Covers(size.Textures.ArtWidth, w) || !Covers(size.Textures.ArtHeight, h)) continue;
            size.LastShown = frame;
            return size.Textures;
        }
        var fresh = new PaintedSize(Paint(key, w, h, margin ? SpriteTextures.EdgeMargin : 0)) { LastShown = frame };
        sizes.Add(fresh);
        return fresh.Textures;
    }

    /// <summary>Call once a frame, after drawing: now and then, lets go of the sizes not shown for a long time.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0) return;
        ReleaseUnshown(painted);
        ReleaseUnshown(paintedWithMargin);
    }

    private void ReleaseUnshown(Dictionary<string, List<PaintedSize>> byKey)
    {
        emptied.Clear();
        foreach (var (key, sizes) in byKey)
        {
            sizes.RemoveAll(Release);
            if (sizes.Count == 0) emptied.Add(key);
        }
        foreach (var key in emptied) byKey.Remove(key);
    }

    private bool Release(PaintedSize size)
    {
        if (frame - size.LastShown < UnusedFramesBeforeRelease) return false;
        size.Textures.Dispose();
        return true;
    }

    private static int PixelSize(float pixels) =>
        pixels > SmallestSize ? (int)Math.Min(LargestSize, MathF.Ceiling(pixels - 1e-3f)) : SmallestSize;

    private static bool Covers(int paintedSize, int shownSize) => paintedSize >= shownSize && paintedSize <= shownSize * ReuseStep + 1;

    private SpriteTextures Paint(string key, int width, int height, int margin)
    {
        var painter = painters.Find(key);
        if (painter == null)
        {
            if (warned.Add(key)) Log.Warning($"No painter for sprite '{key}'; drawing a plain rounded rectangle instead");
            return new SpriteTextures(Upload(width, height, margin, PaintMissing, null), null, margin);
        }
        var artKey = ArtKeyOf(key);
        var name = margin > 0 ? $"{key} margin {margin}" : key;
        var overlay = painter.HasOverlay ? Upload(width, height, margin, painter.PaintOverlay, artKey == null ? null : new Kept(name + " overlay", artKey)) : null;
        return new SpriteTextures(Upload(width, height, margin, painter.Paint, artKey == null ? null : new Kept(name, artKey)), overlay, margin);
    }

    private string? ArtKeyOf(string key) =>
        artKeys is { IsCompletedSuccessfully: true } && artKeys.Result.TryGetValue(key, out var artKey) ? artKey : null;

    private static void PaintMissing(SKCanvas canvas, SKSize size)
    {
        var radius = Math.Min(size.Width, size.Height) * 0.2f;
        using var fill = Brushes.Fill(SKColors.White);
        canvas.DrawRoundRect(0, 0, size.Width, size.Height, radius, radius, fill);
    }

    /// <summary>A texture of the picture painted at <paramref name="width"/> × <paramref name="height"/> inside a transparent margin.</summary>
    /// <param name="kept">What the picture is kept on disk under, or null for one that is not kept.</param>
    private Texture2D Upload(int artWidth, int artHeight, int margin, Action<SKCanvas, SKSize> paint, Kept? kept)
    {
        var width = artWidth + 2 * margin;
        var height = artHeight + 2 * margin;
        var count = SpritePainting.ByteCount(width, height);
        if (pixels.Length < count) pixels = new byte[count];
        if (kept == null || cache == null || !cache.TryLoad(kept.Name, width, height, kept.ArtKey, pixels))
        {
            SpritePainting.PaintInto(pixels, width, height, (canvas, _) =>
            {
                canvas.Translate(margin, margin);
                paint(canvas, new SKSize(artWidth, artHeight));
            });
            if (kept != null) cache?.Store(kept.Name, width, height, kept.ArtKey, pixels);
        }
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels, 0, count);
        return texture;
    }

    private sealed record Kept(string Name, string ArtKey);

    private sealed class PaintedSize(SpriteTextures textures)
    {
        public SpriteTextures Textures { get; } = textures;

        public int LastShown { get; set; }
    }

    public void Dispose()
    {
        foreach (var size in painted.Values.Concat(paintedWithMargin.Values).SelectMany(sizes => sizes))
            size.Textures.Dispose();
        painted.Clear();
        paintedWithMargin.Clear();
    }
}
