using System.Numerics;

namespace Sketchfall.Debug;

/// <summary>The pointer in one frame: where it is, in world units, and whether it is held.</summary>
public readonly record struct PointerSample(Vector2 World, bool Held);
