using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The long rounded bar that platforms and planks are cut from, measured from the height of the picture.</summary>
public static class BarShape
{
    /// <summary>Outline thickness for a bar painted in a picture of this size.</summary>
    public static float OutlineWidth(SKSize size) => Math.Max(1.5f, Unit(size) * 0.075f);

    /// <summary>The bar's box: the picture less half an outline, so the whole outline stays inside it.</summary>
    public static SKRect Inset(SKSize size)
    {
        var inset = OutlineWidth(size) / 2;
        return new SKRect(inset, inset, size.Width - inset, size.Height - inset);
    }

    /// <summary>A bar with fully round ends.</summary>
    public static SKPath Pill(SKRect bar) => RoundedBox(bar, Math.Min(bar.Width, bar.Height) / 2);

    public static SKPath RoundedBox(SKRect box, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(box, radius, radius);
        return builder.Detach();
    }

    /// <summary>The height, or the width for a bar stood on end.</summary>
    private static float Unit(SKSize size) => Math.Min(size.Width, size.Height);
}
