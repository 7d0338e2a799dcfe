using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.UI;
using Color = Microsoft.Xna.Framework.Color;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws the laid-out UI nodes in their order: images (a sprite, or a rounded rectangle of their colour), raw
/// images and texts, faded by their canvas groups. A pressed button and everything on it draw a little smaller
/// and darker. An image with a skeleton animation is posed by the idle it loops.
/// </summary>
public sealed class UIRenderer
{
    private const float PressedScale = 0.94f;
    /// <summary>How much darker a pressed button draws; the debug panel's buttons darken alike.</summary>
    public const float PressedShade = 0.82f;
    private const float DisabledOpacity = 0.5f;

    private readonly SpriteLibrary sprites;
    private readonly RoundedRects roundedRects;
    private readonly TextRenderer text;
    private readonly Dictionary<UIButton, ScreenBox> pressedButtons = new();
    private readonly Func<string, bool> hasSprite;

    public UIRenderer(SpriteLibrary sprites, RoundedRects roundedRects, TextRenderer text)
    {
        this.sprites = sprites;
        hasSprite = sprites.Has;
        this.roundedRects = roundedRects;
        this.text = text;
    }

    public void Draw(QuadBatch quads, IReadOnlyList<UINode> nodes, int screenHeight)
    {
        pressedButtons.Clear();
        // By index: a foreach over the interface would box its enumerator every frame.
        for (var n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            var box = ScreenBox.FromEngine(node.ScreenRect, screenHeight);
            var press = 1f;
            var shade = 1f;
            var button = node.GameObject.GetComponentInParent<UIButton>();
            if (button is { IsPressed: true })
            {
                // Parents come before children, so the button's own box is known when its children draw.
                if (button.GameObject == node.GameObject) pressedButtons[button] = box;
                if (pressedButtons.TryGetValue(button, out var buttonBox))
                {
                    box = box.ScaledAbout(buttonBox.Center, PressedScale);
                    press = PressedScale;
                    shade = PressedShade;
                }
            }
            // A button that cannot be pressed now (the restart after the last cake, watch on the first level) looks faded.
            var opacity = button is { Interactable: false } ? node.Alpha * DisabledOpacity : node.Alpha;
            var pixelsPerUnit = node.Scale * press;
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not UIGraphic graphic || !graphic.IsActiveAndEnabled) continue;
                switch (graphic)
                {
                    case UIImage image:
                        DrawImage(quads, image, box, pixelsPerUnit, opacity, shade);
                        break;
                    case UIRawImage raw:
                        DrawRawImage(quads, raw, box, pixelsPerUnit, opacity, shade);
                        break;
                    case UIText label:
                        quads.Use(SamplerState.LinearClamp);
                        var size = label.FontSize * pixelsPerUnit;
                        if (label.ShrinkToFit) size = text.SizeToFit(label.Text, label.Bold, size, box.Width, label.Outline.A > 0);
                        text.Draw(quads.SpriteBatch, label.Text, label.Bold, label.Alignment, box, size,
                            Colors.Premultiplied(label.Color, opacity, shade), Colors.Premultiplied(label.Outline, opacity, shade));
                        break;
                }
            }
        }
    }

    private void DrawImage(QuadBatch quads, UIImage image, ScreenBox box, float pixelsPerUnit, float opacity, float shade)
    {
        var color = Colors.Premultiplied(image.Color, opacity, shade);
        if (color.A == 0) return;
        quads.Use(SamplerState.LinearClamp);
        if (image.Sprite == null)
        {
            roundedRects.Draw(quads, box, image.CornerRadius * pixelsPerUnit, color, FillEdge(box, image.FillAmount));
            return;
        }
        if (image.PreserveAspect) box = box.Fit(sprites.AspectOf(image.Sprite));
        var skeleton = image.GameObject.GetComponent<SkeletonAnimation>();
        if (skeleton != null && image.FillAmount >= 1f)
        {
            DrawPosed(quads, image.Sprite, skeleton, box, color);
            return;
        }
        var clip = FillEdge(box, image.FillAmount);
        var textures = sprites.Get(image.Sprite, box.Width, box.Height);
        quads.Draw(textures.Base, box, color, clip);
        if (textures.Overlay != null) quads.Draw(textures.Overlay, box, Color.White * (color.A / 255f), clip);
    }

    private void DrawPosed(QuadBatch quads, string sprite, SkeletonAnimation skeleton, ScreenBox box, Color color)
    {
        var pose = AnimationPoses.ForIdle(sprite, skeleton.CurrentAnimation(0), skeleton.TrackTime(0), hasSprite);
        // A pose may tilt the picture, so it keeps a margin for a filtered edge.
        var textures = sprites.Get(pose.Sprite, box.Width * SpritePose.Headroom, box.Height * SpritePose.Headroom, margin: true);
        var (center, size, radians) = pose.Apply(box.Center, new Vector2(box.Width, box.Height), 0);
        quads.DrawTurned(textures.Base, center, size, radians, color, SpriteEffects.None, textures.Margin);
        if (textures.Overlay != null) quads.DrawTurned(textures.Overlay, center, size, radians, Color.White * (color.A / 255f), SpriteEffects.None, textures.Margin);
    }

    /// <summary>A raw image stretches its texture over the box, or repeats it in tiles of <see cref="UIRawImage.TileSize"/>.</summary>
    private void DrawRawImage(QuadBatch quads, UIRawImage raw, ScreenBox box, float pixelsPerUnit, float opacity, float shade)
    {
        var color = Colors.Premultiplied(raw.Color, opacity, shade);
        if (raw.Texture == null || color.A == 0) return;
        var tile = raw.TileSize * pixelsPerUnit;
        if (tile <= 0)
        {
            quads.Use(SamplerState.LinearClamp);
            quads.Draw(sprites.Get(raw.Texture, box.Width, box.Height).Base, box, color);
            return;
        }
        var texture = sprites.Get(raw.Texture, tile, tile).Base;
        var source = new Rectangle(0, 0, (int)MathF.Round(box.Width / tile * texture.Width), (int)MathF.Round(box.Height / tile * texture.Height));
        quads.Use(SamplerState.LinearWrap);
        quads.Draw(texture, box, source, color);
    }

    /// <summary>The right edge of what a fill amount keeps, cropping from the right.</summary>
    private static float FillEdge(ScreenBox box, float fillAmount) =>
        fillAmount >= 1f ? float.PositiveInfinity : box.Left + box.Width * Math.Clamp(fillAmount, 0f, 1f);
}
