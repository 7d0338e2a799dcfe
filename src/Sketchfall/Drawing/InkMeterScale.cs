namespace Sketchfall.Drawing;

/// <summary>
/// Where ink falls on the meter's track. The track runs past the hint's length, up to <see cref="EndRatio"/>
/// times it, so the points where a star is lost can be marked on it: the first part fills up to the hint's
/// length, the overrun part beyond it.
/// </summary>
public static class InkMeterScale
{
    public const float EndRatio = 1.75f;

    /// <summary>Ink-to-hint ratios at which a star is lost.</summary>
    public static readonly float[] StarMarks = { ProgressUI.ThreeStarRatio, ProgressUI.TwoStarRatio };

    /// <summary>The share of the track taken by the hint's length.</summary>
    public static float HintShare => 1f / EndRatio;

    /// <summary>Position along the whole track (0 to 1) of an ink-to-hint ratio.</summary>
    public static float PositionOf(float ratio) => Math.Clamp(ratio / EndRatio, 0f, 1f);

    /// <summary>
    /// How full the overrun part is for an ink-to-hint ratio: empty up to the hint, full at the track's end;
    /// full too for a hint of no length (any ink is too much, as its single star says).
    /// </summary>
    public static float OverrunFill(float ratio) => float.IsNaN(ratio) ? 1f : Math.Clamp((ratio - 1f) / (EndRatio - 1f), 0f, 1f);
}
