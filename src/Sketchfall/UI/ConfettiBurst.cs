using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>A small burst of paper confetti from one point of a window: the pieces fly out, drop a little and fade.</summary>
public sealed class ConfettiBurst : Component
{
    public const float FlySeconds = 0.4f;
    public const float FadeSeconds = 0.3f;

    /// <summary>Canvas units the farthest piece travels.</summary>
    public float reach = 190;

    public CanvasGroup group = null!;
    public UIRect[] pieces = Array.Empty<UIRect>();

    public bool IsBursting => GameObject.ActiveSelf && group.Alpha > 0;

    protected override void Awake() => GameObject.SetActive(false);

    public void Burst()
    {
        Transform.KillTweens();
        GameObject.SetActive(true);
        group.Alpha = 1;
        var targets = new Vector2[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Golden-angle directions, mostly upwards, at varied reach: even, but not a ring.
            var turn = i * 2.39996f;
            var lift = MathF.Sin(turn) * 0.7f + 0.45f;
            targets[i] = new Vector2(MathF.Cos(turn), lift) * reach * MathF.Sqrt(0.15f + 0.85f * ((i + 0.5f) / pieces.Length));
            pieces[i].AnchoredPosition = Vector2.Zero;
        }
        Engine.Tweens.Start(Transform, FlySeconds, k =>
        {
            // Out along each piece's line, sinking as it slows.
            for (var i = 0; i < pieces.Length; i++) pieces[i].AnchoredPosition = targets[i] * k - new Vector2(0, 70 * k * k);
        }).SetEase(Ease.OutQuad);
        Engine.Tweens.Start(Transform, FlySeconds + FadeSeconds, k => group.Alpha = Math.Clamp((1 - k) * (FlySeconds + FadeSeconds) / FadeSeconds, 0, 1))
            .SetEase(Ease.Linear)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
