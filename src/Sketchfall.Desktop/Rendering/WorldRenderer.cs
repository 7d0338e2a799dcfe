using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Platform;
using Sketchfall.Platform.Rendering;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws the world as the main camera sees it: every active sprite, line and particle system, in ascending
/// sorting order and, within one order, in creation order (so a line drawn now lies over the level's sprites
/// of its order). Sprites are drawn at their transform's pose, tinted by their colour; a sprite whose object has
/// an animator is posed by the clip it plays.
/// </summary>
public sealed class WorldRenderer
{
    private readonly SpriteLibrary sprites;
    private readonly LineStrokeRenderer lines;
    private readonly ParticleRenderer particles;
    private readonly List<Renderer> renderers = new();
    private readonly Func<string, bool> hasSprite;
    private DrawEntry[] entries = new DrawEntry[64];

    public WorldRenderer(SpriteLibrary sprites, LineStrokeRenderer lines, ParticleRenderer particles)
    {
        this.sprites = sprites;
        this.lines = lines;
        this.particles = particles;
        hasSprite = sprites.Has;
    }

    public void Draw(QuadBatch quads, Engine engine, Camera camera)
    {
        var view = camera.ViewRect;
        var screenHeight = engine.Input.ScreenHeight;
        var count = CollectVisible(engine, view);
        lines.BeginFrame(camera);
        for (var i = 0; i < count; i++)
        {
            switch (entries[i].Renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(quads, sprite, camera, screenHeight);
                    break;
                case LineRenderer line:
                    quads.End();
                    lines.Draw(line);
                    break;
                case ParticleSystem system:
                    particles.Draw(quads, system, camera, screenHeight);
                    break;
            }
        }
        lines.EndFrame();
    }

    /// <summary>Fills <see cref="entries"/> with what is to be drawn, in drawing order; returns how many.</summary>
    private int CollectVisible(Engine engine, Platform.UI.Rect view)
    {
        engine.CollectComponents(renderers);
        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled) continue;
            var drawn = renderer switch
            {
                SpriteRenderer s => s.Sprite != null && s.Color.A > 0 && Overlaps(s.Bounds, view),
                LineRenderer l => l.PositionCount > 0 && Overlaps(l.Bounds, view),
                // Particles fly beyond the emitter's bounds; a burst is small, so draw it whole.
                ParticleSystem p => !p.Particles.IsEmpty,
                _ => false,
            };
            if (!drawn) continue;
            if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            entries[count++] = new DrawEntry(renderer, renderer.SortingOrder, i);
        }
        entries.AsSpan(0, count).Sort(DrawOrder);
        return count;
    }

    private void DrawSprite(QuadBatch quads, SpriteRenderer renderer, Camera camera, int screenHeight)
    {
        var scale = renderer.Transform.LossyScale;
        var size = new Vector2(MathF.Abs(renderer.Size.X * scale.X), MathF.Abs(renderer.Size.Y * scale.Y)) / camera.UnitsPerPixel;
        if (size.X < 0.5f || size.Y < 0.5f) return;
        var (position, rotation) = DrawnPose.Of(renderer.Transform);
        var onScreen = camera.WorldToScreenPoint(position);
        var center = new Vector2(onScreen.X, screenHeight - onScreen.Y);
        // The world turns counter-clockwise with y up; on a y-down screen that is clockwise, so the angle flips.
        var radians = -MathHelper.ToRadians(rotation);
        var effects = SpriteEffects.None;
        if (renderer.FlipX != scale.X < 0) effects |= SpriteEffects.FlipHorizontally;
        if (scale.Y < 0) effects |= SpriteEffects.FlipVertically;

        SpriteTextures textures;
        var animator = renderer.GameObject.GetComponent<Animator>();
        if (animator == null)
        {
            textures = sprites.Get(renderer.Sprite!, size.X, size.Y, margin: true);
        }
        else
        {
            var pose = AnimationPoses.ForClip(renderer.Sprite!, animator.CurrentClip, animator.ClipTime, animator.ClipLength, hasSprite);
            textures = sprites.Get(pose.Sprite, size.X * SpritePose.Headroom, size.Y * SpritePose.Headroom, margin: true);
            (center, size, radians) = pose.Apply(center, size, radians);
        }
        quads.Use(SamplerState.LinearClamp);
        quads.DrawTurned(textures.Base, center, size, radians, Colors.Premultiplied(renderer.Color), effects, textures.Margin);
        if (textures.Overlay != null)
            quads.DrawTurned(textures.Overlay, center, size, radians, Color.White * renderer.Color.A, effects, textures.Margin);
    }

    private static bool Overlaps(Platform.UI.Rect a, Platform.UI.Rect b) =>
        a.X <= b.XMax && a.XMax >= b.X && a.Y <= b.YMax && a.YMax >= b.Y;

    private readonly record struct DrawEntry(Renderer Renderer, int SortingOrder, int CreationIndex);

    /// <summary>
    /// Sorting order first, creation order within it (the sort itself is not stable). Kept in a field: a sort
    /// through a comparer object would make a new delegate every frame.
    /// </summary>
    private static readonly Comparison<DrawEntry> DrawOrder = (a, b) =>
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.CreationIndex.CompareTo(b.CreationIndex);
    };
}
