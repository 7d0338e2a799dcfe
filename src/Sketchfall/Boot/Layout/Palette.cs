/*
 * Gathers the colours that the boot scene and the layout classes share, each parsed once from hex
 * into a read-only field.
 */
using Sketchfall.Platform.UI;

namespace Sketchfall.Boot.Layout;

/// <summary>The colours of the game's windows and buttons.</summary>
public static class Palette
{
    public static readonly Color Blue = Color.FromHex("#3d8fe0");
    public static readonly Color Orange = Color.FromHex("#f28a2e");
    public static readonly Color Gold = Color.FromHex("#f4c232");
    public static readonly Color Green = Color.FromHex("#58b947");
    public static readonly Color Purple = Color.FromHex("#7b5cc4");
    public static readonly Color Red = Color.FromHex("#e25b4f");
    public static readonly Color PanelFill = Color.FromHex("#fff6df");
    public static readonly Color PanelEdge = Color.FromHex("#8a5a34");
    /// <summary>
    /// The extra pair of digits is opacity: 66 is 102 of 255, or 0.4. A caller can override it, as
    /// the stroke note does with Shade.WithAlpha(0.92f).
    /// </summary>
    public static readonly Color BarTrack = Color.FromHex("#4b3f7266");
    /// <summary>
    /// Equal to Purple but a separate field, so recolouring the purple buttons leaves the bars as
    /// they are.
    /// </summary>
    public static readonly Color BarFill = Color.FromHex("#7b5cc4");
    public static readonly Color Shade = Color.FromHex("#1d2a4099");
    public static readonly Color LockedCard = Color.FromHex("#5b6b8070");
    public static readonly Color Slate = Color.FromHex("#5d6b82");
    public static readonly Color DimmedSky = Color.FromHex("#9db3c9");
    public static readonly Color HudBand = Color.FromHex("#dff1fbcc");
    public static readonly Color Caption = Color.FromHex("#fff4d6");
    public static readonly Color CaptionOutline = Color.FromHex("#5a3a1e");
}
