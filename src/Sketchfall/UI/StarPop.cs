using System.Collections;
using System.Numerics;
using Sketchfall.Audio;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Pops the earned stars of the level-complete window in one after another, each with its chime, once the
/// panel has grown in; the third star of a three-star win sets off the confetti. Which stars show is decided
/// elsewhere: this only animates the ones that are showing.
/// </summary>
public sealed class StarPop : Component
{
    public const float FirstDelay = PopIn.GrowSeconds;
    public const float Interval = 0.25f;
    public const float PopSeconds = 0.3f;

    public UIImage[] stars = Array.Empty<UIImage>();
    public ConfettiBurst? confetti;

    private Routine? popping;

    /// <summary>Raised as each star starts to pop, with its place (0 to 2).</summary>
    public event Action<int>? Popped;

    public void Play()
    {
        Stop();
        foreach (var star in stars) star.Transform.LocalScale = new Vector3(0, 0, 1);
        popping = StartRoutine(PopOneByOne());
    }

    /// <summary>Stops where it is, with every star at its full size, so a window closed early opens clean.</summary>
    public void Stop()
    {
        StopRoutine(popping);
        popping = null;
        foreach (var star in stars)
        {
            star.Transform.KillTweens();
            star.Transform.LocalScale = Vector3.One;
        }
    }

    private IEnumerator PopOneByOne()
    {
        yield return new WaitForSeconds(FirstDelay);
        var shown = 0;
        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (!star.GameObject.ActiveSelf) continue;
            if (shown++ > 0) yield return new WaitForSeconds(Interval);
            star.Transform.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
            SFX.StarPop(i);
            Popped?.Invoke(i);
        }
        if (shown == stars.Length) confetti?.Burst();
        popping = null;
    }
}
