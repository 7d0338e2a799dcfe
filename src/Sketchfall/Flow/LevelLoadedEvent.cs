namespace Sketchfall.Flow;

/// <summary>Told when a level has become the current level.</summary>
public delegate void LevelLoadedEvent();
