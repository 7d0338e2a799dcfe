using System.Globalization;
using Sketchfall.Boot;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Scenes.Data;
using Sketchfall.UI;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// The level previews of the selection cards, "Previews/preview_level{n}", painted from the level files the
/// game plays. A level with no file has no preview, so its card shows the plain placeholder.
/// </summary>
public sealed class LevelPreviewPainters : SpritePainterFamily
{
    private readonly LevelLibrary levels;

    public LevelPreviewPainters(LevelLibrary levels) => this.levels = levels;

    /// <summary>The path of level 0's preview without its number.</summary>
    public override string Prefix { get; } = LevelPreviews.PathOf(0)[..^1];

    public override SpritePainter? Create(string key)
    {
        if (!int.TryParse(key.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var levelId)
            || LevelPreviews.PathOf(levelId) != key
            || !levels.LevelIds.Contains(levelId))
        {
            return null;
        }
        try
        {
            return new LevelPreviewPainter(key, levels.Load(levelId));
        }
        catch (SceneDataException e)
        {
            Log.Warning($"No preview for level {levelId}: {e.Message}");
            return null;
        }
    }
}
