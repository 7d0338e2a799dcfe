/*
 * Supplies a key and two greens; MacaronPainterBase paints with them and mixes or darkens them for
 * the other parts.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A pistachio macaron.</summary>
public sealed class MacaronPistachioPainter : MacaronPainterBase
{
    public override string Key => "macaron-pistachio";

    protected override SKColor ShellLight => new(222, 246, 200);

    protected override SKColor ShellDark => new(146, 202, 116);
}
