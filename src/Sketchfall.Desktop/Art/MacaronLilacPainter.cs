/*
 * Supplies a key and two lilac tones; MacaronPainterBase does the drawing and derives the foot,
 * frill and line colours from them.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A lilac macaron.</summary>
public sealed class MacaronLilacPainter : MacaronPainterBase
{
    public override string Key => "macaron-lilac";

    protected override SKColor ShellLight => new(236, 220, 255);

    protected override SKColor ShellDark => new(178, 146, 226);
}
