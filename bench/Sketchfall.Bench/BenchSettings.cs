namespace Sketchfall.Bench;

/// <summary>How long to warm up and how many times to measure, from the command line.</summary>
public sealed record BenchSettings(int WarmUp, int Iterations);
