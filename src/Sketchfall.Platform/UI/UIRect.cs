using System.Numerics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle: the anchors span a box in the parent (0 to 1);
/// the element's size is that box plus <see cref="SizeDelta"/>, and its pivot sits <see cref="AnchoredPosition"/>
/// away from the point of the box at the pivot's fraction.
/// </summary>
public sealed class UIRect : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => LayoutChanges.Set(this, ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => LayoutChanges.Set(this, ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => LayoutChanges.Set(this, ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => LayoutChanges.Set(this, ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => LayoutChanges.Set(this, ref sizeDelta, value);
    }

    /// <summary>
    /// The upper-right corner's offset from the anchor box's upper-right corner. Setting it moves that corner
    /// only: the lower-left corner stays where it was.
    /// </summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>Fills the parent entirely.</summary>
    public UIRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>A fixed size at an anchor point of the parent, offset from it.</summary>
    public UIRect Place(Vector2 anchor, Vector2 size, Vector2 offset)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>This element's rectangle in canvas units, for the given parent rectangle.</summary>
    public Rect Resolve(Rect parent)
    {
        var boxMin = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var boxMax = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var size = boxMax - boxMin + SizeDelta;
        var pivotPoint = Vector2.Lerp(boxMin, boxMax, Pivot) + AnchoredPosition;
        return new Rect(pivotPoint.X - size.X * Pivot.X, pivotPoint.Y - size.Y * Pivot.Y, size.X, size.Y);
    }
}
