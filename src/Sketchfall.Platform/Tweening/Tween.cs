using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Tweening;

/// <summary>
/// One running interpolation of a value over game time. Configure it fluently right after creation
/// (<see cref="SetEase(Ease, float, float)"/>, <see cref="OnComplete"/>); it starts updating on the next frame.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> apply;
    private Action? onComplete;
    private double elapsed;

    internal Tween(Transform? target, float duration, Action<float> apply, long createdInFrame)
    {
        Target = target;
        Duration = duration;
        this.apply = apply;
        CreatedInFrame = createdInFrame;
    }

    /// <summary>The frame the tween was made in; its time runs from the next one, so a one-second tween takes 60 frames.</summary>
    internal long CreatedInFrame { get; }

    public Transform? Target { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public float Overshoot { get; private set; } = Easing.DefaultOvershoot;

    public float Period { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetEase(Ease ease, float overshoot, float period = 0f)
    {
        Ease = ease;
        Overshoot = overshoot;
        Period = period;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion callback.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Advances by dt seconds; false once the tween has ended or was killed.</summary>
    internal bool Advance(double dt)
    {
        if (!IsActive) return false;
        if (Target != null && Target.GameObject.IsDestroyed)
        {
            IsActive = false;
            return false;
        }
        elapsed += dt;
        var t = Duration <= 0 ? 1f : (float)Math.Min(1.0, elapsed / Duration);
        apply(Easing.Evaluate(Ease, t, Overshoot, Period));
        if (t < 1f) return true;
        IsActive = false;
        IsComplete = true;
        onComplete?.Invoke();
        return false;
    }
}
