using System.Numerics;
using Sketchfall.Play;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Gives every loaded level its backdrop: a copy of the template (a back colour, a soft gradient and a
/// tiled pattern on a background canvas) under the level's root, tinted by the level's group of ten. A standing
/// copy in the main scene, behind the level's, takes the same look: it is what shows in the frames between one
/// level's scene going and the next one's backdrop coming, which were bare sky otherwise.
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

    /// <summary>The main scene's standing copy, drawn behind every level's; null for none.</summary>
    public GameObject? standby;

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
        // Beyond the groups the copy keeps the template's look.
        if (group >= 0)
        {
            Part(copy, "Back").Color = backColors[group];
            Part(copy, "Gradient").Color = gradColors[group].WithAlpha(GradientAlpha);
            Part(copy, "Tiles").Sprite = tiles[group];
        }
        if (standby != null) CopyLook(copy, standby);
    }

    private static void CopyLook(GameObject from, GameObject to)
    {
        foreach (var name in LayerNames)
        {
            var (source, target) = (Part(from, name), Part(to, name));
            target.Color = source.Color;
            target.Sprite = source.Sprite;
        }
    }

    /// <summary>
    /// The standard template: a background canvas with three layers. Each layer overhangs the window as the
    /// painted backdrop was designed for (40 × 60 units around a 22.5 × 40 view), so the hills sit just above the
    /// bottom edge and the clouds in the middle at any aspect.
    /// </summary>
    public static GameObject BuildTemplate(Transform parent)
    {
        var root = parent.GameObject.Scene.CreateObject("Background", parent);
        root.AddComponent<Canvas>();
        root.AddComponent<Background>();
        AddLayer(root, "Back", "bg-back", Color.FromHex("#9fdcf5"));
        AddLayer(root, "Gradient", "bg-gradient", Color.FromHex("#ffffff80"));
        AddLayer(root, "Tiles", "bg-tiles-0", Color.FromHex("#ffffff"));
        return root;
    }

    private static readonly string[] LayerNames = ["Back", "Gradient", "Tiles"];

    private static readonly Vector2 Overhang = new((40f / 22.5f - 1) / 2, (60f / 40f - 1) / 2);

    private static void AddLayer(GameObject root, string name, string sprite, Color color)
    {
        var layer = root.Scene.CreateObject(name, root.Transform);
        var rect = layer.AddComponent<UIRect>();
        rect.AnchorMin = -Overhang;
        rect.AnchorMax = Vector2.One + Overhang;
        rect.SizeDelta = Vector2.Zero;
        var image = layer.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
    }

    private static UIImage Part(GameObject copy, string name) =>
        copy.Transform.Find(name)!.GameObject.GetComponent<UIImage>()!;
}
