using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The cat mid-blink, for the title's idle animation.</summary>
public sealed class CatBlinkPainter : CatPainterBase
{
    public override string Key => "cat-blink";

    protected override void PaintEyes(SKCanvas canvas) => PaintClosedEyes(canvas);

    protected override void PaintMouth(SKCanvas canvas) => PaintClosedMouth(canvas);
}
