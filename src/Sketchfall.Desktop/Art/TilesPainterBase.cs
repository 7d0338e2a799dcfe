using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// A transparent sheet of faint repeated motifs. The picture is cut into whole cells, each holding two motifs
/// on a diagonal and two dots, so it repeats seamlessly both as a level's full backdrop layer and as a single
/// tile of a tiled UI pattern (a picture of one cell). Motifs are white with a faint shade so they read on sky
/// and on cream alike; on a backdrop-sized sheet they thin out above the hills.
/// </summary>
public abstract class TilesPainterBase : SpritePainter
{
    private const float SmallestCell = 64;
    private const float CellsPerSheetHeight = 10;
    private const int BackdropRows = 6;
    private const float GroundTop = 0.68f, GroundBare = 0.74f;

    private static readonly SKColor Motif = new(255, 255, 255, 72);
    private static readonly SKColor MotifShade = new(70, 110, 150, 22);

    /// <summary>One motif centred on the origin, about <paramref name="size"/> across.</summary>
    protected abstract SKPath MotifShape(float size);

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var cell = Math.Max(SmallestCell, size.Height / CellsPerSheetHeight);
        var columns = Math.Max(1, (int)MathF.Round(size.Width / cell));
        var rows = Math.Max(1, (int)MathF.Round(size.Height / cell));
        var cellWidth = size.Width / columns;
        var cellHeight = size.Height / rows;
        var motifSize = Math.Min(cellWidth, cellHeight) * 0.22f;
        var backdrop = rows >= BackdropRows;
        using var motif = MotifShape(motifSize);

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var left = column * cellWidth;
                var top = row * cellHeight;
                var fade = backdrop ? GroundFade((top + cellHeight / 2) / size.Height) : 1f;
                if (fade <= 0) continue;
                using var fill = Brushes.Fill(Faded(Motif, fade));
                using var shade = Brushes.Fill(Faded(MotifShade, fade));
                PaintMotif(canvas, motif, new SKPoint(left + cellWidth * 0.25f, top + cellHeight * 0.25f), -14, fill, shade, motifSize);
                PaintMotif(canvas, motif, new SKPoint(left + cellWidth * 0.75f, top + cellHeight * 0.75f), 12, fill, shade, motifSize);
                canvas.DrawCircle(left + cellWidth * 0.75f, top + cellHeight * 0.25f, motifSize * 0.14f, fill);
                canvas.DrawCircle(left + cellWidth * 0.25f, top + cellHeight * 0.75f, motifSize * 0.1f, fill);
            }
        }
    }

    /// <summary>The motif turned and placed, in faint white over a soft shade just below it.</summary>
    private static void PaintMotif(SKCanvas canvas, SKPath motif, SKPoint center, float degrees, SKPaint fill, SKPaint shade, float size)
    {
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        canvas.RotateDegrees(degrees);
        canvas.Save();
        canvas.Translate(0, size * 0.06f);
        canvas.DrawPath(motif, shade);
        canvas.Restore();
        canvas.DrawPath(motif, fill);
        canvas.Restore();
    }

    private static SKColor Faded(SKColor color, float fade) => color.WithAlpha((byte)(color.Alpha * fade));

    private static float GroundFade(float y) => Math.Clamp((GroundBare - y) / (GroundBare - GroundTop), 0f, 1f);
}
