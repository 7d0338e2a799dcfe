using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Boot.Layout;
using Sketchfall.Platform.UI;
using EngineColor = Sketchfall.Platform.UI.Color;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// The paused game: everything dimmed, "Paused" in the game's caption style in the middle and a hint below it.
/// Drawn last, over the ads and the debug panel, since nothing under it moves until the player clicks.
/// </summary>
public sealed class PauseOverlayRenderer
{
    public const string Heading = "Paused";
    public const string Hint = "Click to resume";

    private const float ReferenceWidth = 540, ReferenceHeight = 960;
    private static readonly EngineColor Dim = new(0.05f, 0.04f, 0.1f, 0.55f);

    private readonly TextRenderer text;

    public PauseOverlayRenderer(TextRenderer text) => this.text = text;

    public void Draw(QuadBatch quads, int screenWidth, int screenHeight)
    {
        quads.Use(SamplerState.LinearClamp);
        quads.Draw(quads.White, new ScreenBox(0, 0, screenWidth, screenHeight), Colors.Premultiplied(Dim));
        // Sized as the canvases are, so it reads the same at any window size.
        var scale = Math.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        var middle = screenHeight / 2f;
        text.Draw(quads.SpriteBatch, Heading, true, TextAlignment.Center, new ScreenBox(0, middle - 90 * scale, screenWidth, 100 * scale),
            72 * scale, Colors.Premultiplied(Palette.Caption), Colors.Premultiplied(Palette.CaptionOutline));
        text.Draw(quads.SpriteBatch, Hint, false, TextAlignment.Center, new ScreenBox(0, middle + 20 * scale, screenWidth, 50 * scale),
            30 * scale, Colors.Premultiplied(EngineColor.White), Colors.Premultiplied(Palette.CaptionOutline.WithAlpha(0.6f)));
    }
}
