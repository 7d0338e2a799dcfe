namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. Times in seconds; sustain is a level 0..1. The attack rises linearly,
/// decay and release fall along an exponential curve shaped to land exactly on their target, so an
/// envelope always ends at true silence and never clicks.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant-ish rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Adsr Percussive(float attack, float decay) => new(attack, decay, 0f, decay * 0.25f);

    /// <summary>The gain curve of a note held for <paramref name="gateSeconds"/>, release tail included.</summary>
    public float[] Render(float gateSeconds, int sampleRate)
    {
        var count = Signal.SampleCount(gateSeconds + Release, sampleRate);
        var output = new float[count];
        for (var i = 0; i < count; i++) output[i] = LevelAt((float)i / sampleRate, gateSeconds);
        return output;
    }

    /// <summary>Gain at <paramref name="time"/> seconds into a note released at <paramref name="gateSeconds"/>.</summary>
    public float LevelAt(float time, float gateSeconds)
    {
        if (time < gateSeconds) return HeldLevelAt(time);
        if (Release <= 0f) return 0f;
        var progress = (time - gateSeconds) / Release;
        return progress >= 1f ? 0f : HeldLevelAt(gateSeconds) * FallCurve(progress);
    }

    private float HeldLevelAt(float time)
    {
        if (time < Attack) return time / Attack;
        var afterAttack = time - Attack;
        if (Decay <= 0f || afterAttack >= Decay) return Sustain;
        return Sustain + (1f - Sustain) * FallCurve(afterAttack / Decay);
    }

    /// <summary>1 at progress 0, exactly 0 at progress 1, exponential in between.</summary>
    private static float FallCurve(float progress)
    {
        const float steepness = 5f;
        var floor = MathF.Exp(-steepness);
        return (MathF.Exp(-steepness * progress) - floor) / (1f - floor);
    }
}
