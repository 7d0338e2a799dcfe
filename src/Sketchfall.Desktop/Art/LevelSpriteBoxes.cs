using System.Numerics;
using System.Text.Json;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Scenes.Data;
using EngineColor = Sketchfall.Platform.UI.Color;

namespace Sketchfall.Desktop.Art;

/// <summary>One sprite a level file places: its key, its box in world units (centre, size, turn) and its tint.</summary>
public readonly record struct LevelSpriteBox(string Sprite, Vector2 Center, Vector2 Size, float Degrees, EngineColor Color, int SortingOrder);

/// <summary>
/// The sprites of a level file where the game would show them, read straight from the file's data: each active
/// object's pose composed through its parents, each sprite renderer's box and tint, in drawing order.
/// </summary>
public static class LevelSpriteBoxes
{
    public static IReadOnlyList<LevelSpriteBox> Of(SceneData level)
    {
        var byName = level.Objects.ToDictionary(o => o.Name, StringComparer.Ordinal);
        var poses = new Dictionary<string, Pose>(StringComparer.Ordinal);
        var boxes = new List<LevelSpriteBox>();
        foreach (var data in level.Objects)
        {
            if (!IsActive(data, byName)) continue;
            foreach (var component in data.Components)
            {
                if (component.Type != "SpriteRenderer" || !component.Values.TryGetValue("Sprite", out var sprite) || sprite.ValueKind != JsonValueKind.String) continue;
                var pose = PoseOf(data, byName, poses);
                var size = component.Values.TryGetValue("Size", out var s) ? AuthoredValues.ReadVector3(s) : Vector3.One;
                var color = component.Values.TryGetValue("Color", out var c) ? EngineColor.FromHex(c.GetString() ?? "") : EngineColor.White;
                var order = component.Values.TryGetValue("SortingOrder", out var o) ? o.GetInt32() : 0;
                boxes.Add(new LevelSpriteBox(
                    sprite.GetString()!, pose.Position, Vector2.Abs(new Vector2(size.X, size.Y) * pose.Scale), pose.Degrees, color, order));
            }
        }
        // Stable, as the game keeps creation order within one sorting order.
        return boxes.Select((box, index) => (box, index)).OrderBy(e => e.box.SortingOrder).ThenBy(e => e.index).Select(e => e.box).ToList();
    }

    private static bool IsActive(ObjectData data, Dictionary<string, ObjectData> byName)
    {
        for (var o = data; o != null; o = o.Parent != null ? byName.GetValueOrDefault(o.Parent) : null)
        {
            if (!o.Active) return false;
        }
        return true;
    }

    /// <summary>World pose as the engine's transforms compose it: the parent's scale and turn apply to the local position.</summary>
    private static Pose PoseOf(ObjectData data, Dictionary<string, ObjectData> byName, Dictionary<string, Pose> poses)
    {
        if (poses.TryGetValue(data.Name, out var known)) return known;
        var local = new Pose(new Vector2(data.Position.X, data.Position.Y), data.Rotation, new Vector2(data.Scale.X, data.Scale.Y));
        var pose = local;
        if (data.Parent != null && byName.TryGetValue(data.Parent, out var parentData))
        {
            var parent = PoseOf(parentData, byName, poses);
            pose = new Pose(
                parent.Position + Transform.Rotate(local.Position * parent.Scale, parent.Degrees),
                parent.Degrees + local.Degrees,
                parent.Scale * local.Scale);
        }
        poses[data.Name] = pose;
        return pose;
    }

    private readonly record struct Pose(Vector2 Position, float Degrees, Vector2 Scale);
}
