using Sketchfall.Platform.Scenes;

namespace Sketchfall.Play;

/// <summary>Marks the root object of a level scene.</summary>
public sealed class LevelDefinition : Component
{
}
