/*
 * Draws a cat in layers from back to front and leaves the expression to subclasses. PaintDesign
 * fixes the order: shadow, tail, body, ears, head, then the face, with each layer hiding the joins
 * of the one before. Subclasses must supply PaintEyes and PaintMouth, usually by calling the
 * shared open or closed versions here, and may lower the ears through EarDroop. Positions are
 * fixed numbers in one design space centred on x = 50, so moving a feature means checking those
 * drawn around it.
 */
using SkiaSharp;

namespace Sketchfall.Desktop.Art;

/// <summary>
/// The orange tabby, sitting and facing the viewer: a big round head with striped forehead, big glossy eyes,
/// cream muzzle, chest and paws, and a curled tail. The looks (content, eating, blinking, sad) change only the
/// eyes, the mouth and how the ears sit.
/// </summary>
public abstract class CatPainterBase : DesignedSpritePainter
{
    protected static readonly SKColor Outline = new(90, 50, 24);
    protected static readonly SKColor FurLight = new(255, 180, 84);
    protected static readonly SKColor FurDark = new(234, 122, 34);
    protected static readonly SKColor Stripe = new(206, 96, 22);
    protected static readonly SKColor Cream = new(255, 241, 220);
    protected static readonly SKColor Pink = new(246, 140, 158);
    /// <summary>
    /// Shared by the large shapes (tail, body, ears and head); smaller features pick thinner lines
    /// of their own.
    /// </summary>
    protected const float OutlineWidth = 2.6f;

    /// <summary>Eye centres; the face is symmetric about x = 50.</summary>
    protected static readonly SKPoint LeftEye = new(36, 47), RightEye = new(64, 47);

    /// <summary>Degrees each ear turns outwards and down about its base; sadness lowers them.</summary>
    protected virtual float EarDroop => 0;

    /// <summary>
    /// Called once the head is finished and before the nose; nothing else draws eyes, so an
    /// override must paint both.
    /// </summary>
    protected abstract void PaintEyes(SKCanvas canvas);

    /// <summary>
    /// Called after the nose, whose tip is near (50, 62), and before the whiskers, which therefore
    /// lie over the mouth.
    /// </summary>
    protected abstract void PaintMouth(SKCanvas canvas);

    protected override void PaintDesign(SKCanvas canvas)
    {
        using (var shadow = Brushes.Soft(new SKColor(40, 20, 10, 60), 2f))
            canvas.DrawOval(new SKRect(22, 94, 82, 100), shadow);
        PaintTail(canvas);
        PaintBody(canvas);
        PaintEar(canvas, mirrored: false);
        PaintEar(canvas, mirrored: true);
        PaintHead(canvas);
        PaintEyes(canvas);
        PaintNose(canvas);
        PaintMouth(canvas);
        PaintWhiskers(canvas);
    }

    private static void PaintTail(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        // The tail starts inside the body's oval, so the body, painted next, hides its round end.
        builder.MoveTo(62, 90);
        builder.CubicTo(84, 96, 97, 80, 91, 64);
        builder.QuadTo(89, 58, 85, 56);
        using var tail = builder.Detach();
        // An open curve is outlined by stroking it twice: 16.2 wide in the outline colour, then 11
        // wide in fur, which leaves 2.6 showing on each side.
        using (var outline = Brushes.Stroke(Outline, 11 + 2 * OutlineWidth))
            canvas.DrawPath(tail, outline);
        using (var fur = Brushes.Stroke(FurDark, 11))
            canvas.DrawPath(tail, fur);
        using var stripe = Brushes.Stroke(Stripe, 3);
        canvas.DrawLine(88, 72, 96, 74, stripe);
        canvas.DrawLine(80, 85, 86, 90, stripe);
    }

    private static void PaintBody(SKCanvas canvas)
    {
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.AddOval(new SKRect(23, 60, 77, 98));
        using var body = bodyBuilder.Detach();
        using (var fur = Brushes.VerticalGradient(FurLight, FurDark, 60, 98))
            Outlined.Draw(canvas, body, fur, Outline, OutlineWidth);
        Outlined.Inside(canvas, body, () =>
        {
            using var chest = Brushes.VerticalGradient(Cream, new SKColor(246, 222, 192), 70, 98);
            canvas.DrawOval(new SKRect(37, 68, 63, 100), chest);
        });
        // Paws are centred 10.5 either side of x = 50. They are drawn outside the body's Inside
        // call because they reach y = 99, one unit below the body.
        foreach (var x in new[] { 39.5f, 60.5f })
        {
            using var pawBuilder = new SKPathBuilder();
            pawBuilder.AddOval(new SKRect(x - 8.5f, 89, x + 8.5f, 99));
            using var paw = pawBuilder.Detach();
            using var fill = Brushes.VerticalGradient(SKColors.White, new SKColor(240, 224, 204), 89, 99);
            Outlined.Draw(canvas, paw, fill, Outline, 2.2f);
            using var toe = Brushes.Stroke(Outline.WithAlpha(170), 1.4f);
            canvas.DrawLine(x - 2.8f, 95, x - 2.8f, 98.5f, toe);
            canvas.DrawLine(x + 2.8f, 95, x + 2.8f, 98.5f, toe);
        }
    }

    private void PaintEar(SKCanvas canvas, bool mirrored)
    {
        canvas.Save();
        // Flipping about x = 50 turns x into 100 - x, so a single set of left-ear points serves
        // both sides.
        if (mirrored) canvas.Scale(-1, 1, 50, 0);
        // A negative angle turns the left ear's tip outwards and down: at a droop of 22 it moves
        // from (22, 3) to about (14, 8). The flip is set before this, so the right ear mirrors the
        // movement.
        canvas.RotateDegrees(-EarDroop, 32, 26);
        using var ear = Rounded(Shapes.Polygon(new SKPoint(17, 36), new SKPoint(22, 3), new SKPoint(46, 19)), 4);
        using (var fur = Brushes.VerticalGradient(FurLight, FurDark, 3, 36))
            Outlined.Draw(canvas, ear, fur, Outline, OutlineWidth);
        using var inner = Rounded(Shapes.Polygon(new SKPoint(23, 30), new SKPoint(25, 11), new SKPoint(39, 21)), 3);
        using (var pink = Brushes.VerticalGradient(new SKColor(255, 176, 188), Pink, 11, 30))
            canvas.DrawPath(inner, pink);
        // Undoes the flip and the turn; without it the next ear and the head would be drawn
        // through them.
        canvas.Restore();
    }

    private static void PaintHead(SKCanvas canvas)
    {
        using var headBuilder = new SKPathBuilder();
        headBuilder.AddOval(new SKRect(15, 15, 85, 76));
        using var head = headBuilder.Detach();
        using (var fur = Brushes.RadialGradient(new SKPoint(42, 28), 52, FurLight, FurDark))
            canvas.DrawPath(head, fur);
        // Several markings deliberately overrun the head's oval (x 15 to 85, y 15 to 76): cheek
        // stripes start at x = 13 and the muzzle reaches y = 80. The head's path is passed along
        // to bound them.
        Outlined.Inside(canvas, head, () =>
        {
            using (var stripe = Brushes.Stroke(Stripe, 3.4f))
            {
                canvas.DrawLine(42, 16, 43.5f, 25, stripe);
                canvas.DrawLine(50, 14, 50, 28, stripe);
                canvas.DrawLine(58, 16, 56.5f, 25, stripe);
                foreach (var y in new[] { 45f, 52f })
                {
                    canvas.DrawLine(13, y, 21, y + 1, stripe);
                    canvas.DrawLine(87, y, 79, y + 1, stripe);
                }
            }
            using (var muzzle = Brushes.VerticalGradient(Cream, new SKColor(250, 226, 200), 54, 76))
            {
                // Three overlapping ovals, two cheeks and a chin, share one gradient measured in
                // canvas units, so their colours match where they meet.
                canvas.DrawOval(new SKRect(31, 54, 53, 74), muzzle);
                canvas.DrawOval(new SKRect(47, 54, 69, 74), muzzle);
                canvas.DrawOval(new SKRect(38, 62, 62, 80), muzzle);
            }
            using (var blush = Brushes.Soft(new SKColor(255, 120, 120, 90), 1.6f))
            {
                canvas.DrawOval(new SKRect(20, 56, 31, 62), blush);
                canvas.DrawOval(new SKRect(69, 56, 80, 62), blush);
            }
            using var chinShade = Brushes.VerticalGradient(new SKColor(0, 0, 0, 0), Outline.WithAlpha(50), 60, 76);
            canvas.DrawRect(0, 60, 100, 20, chinShade);
        });
        // The outline waits until the markings are done, so that it covers their cut ends.
        using var line = Brushes.Stroke(Outline, OutlineWidth);
        canvas.DrawPath(head, line);
    }

    private static void PaintNose(SKCanvas canvas)
    {
        using var nose = Rounded(Shapes.Polygon(new SKPoint(46, 57.5f), new SKPoint(54, 57.5f), new SKPoint(50, 62)), 1.8f);
        using var fill = Brushes.Fill(Pink);
        Outlined.Draw(canvas, nose, fill, Outline, 1.4f);
    }

    private static void PaintWhiskers(SKCanvas canvas)
    {
        using var whisker = Brushes.Stroke(Outline.WithAlpha(190), 1.1f);
        // The sign mirrors each pair about x = 50: the upper whisker runs from 25 to 9 on the left
        // and from 75 to 91 on the right, starting on the face and ending beyond it.
        foreach (var sign in new[] { -1f, 1f })
        {
            canvas.DrawLine(50 + sign * 25, 60, 50 + sign * 41, 57, whisker);
            canvas.DrawLine(50 + sign * 25, 63, 50 + sign * 40, 65, whisker);
        }
    }

    /// <summary>Big round eyes looking at the viewer (or <paramref name="lookDown"/> units lower), each with two glints.</summary>
    protected static void PaintOpenEyes(SKCanvas canvas, float lookDown = 0)
    {
        foreach (var (eye, inward) in new[] { (LeftEye, 1f), (RightEye, -1f) })
        {
            using var scleraBuilder = new SKPathBuilder();
            scleraBuilder.AddOval(new SKRect(eye.X - 10, eye.Y - 11, eye.X + 10, eye.Y + 11));
            using var sclera = scleraBuilder.Detach();
            using (var white = Brushes.VerticalGradient(SKColors.White, new SKColor(232, 236, 242), eye.Y - 11, eye.Y + 11))
                canvas.DrawPath(sclera, white);
            // Each iris sits one unit towards the nose and one below the eye's centre, so the left
            // one is at (37, 48), or (37, 50.5) with a lookDown of 2.5.
            var iris = new SKPoint(eye.X + inward, eye.Y + 1 + lookDown);
            Outlined.Inside(canvas, sclera, () =>
            {
                // The gradient's light centre lies 3 units below the iris's own, which makes the
                // lower part of the iris brighter.
                using var fill = Brushes.RadialGradient(new SKPoint(iris.X, iris.Y + 3), 8, new SKColor(92, 56, 34), new SKColor(22, 12, 8));
                canvas.DrawCircle(iris.X, iris.Y, 7.6f, fill);
            });
            using (var line = Brushes.Stroke(Outline, 2.2f))
                canvas.DrawPath(sclera, line);
            using var glint = Brushes.Fill(SKColors.White);
            // Glints follow the iris but are not mirrored, so both eyes catch the light from the
            // same side; drawing them after the iris and outline keeps them pure white.
            canvas.DrawCircle(iris.X + 2.6f, iris.Y - 3.2f, 2.8f, glint);
            canvas.DrawCircle(iris.X - 2.6f, iris.Y + 3, 1.3f, glint);
        }
    }

    /// <summary>Lids shut in a soft downward curve, with a lash at the outer corner.</summary>
    protected static void PaintClosedEyes(SKCanvas canvas)
    {
        using var lid = Brushes.Stroke(Outline, 2.6f);
        foreach (var (eye, outward) in new[] { (LeftEye, -1f), (RightEye, 1f) })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(eye.X - 8, eye.Y + 1);
            // A quadratic curve goes only halfway to its control point: with ends at y = 48 and
            // control at 55, the left lid bottoms out at 51.5.
            builder.QuadTo(eye.X, eye.Y + 8, eye.X + 8, eye.Y + 1);
            using var curve = builder.Detach();
            canvas.DrawPath(curve, lid);
            canvas.DrawLine(eye.X + outward * 8, eye.Y + 1, eye.X + outward * 11, eye.Y - 1.5f, lid);
        }
    }

    /// <summary>The small "w" of a content cat.</summary>
    protected static void PaintClosedMouth(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(50, 62);
        builder.LineTo(50, 64.5f);
        // A second MoveTo starts a new contour, so the stem from the nose is not joined to the
        // mouth's left corner; the two dips meet at the stem's foot, (50, 64.5).
        builder.MoveTo(43, 64.5f);
        builder.QuadTo(46.5f, 68.5f, 50, 64.5f);
        builder.QuadTo(53.5f, 68.5f, 57, 64.5f);
        using var mouth = builder.Detach();
        using var line = Brushes.Stroke(Outline, 1.8f);
        canvas.DrawPath(mouth, line);
    }

    /// <summary>
    /// Takes ownership of the sharp path and disposes it, so callers can pass a new polygon inline
    /// but must not use it afterwards. The returned path is a new one that the caller disposes.
    /// </summary>
    protected static SKPath Rounded(SKPath sharp, float radius)
    {
        using (sharp)
        {
            using var corners = SKPathEffect.CreateCorner(radius);
            // The corner effect acts only when a paint is applied, so GetFillPath is used to bake
            // the rounding into real geometry; Fill style keeps the shape from being widened by a
            // stroke.
            using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = corners };
            return paint.GetFillPath(sharp);
        }
    }
}
