using System.Globalization;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Counts a number shown in a text up from the value it showed before to its new one, so a gain is seen
/// arriving. The text is already right when this starts; counting begins on the next frame and ends on it.
/// </summary>
public sealed class CountUp : Component
{
    public const float Seconds = 0.4f;

    public UIText label = null!;

    private int? lastShown;

    /// <summary>Shows <paramref name="value"/>, counting up to it when it is higher than what was shown last.</summary>
    public void Show(int value)
    {
        label.Text = value.ToString(CultureInfo.InvariantCulture);
        var from = lastShown;
        lastShown = value;
        label.Transform.KillTweens();
        if (from is not { } start || start >= value) return;
        Engine.Tweens.Start(label.Transform, Seconds, k =>
            label.Text = ((int)MathF.Round(start + (value - start) * k)).ToString(CultureInfo.InvariantCulture)).SetEase(Ease.OutQuad);
    }
}
