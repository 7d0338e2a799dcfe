namespace Sketchfall.Audio;

public static class AudioFormat
{
    /// <summary>Every clip the game renders is mono at this rate.</summary>
    public const int SampleRate = 44100;
}
