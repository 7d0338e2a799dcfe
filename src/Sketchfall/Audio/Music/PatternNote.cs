namespace Sketchfall.Audio.Music;

/// <summary>One entry of a step pattern: where it starts and how many steps it lasts, in steps.</summary>
public sealed record PatternNote(int Step, int Steps, IReadOnlyList<float> Frequencies, float Velocity);
