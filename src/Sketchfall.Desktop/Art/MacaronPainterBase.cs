using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>A macaron seen from above: a smooth pastel shell, lighter in the middle, on its frilly foot.</summary>
public abstract class MacaronPainterBase : DesignedSpritePainter
{
    private const float R = RoundTreat.Radius;

    protected abstract SKColor ShellLight { get; }

    protected abstract SKColor ShellDark { get; }

    protected override void PaintDesign(SKCanvas canvas)
    {
        using var macaron = RoundTreat.Disc(R);
        using (var foot = Brushes.Fill(Darker(ShellDark, 0.85f)))
            canvas.DrawPath(macaron, foot);
        Outlined.Inside(canvas, macaron, () =>
        {
            // The foot's frill shows as small bumps round the rim, under the shell.
            using var frill = RoundTreat.Scalloped(R - 9, R + 1, 30);
            using (var frillFill = Brushes.Fill(RoundTreat.Blend(ShellLight, ShellDark, 0.35f)))
                canvas.DrawPath(frill, frillFill);
            using var shell = RoundTreat.Disc(R - 8);
            using (var fill = Brushes.RadialGradient(new SKPoint(50, 50), R - 8, ShellLight, ShellDark))
                Outlined.Draw(canvas, shell, fill, Darker(ShellDark, 0.7f), 1.8f);
            RoundTreat.RingGloss(canvas, R - 8, 110);
            RoundTreat.RimShade(canvas, R, 60);
        });
        RoundTreat.OutlineCircle(canvas, R);
    }

    private static SKColor Darker(SKColor color, float factor) =>
        new((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor), color.Alpha);
}
