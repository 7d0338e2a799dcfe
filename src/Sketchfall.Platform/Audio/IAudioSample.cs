namespace Sketchfall.Platform.Audio;

/// <summary>A clip uploaded to a backend, ready to be played there.</summary>
public interface IAudioSample
{
    string Name { get; }
}
