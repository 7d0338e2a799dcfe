using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>The cat waiting for cake: eyes wide open, mouth closed.</summary>
public sealed class CatPainter : CatPainterBase
{
    public override string Key => "cat";

    protected override void PaintEyes(SKCanvas canvas) => PaintOpenEyes(canvas);

    protected override void PaintMouth(SKCanvas canvas) => PaintClosedMouth(canvas);
}
