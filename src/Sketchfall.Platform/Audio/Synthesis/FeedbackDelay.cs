namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>
/// An echo: the signal plus repeats every <c>delaySamples</c>, each quieter by <c>feedback</c> and
/// darker through a low-pass in the loop, as repeats off a soft wall would be.
/// </summary>
public sealed class FeedbackDelay : ISampleFilter
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly float wet;
    private readonly OnePoleFilter damping;
    private int position;

    public FeedbackDelay(int delaySamples, float feedback, float wet, float dampingCutoff, int sampleRate)
    {
        if (delaySamples <= 0) throw new ArgumentOutOfRangeException(nameof(delaySamples));
        line = new float[delaySamples];
        this.feedback = feedback;
        this.wet = wet;
        damping = new OnePoleFilter(FilterType.LowPass, dampingCutoff, sampleRate);
    }

    public float Process(float input)
    {
        var delayed = line[position];
        line[position] = input + feedback * damping.Process(delayed);
        if (++position == line.Length) position = 0;
        return input + wet * delayed;
    }
}
