using System.Numerics;
using Sketchfall.Play;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Gives every loaded level its backdrop: a copy of the template (a back colour, a soft gradient and a
/// tiled pattern) under the level's root, tinted by the level's group of ten.
/// </summary>
public sealed class BackgroundSetter : Component
{
    private const int LevelsPerGroup = 10;
    private const float GradientAlpha = 0.5f;

    public List<Color> backColors = new();
    public List<Color> gradColors = new();
    public List<string> tiles = new();

    /// <summary>Builds one copy of the background template under a parent; the main scene supplies it.</summary>
    public Func<Transform, GameObject> backTemplate = null!;

    public void SetBackground(LevelDefinition? ld, int levelId)
    {
        if (ld == null) return;
        var copy = backTemplate(ld.Transform);
        var group = -1;
        for (var i = 0; i < backColors.Count; i++)
        {
            if (LevelsPerGroup * i <= levelId && levelId < LevelsPerGroup * i + LevelsPerGroup)
            {
                group = i;
                break;
            }
        }
        if (group < 0) return;
        Part(copy, "Back").Color = backColors[group];
        Part(copy, "Gradient").Color = gradColors[group].WithAlpha(GradientAlpha);
        Part(copy, "Tiles").Sprite = tiles[group];
    }

    /// <summary>The standard template: three full-view layers far behind everything else.</summary>
    public static GameObject BuildTemplate(Transform parent)
    {
        var root = parent.GameObject.Scene.CreateObject("Background", parent);
        root.Transform.LocalPosition = new Vector3(0, 0, 50);
        AddLayer(root, "Back", "bg-back", -300, Color.FromHex("#9fdcf5"));
        AddLayer(root, "Gradient", "bg-gradient", -299, Color.FromHex("#ffffff80"));
        AddLayer(root, "Tiles", "bg-tiles-paws", -298, Color.FromHex("#ffffff"));
        return root;
    }

    private static void AddLayer(GameObject root, string name, string sprite, int order, Color color)
    {
        var layer = root.Scene.CreateObject(name, root.Transform);
        var renderer = layer.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.Size = new Vector2(40, 60);
        renderer.SortingOrder = order;
    }

    private static SpriteRenderer Part(GameObject copy, string name) =>
        copy.Transform.Find(name)!.GameObject.GetComponent<SpriteRenderer>()!;
}
