using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>Small helpers that lay out the game's UI elements in code, as a scene editor would.</summary>
public static class UIBuilder
{
    public static readonly Color Ink = Color.FromHex("#4a2f1b");
    public static readonly Color Cream = Color.FromHex("#fff6df");

    public static GameObject Node(Transform parent, string name)
    {
        var node = parent.GameObject.Scene.CreateObject(name, parent);
        node.AddComponent<UIRect>().Stretch();
        return node;
    }

    public static UIRect Rect(GameObject node) => node.GetComponent<UIRect>()!;

    public static GameObject Place(GameObject node, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        Rect(node).Place(anchor, size, offset);
        return node;
    }

    public static UIImage Image(Transform parent, string name, string? sprite, Color color, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var node = Place(Node(parent, name), anchor, size, offset);
        var image = node.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static UIImage Panel(Transform parent, string name, Color color, float cornerRadius, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var panel = Image(parent, name, null, color, anchor, size, offset);
        panel.CornerRadius = cornerRadius;
        return panel;
    }

    /// <summary>A full-screen shade that also swallows touches meant for what lies beneath.</summary>
    public static UIImage Shade(Transform parent, string name, Color color)
    {
        var node = Node(parent, name);
        var image = node.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    public static UIText Text(Transform parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 box, Vector2 offset, bool bold = true)
    {
        var node = Place(Node(parent, name), anchor, box, offset);
        var label = node.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>A star over its empty slot, so a hidden star leaves the slot showing; returns the star.</summary>
    public static UIImage StarInSlot(Transform parent, string name, Vector2 anchor, float size, Vector2 offset)
    {
        Image(parent, name + "Slot", "star-empty", Color.White, anchor, new Vector2(size, size), offset).RaycastTarget = false;
        var star = Image(parent, name, "star", Color.White, anchor, new Vector2(size, size), offset);
        star.RaycastTarget = false;
        return star;
    }

    /// <summary>A round glossy button of one colour with a white icon.</summary>
    public static UIButton RoundButton(Transform parent, string name, string icon, Color color, Vector2 anchor, float diameter, Vector2 offset)
    {
        var face = Image(parent, name, "button-round", color, anchor, new Vector2(diameter, diameter), offset);
        Image(face.Transform, "Icon", icon, Color.White, new Vector2(0.5f, 0.5f), new Vector2(diameter * 0.55f, diameter * 0.55f), Vector2.Zero).RaycastTarget = false;
        return face.GameObject.AddComponent<UIButton>();
    }

    /// <summary>A wide pill button with a caption.</summary>
    public static UIButton CaptionButton(Transform parent, string name, string caption, Color color, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var face = Panel(parent, name, color, size.Y / 2, anchor, size, offset);
        var label = Text(face.Transform, "Caption", caption, size.Y * 0.45f, Color.White, new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        label.Outline = Ink.WithAlpha(0.6f);
        return face.GameObject.AddComponent<UIButton>();
    }

    /// <summary>Makes a window's root view fade in when shown, and its panel, if given, grow in.</summary>
    public static PopIn PopsIn(GameObject root, Transform? panel = null)
    {
        var pop = root.AddComponent<PopIn>();
        pop.group = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        pop.panel = panel;
        return pop;
    }
}
