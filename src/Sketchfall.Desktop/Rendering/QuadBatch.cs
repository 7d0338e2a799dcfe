using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// The sprite batch everything 2D is drawn with: premultiplied alpha blending, a sampler that can change between
/// draws (a change ends the batch and begins a new one), and textured quads cropped on the right for fill amounts.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private readonly SpriteBatch batch;
    private SamplerState? sampler;

    public QuadBatch(GraphicsDevice device)
    {
        batch = new SpriteBatch(device);
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
    }

    /// <summary>The underlying batch, for text and other drawers that take a SpriteBatch.</summary>
    public SpriteBatch SpriteBatch => batch;

    /// <summary>A 1×1 white texture for plain rectangles.</summary>
    public Texture2D White { get; }

    public void Begin(SamplerState samplerState)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, samplerState, DepthStencilState.None, RasterizerState.CullNone);
        sampler = samplerState;
    }

    public void Use(SamplerState samplerState)
    {
        if (sampler == samplerState) return;
        End();
        Begin(samplerState);
    }

    public void End()
    {
        if (sampler == null) return;
        batch.End();
        sampler = null;
    }

    /// <summary>Draws the source region of the texture into the box; whatever lies right of <paramref name="clipRight"/> is cut off.</summary>
    public void Draw(Texture2D texture, ScreenBox box, Rectangle source, Color color, float clipRight = float.PositiveInfinity)
    {
        if (box.Width <= 0 || box.Height <= 0 || source.Width <= 0 || source.Height <= 0 || box.Left >= clipRight) return;
        if (box.Right > clipRight)
        {
            var kept = (clipRight - box.Left) / box.Width;
            box = box with { Width = box.Width * kept };
            source.Width = Math.Max(1, (int)MathF.Round(source.Width * kept));
        }
        var scale = new Vector2(box.Width / source.Width, box.Height / source.Height);
        batch.Draw(texture, new Vector2(box.Left, box.Top), source, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    public void Draw(Texture2D texture, ScreenBox box, Color color, float clipRight = float.PositiveInfinity) =>
        Draw(texture, box, texture.Bounds, color, clipRight);

    /// <summary>
    /// Draws the whole texture centred on a point, turned (radians, clockwise on screen) and sized so that its
    /// picture, inside a transparent <paramref name="margin"/> of texture pixels, fills <paramref name="size"/>.
    /// </summary>
    public void DrawTurned(Texture2D texture, Vector2 center, Vector2 size, float radians, Color color, SpriteEffects effects, int margin = 0)
    {
        var origin = new Vector2(texture.Width / 2f, texture.Height / 2f);
        var scale = new Vector2(size.X / (texture.Width - 2 * margin), size.Y / (texture.Height - 2 * margin));
        batch.Draw(texture, center, null, color, radians, origin, scale, effects, 0f);
    }

    public void Dispose()
    {
        White.Dispose();
        batch.Dispose();
    }
}
