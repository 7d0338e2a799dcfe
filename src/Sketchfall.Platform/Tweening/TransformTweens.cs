/*
 * Builds tweens that write a transform's position or scale through closures run by the engine's
 * tween runner. Each method captures the start value, then registers the tween with the transform
 * as its target, which lets KillTweens find it and ends it when the game object is destroyed.
 */
using System.Numerics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Tweening;

/// <summary>Tweens of a transform's pose: the start value is read when the tween is made.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration)
    {
        var from = transform.Position;
        // Lerp does not clamp k, so back and elastic eases can carry the pose past its target.
        return transform.Engine().Tweens.Start(transform, duration, k => transform.Position = Vector3.Lerp(from, to, k));
    }

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration)
    {
        var from = transform.LocalPosition;
        return transform.Engine().Tweens.Start(transform, duration, k => transform.LocalPosition = Vector3.Lerp(from, to, k));
    }

    public static Tween TweenLocalY(this Transform transform, float to, float duration)
    {
        var from = transform.LocalPosition.Y;
        return transform.Engine().Tweens.Start(transform, duration, k =>
        {
            // X and Z are read afresh on each update, so other code can move them while Y is
            // tweened.
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(p.X, from + (to - from) * k, p.Z);
        });
    }

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration)
    {
        var from = transform.LocalScale;
        return transform.Engine().Tweens.Start(transform, duration, k => transform.LocalScale = Vector3.Lerp(from, to, k));
    }

    public static int KillTweens(this Transform transform) => transform.Engine().Tweens.Kill(transform);

    private static Engine Engine(this Transform transform) => transform.GameObject.Engine;
}
