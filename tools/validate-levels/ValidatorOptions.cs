namespace Sketchfall.Tools.ValidateLevels;

/// <summary>What one run checks and how: which levels, from which folder, on how many workers, with how many random strokes.</summary>
internal sealed record ValidatorOptions(string ContentDir, LevelSelection Levels, int Jobs, int RandomStrokes, int Seed);
