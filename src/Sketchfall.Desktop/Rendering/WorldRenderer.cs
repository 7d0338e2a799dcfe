using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Platform;
using Sketchfall.Platform.Rendering;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws the world as the main camera sees it: every active sprite renderer on screen, in ascending sorting
/// order and, within one order, in scene and creation order, at its transform's pose and tinted by its colour.
/// </summary>
public sealed class WorldRenderer
{
    private readonly SpriteLibrary sprites;
    private readonly List<SpriteRenderer> visible = new();

    public WorldRenderer(SpriteLibrary sprites) => this.sprites = sprites;

    public void Draw(QuadBatch quads, Engine engine, Camera camera)
    {
        var view = camera.ViewRect;
        var pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var screenHeight = engine.Input.ScreenHeight;

        visible.Clear();
        foreach (var renderer in engine.FindObjectsOfType<SpriteRenderer>())
        {
            if (renderer.IsActiveAndEnabled && renderer.Sprite != null && renderer.Color.A > 0 && Overlaps(renderer.Bounds, view))
                visible.Add(renderer);
        }
        // List.Sort is not stable; ordering by index keeps creation order within a sorting order.
        var ordered = visible.Select((renderer, index) => (renderer, index))
            .OrderBy(entry => entry.renderer.SortingOrder).ThenBy(entry => entry.index);

        foreach (var (renderer, _) in ordered)
        {
            var scale = renderer.Transform.LossyScale;
            var size = new Vector2(MathF.Abs(renderer.Size.X * scale.X), MathF.Abs(renderer.Size.Y * scale.Y)) * pixelsPerUnit;
            if (size.X < 0.5f || size.Y < 0.5f) continue;
            var onScreen = camera.WorldToScreenPoint(renderer.Transform.Position);
            var center = new Vector2(onScreen.X, screenHeight - onScreen.Y);
            // The world turns counter-clockwise with y up; on a y-down screen that is clockwise, so the angle flips.
            var radians = -renderer.Transform.Rotation * MathF.PI / 180f;
            var effects = SpriteEffects.None;
            if (renderer.FlipX != scale.X < 0) effects |= SpriteEffects.FlipHorizontally;
            if (scale.Y < 0) effects |= SpriteEffects.FlipVertically;

            var textures = sprites.Get(renderer.Sprite!, size.X, size.Y);
            quads.DrawTurned(textures.Base, center, size, radians, Colors.Premultiplied(renderer.Color), effects);
            if (textures.Overlay != null)
                quads.DrawTurned(textures.Overlay, center, size, radians, Color.White * renderer.Color.A, effects);
        }
    }

    private static bool Overlaps(Platform.UI.Rect a, Platform.UI.Rect b) =>
        a.X <= b.XMax && a.XMax >= b.X && a.Y <= b.YMax && a.YMax >= b.Y;
}
