using Microsoft.Xna.Framework;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// The poses the animation data stands for. A level's cat plays one-shot clips: "eat" opens its mouth (the
/// sprite's "-eat" look) with a gulping squash; "lick" and "lick2" lean it one way or the other with a bob. The
/// title cat loops idles "1" to "4", each of which breathes and adds one thing: a blink (the "-blink" look), a
/// sway, a double blink or a little hop. Idles are neutral at their start and after every two seconds, when
/// the title switches them, so a switch never jumps.
/// </summary>
public static class AnimationPoses
{
    private const float IdlePeriod = 2f;

    /// <summary>The pose of a sprite whose animator runs <paramref name="clip"/> (null when idle) for <paramref name="time"/> of <paramref name="length"/> seconds.</summary>
    public static SpritePose ForClip(string sprite, string? clip, float time, float length, Func<string, bool> hasSprite)
    {
        var progress = length > 0 ? Math.Clamp(time / length, 0f, 1f) : 1f;
        switch (clip)
        {
            case "eat":
            {
                // A quick stretch as the mouth opens, settling in a few damped wobbles.
                var stretch = 0.12f * MathF.Sin(time * 18f) * MathF.Exp(-4f * time);
                return new SpritePose(Look(sprite, "-eat", hasSprite), new Vector2(1 - stretch * 0.6f, 1 + stretch), 0, 0);
            }
            case "lick":
            case "lick2":
            {
                var lean = MathF.Sin(MathF.PI * progress);
                var side = clip == "lick" ? 1f : -1f;
                var bob = 0.02f * MathF.Abs(MathF.Sin(MathF.PI * 3 * progress)) * lean;
                return new SpritePose(sprite, new Vector2(1, 1 - bob), side * 7f * lean, 0);
            }
            default:
                return SpritePose.Rest(sprite);
        }
    }

    /// <summary>The pose of the title cat looping idle <paramref name="animation"/> at <paramref name="time"/> seconds.</summary>
    public static SpritePose ForIdle(string sprite, string? animation, float time, Func<string, bool> hasSprite)
    {
        var t = time % IdlePeriod;
        var breath = MathF.Sin(MathF.PI * 2 * t / IdlePeriod);
        var scale = new Vector2(1 - 0.012f * breath, 1 + 0.025f * breath);
        var blink = Look(sprite, "-blink", hasSprite);
        switch (animation)
        {
            case "1":
                return new SpritePose(Within(t, 1.2f, 1.32f) ? blink : sprite, scale, 0, 0);
            case "2":
                return new SpritePose(Within(t, 0.5f, 0.62f) ? blink : sprite, scale, 4f * breath, 0);
            case "3":
                return new SpritePose(Within(t, 0.5f, 0.6f) || Within(t, 0.75f, 0.85f) ? blink : sprite, scale, 0, 0);
            case "4":
            {
                // Crouch, hop, land with a squash.
                var crouch = Bump(t, 0.25f, 0.45f) + Bump(t, 0.95f, 1.15f);
                var hop = Bump(t, 0.45f, 0.95f);
                return new SpritePose(sprite, new Vector2(1 + 0.06f * crouch, 1 - 0.08f * crouch + 0.04f * hop), 0, 0.1f * hop);
            }
            default:
                return SpritePose.Rest(sprite);
        }
    }

    private static string Look(string sprite, string suffix, Func<string, bool> hasSprite) =>
        hasSprite(sprite + suffix) ? sprite + suffix : sprite;

    private static bool Within(float t, float from, float to) => t >= from && t < to;

    /// <summary>A smooth rise and fall from <paramref name="from"/> to <paramref name="to"/>, zero outside.</summary>
    private static float Bump(float t, float from, float to) => Within(t, from, to) ? MathF.Sin(MathF.PI * (t - from) / (to - from)) : 0f;
}
