using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Platform.Debugging;
using Sketchfall.Platform.UI;
using EngineColor = Sketchfall.Platform.UI.Color;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws the debug panel over everything else: the game dimmed behind a cream card with brown headings and
/// sky-blue buttons, as the game's own windows look. A text too wide for its box is drawn smaller to fit.
/// </summary>
public sealed class DebugPanelRenderer
{
    private const float TextInset = 8f;
    private const float PressedShade = 0.82f;

    private static readonly EngineColor Backdrop = new(0.05f, 0.04f, 0.08f, 0.6f);
    private static readonly EngineColor Card = EngineColor.FromHex("#fff4d6");
    private static readonly EngineColor Brown = EngineColor.FromHex("#5a3a1e");
    private static readonly EngineColor Ink = EngineColor.FromHex("#3b2a1a");
    private static readonly EngineColor ButtonFill = EngineColor.FromHex("#8fd3f4");
    private static readonly EngineColor ButtonText = EngineColor.FromHex("#1f3b57");
    private static readonly EngineColor StatusText = EngineColor.FromHex("#7a5a3a");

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
        quads.Use(SamplerState.LinearClamp);
        foreach (var item in items)
        {
            var box = ScreenBox.FromEngine(item.Rect, screenHeight);
            switch (item.Kind)
            {
                case DebugPanelItemKind.Backdrop:
                    quads.Draw(quads.White, box, Colors.Premultiplied(Backdrop));
                    break;
                case DebugPanelItemKind.Card:
                    roundedRects.Draw(quads, box, item.CornerRadius, Colors.Premultiplied(Card));
                    break;
                case DebugPanelItemKind.Button:
                    var shade = item.IsPressed ? PressedShade : 1f;
                    roundedRects.Draw(quads, box, item.CornerRadius, Colors.Premultiplied(ButtonFill, 1f, shade));
                    Label(quads, item, box, true, TextAlignment.Center, ButtonText, shade);
                    break;
                case DebugPanelItemKind.Title:
                case DebugPanelItemKind.Heading:
                    Label(quads, item, box, true, TextAlignment.Left, Brown);
                    break;
                case DebugPanelItemKind.Status:
                    Label(quads, item, box, false, TextAlignment.Left, StatusText);
                    break;
                default:
                    Label(quads, item, box, false, TextAlignment.Left, Ink);
                    break;
            }
        }
    }

    private void Label(QuadBatch quads, DebugPanelItem item, ScreenBox box, bool bold, TextAlignment alignment, EngineColor color, float shade = 1f)
    {
        var inset = alignment == TextAlignment.Center ? TextInset * 2 : 0;
        var size = item.TextSize;
        var width = text.Width(item.Text, bold, size);
        if (width > box.Width - inset && width > 0) size *= (box.Width - inset) / width;
        text.Draw(quads.SpriteBatch, item.Text, bold, alignment, box, size, Colors.Premultiplied(color, 1f, shade), Colors.Premultiplied(EngineColor.Clear));
    }
}
