namespace Sketchfall.Platform.Scenes.Data;

/// <summary>A scene file that cannot be read or built; the message says where and why.</summary>
public sealed class SceneDataException(string message, Exception? inner = null) : Exception(message, inner);
