using System.Runtime.InteropServices;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.UI;
using TextAlignment = Sketchfall.Platform.UI.TextAlignment;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Everything <see cref="UIRenderer"/> reads from a list of nodes, written down so two frames can be compared: when
/// they are equal the nodes draw the same picture. A node posed by a skeleton animation changes by itself, so a
/// picture holding one is never still. Keep in step with what <see cref="UIRenderer"/> draws.
/// </summary>
public sealed class UIPicture
{
    private readonly List<Item> items = new();

    /// <summary>False when the nodes hold something that moves by itself; nothing else is written then.</summary>
    public bool IsStill { get; private set; }

    public void Capture(IReadOnlyList<UINode> nodes)
    {
        items.Clear();
        IsStill = true;
        for (var n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            var button = node.GameObject.GetComponentInParent<UIButton>();
            items.Add(new Item(Rect: node.ScreenRect, Scale: node.Scale, Alpha: node.Alpha, Pressed: button?.IsPressed ?? false, Interactable: button?.Interactable ?? true));
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not UIGraphic graphic || !graphic.IsActiveAndEnabled) continue;
                switch (graphic)
                {
                    case UIImage image:
                        if (image.Sprite != null && image.GameObject.GetComponent<SkeletonAnimation>() != null)
                        {
                            IsStill = false;
                            return;
                        }
                        items.Add(new Item(Kind: 1, Color: image.Color, Name: image.Sprite, Size: image.FillAmount, Corner: image.CornerRadius, Flag: image.PreserveAspect));
                        break;
                    case UIRawImage raw:
                        items.Add(new Item(Kind: 2, Color: raw.Color, Name: raw.Texture, Size: raw.TileSize));
                        break;
                    case UIText text:
                        items.Add(new Item(Kind: 3, Color: text.Color, Name: text.Text, Size: text.FontSize, Flag: text.Bold, Alignment: text.Alignment, Outline: text.Outline));
                        break;
                }
            }
        }
    }

    /// <summary>Whether both hold the same still picture.</summary>
    public bool SameAs(UIPicture other) => IsStill && other.IsStill && CollectionsMarshal.AsSpan(items).SequenceEqual(CollectionsMarshal.AsSpan(other.items));

    /// <summary>A node's place and look, or one of its graphics.</summary>
    private readonly record struct Item(
        int Kind = 0,
        Rect Rect = default,
        float Scale = 0,
        float Alpha = 0,
        bool Pressed = false,
        bool Interactable = false,
        Color Color = default,
        string? Name = null,
        float Size = 0,
        float Corner = 0,
        bool Flag = false,
        TextAlignment Alignment = default,
        Color Outline = default);
}
