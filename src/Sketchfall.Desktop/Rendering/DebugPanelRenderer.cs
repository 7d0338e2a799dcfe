/*
 * Paints the debug panel's items in list order, each over the ones before it, so a backdrop or
 * card must precede whatever sits on it. Draw converts each item's rectangle to a screen box and
 * picks shapes and colours by its kind; Label handles the text of every kind that has some. The
 * quad batch stays open on return, for the caller to end, and the shared shape and text renderers
 * are disposed by their owner.
 */
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Boot.Layout;
using Sketchfall.Platform.Debugging;
using Sketchfall.Platform.UI;
using EngineColor = Sketchfall.Platform.UI.Color;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws the debug panel over everything else: the game dimmed behind a cream card with a brown edge, brown
/// headings and blue buttons, in the colours of the game's own windows. A text too wide for its box is drawn
/// smaller to fit.
/// </summary>
public sealed class DebugPanelRenderer
{
    private const float TextInset = 8f;
    private const float EdgePerCornerRadius = 0.25f;

    private static readonly EngineColor Ink = EngineColor.FromHex("#3b2a1a");

    private readonly RoundedRects roundedRects;
    private readonly TextRenderer text;

    public DebugPanelRenderer(RoundedRects roundedRects, TextRenderer text)
    {
        this.roundedRects = roundedRects;
        this.text = text;
    }

    public void Draw(QuadBatch quads, IReadOnlyList<DebugPanelItem> items, int screenHeight)
    {
        if (items.Count == 0) return;
        // Restarts the batch only if the previous drawer left a different sampler.
        quads.Use(SamplerState.LinearClamp);
        foreach (var item in items)
        {
            var box = ScreenBox.FromEngine(item.Rect, screenHeight);
            switch (item.Kind)
            {
                case DebugPanelItemKind.Backdrop:
                    quads.Draw(quads.White, box, Colors.Premultiplied(Palette.Shade));
                    break;
                case DebugPanelItemKind.Card:
                    var edge = item.CornerRadius * EdgePerCornerRadius;
                    // The negative inset grows the box outwards, so the rim lies outside the
                    // item's own rectangle.
                    var outer = box.Inset(-edge);
                    // Drawn before the fill, which then leaves only the rim showing. Adding the
                    // edge to the radius keeps both corner arcs concentric: radius 12 gives edge 3
                    // and outer radius 15.
                    roundedRects.Draw(quads, outer, item.CornerRadius + edge, Colors.Premultiplied(Palette.PanelEdge));
                    roundedRects.Draw(quads, box, item.CornerRadius, Colors.Premultiplied(Palette.PanelFill));
                    break;
                case DebugPanelItemKind.Button:
                    // Shade scales the colour channels but not alpha, so a pressed button keeps
                    // its opacity; its label takes the same shade.
                    var shade = item.IsPressed ? UIRenderer.PressedShade : 1f;
                    roundedRects.Draw(quads, box, item.CornerRadius, Colors.Premultiplied(Palette.Blue, 1f, shade));
                    Label(quads, item, box, true, TextAlignment.Center, EngineColor.White, shade);
                    break;
                case DebugPanelItemKind.Title:
                case DebugPanelItemKind.Heading:
                    Label(quads, item, box, true, TextAlignment.Left, Palette.CaptionOutline);
                    break;
                case DebugPanelItemKind.Status:
                    Label(quads, item, box, false, TextAlignment.Left, Palette.Slate);
                    break;
                // Any kind without its own case is drawn as plain ink text.
                default:
                    Label(quads, item, box, false, TextAlignment.Left, Ink);
                    break;
            }
        }
    }

    private void Label(QuadBatch quads, DebugPanelItem item, ScreenBox box, bool bold, TextAlignment alignment, EngineColor color, float shade = 1f)
    {
        // Centred text keeps TextInset free on both sides, so a box 100 wide leaves 84;
        // left-aligned text may use the full width.
        var inset = alignment == TextAlignment.Center ? TextInset * 2 : 0;
        var size = text.SizeToFit(item.Text, bold, item.TextSize, box.Width - inset, outlined: false);
        // The clear outline matches the outlined: false used for measuring.
        text.Draw(quads.SpriteBatch, item.Text, bold, alignment, box, size, Colors.Premultiplied(color, 1f, shade), Colors.Premultiplied(EngineColor.Clear));
    }
}
