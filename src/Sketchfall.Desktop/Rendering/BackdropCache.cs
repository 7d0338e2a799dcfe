using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using UINode = Sketchfall.Platform.UI.UINode;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// The picture behind the level (the canvases of the cameras drawn before the main one: the backdrop's full-window
/// layers, blended one over another) kept in a texture of the window's size. It is drawn again only when what it
/// shows changes, so a frame pays for one opaque copy instead of every layer. A picture that moves by itself is
/// drawn straight into the frame every time.
/// </summary>
public sealed class BackdropCache : IDisposable
{
    private readonly GraphicsDevice device;
    private UIPicture shown = new();
    private UIPicture next = new();
    private RenderTarget2D? picture;
    private Color shownClear;

    public BackdropCache(GraphicsDevice device) => this.device = device;

    /// <summary>
    /// Brings the kept picture up to date with <paramref name="nodes"/>, drawing them with <paramref name="draw"/>
    /// into it when they changed; returns the picture, or null when it moves by itself. Call before the frame's
    /// own target is set: switching targets discards what was drawn in it.
    /// </summary>
    public Texture2D? Update(IReadOnlyList<UINode> nodes, int width, int height, Color clear, Action<IReadOnlyList<UINode>> draw)
    {
        next.Capture(nodes);
        if (!next.IsStill) return null;
        if (picture != null && picture.Width == width && picture.Height == height && clear == shownClear && next.SameAs(shown)) return picture;

        if (picture == null || picture.Width != width || picture.Height != height)
        {
            picture?.Dispose();
            picture = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        device.SetRenderTarget(picture);
        device.Clear(clear);
        draw(nodes);
        (shown, next) = (next, shown);
        shownClear = clear;
        return picture;
    }

    public void Dispose() => picture?.Dispose();
}
