using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Brings a window's view in each time it is switched on: its canvas group fades in and, for a panel, it grows
/// from a little smaller with a slight overshoot. Short, so it never holds up a button or a timed step.
/// </summary>
public sealed class PopIn : Component
{
    public const float FadeSeconds = 0.2f;
    public const float GrowSeconds = 0.28f;

    /// <summary>Fades in: the canvas group on this object, if any.</summary>
    public CanvasGroup? group;

    /// <summary>Grows in: the panel, if any, starting at <see cref="startScale"/> of its size.</summary>
    public Transform? panel;

    public float startScale = 0.85f;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        if (group != null)
        {
            var fading = group;
            fading.Alpha = 0;
            Engine.Tweens.Start(Transform, FadeSeconds, k => fading.Alpha = k).SetEase(Ease.OutQuad);
        }
        if (panel != null)
        {
            panel.KillTweens();
            panel.LocalScale = new Vector3(startScale, startScale, 1);
            panel.TweenScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack);
        }
    }
}
