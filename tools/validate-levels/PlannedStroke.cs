using System.Numerics;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>A stroke to try at a level, what it is for, a label that names it in the table, and the game time it may take after the lift.</summary>
internal sealed record PlannedStroke(StrokeRole Role, string Label, IReadOnlyList<Vector2> Points, double SecondsAfterLift);
