namespace Sketchfall.Platform.Audio.Synthesis;

/// <summary>Float samples to signed 16-bit little-endian PCM and back, the format sound devices take directly.</summary>
public static class Pcm16
{
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)Math.Clamp((int)MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            bytes[2 * i] = (byte)value;
            bytes[2 * i + 1] = (byte)(value >> 8);
        }
        return bytes;
    }

    /// <summary>The inverse of <see cref="Encode"/>: encoding the result again gives back the same bytes.</summary>
    public static float[] Decode(ReadOnlySpan<byte> pcm)
    {
        var samples = new float[pcm.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(pcm[2 * i] | pcm[2 * i + 1] << 8) / (float)short.MaxValue;
        return samples;
    }
}
