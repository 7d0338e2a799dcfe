using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Tweening;

/// <summary>Advances every tween once per frame, with the frame's game time.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> snapshot = new();
    private readonly Func<long> frame;

    internal TweenRunner(Func<long> frame) => this.frame = frame;

    public int Count => tweens.Count;

    /// <summary>A tween from 0 to 1 of eased progress; <paramref name="apply"/> receives the eased value.</summary>
    public Tween Start(Transform? target, float duration, Action<float> apply)
    {
        var tween = new Tween(target, duration, apply, frame());
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of a transform, without completion callbacks; returns how many.</summary>
    public int Kill(Transform target)
    {
        var killed = 0;
        foreach (var tween in tweens)
        {
            if (tween.Target == target && tween.IsActive)
            {
                tween.Kill();
                killed++;
            }
        }
        return killed;
    }

    internal void Advance(double dt)
    {
        snapshot.Clear();
        snapshot.AddRange(tweens);
        var current = frame();
        foreach (var tween in snapshot)
        {
            if (tween.CreatedInFrame == current) continue;
            if (!tween.Advance(dt)) tweens.Remove(tween);
        }
    }
}
