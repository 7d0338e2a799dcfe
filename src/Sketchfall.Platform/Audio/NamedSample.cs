namespace Sketchfall.Platform.Audio;

/// <summary>A sample that exists only by name, for backends that never touch a device.</summary>
public sealed record NamedSample(string Name) : IAudioSample;
