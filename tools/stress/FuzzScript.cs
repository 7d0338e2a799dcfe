using System.Numerics;
using Sketchfall.Debug;
using Sketchfall.Play;

namespace Sketchfall.Tools.Stress;

/// <summary>
/// A random way to handle the pointer for one attempt, as a careless or hostile hand would: a stroke of 2 to 300
/// points at a random speed (from a crawl to several units a frame), of a random shape (a scribble that crosses
/// itself, loops, a straight bar, a point that never moves, or points far outside the window), sometimes with
/// pauses while held; sometimes the HUD's restart button is pressed while things fall and a second such stroke follows.
/// </summary>
internal sealed class FuzzScript : IPointerScript
{
    /// <summary>Frames a stroke may take to draw at most (not counting its pauses): eight seconds.</summary>
    private const int MaxStrokeFrames = 480;

    /// <summary>Where the pointer may go inside the window, with a little room beyond its edges.</summary>
    private static readonly Vector2 Reach = LevelContract.ViewHalfExtent + new Vector2(1, 1);

    /// <summary>The pointer of each frame; over the restart button, its world point is asked for when the frame comes.</summary>
    private readonly List<(PointerSample Sample, bool OverRestart)> frames = new();
    private readonly Func<Vector2> restartButton;

    private FuzzScript(Func<Vector2> restartButton) => this.restartButton = restartButton;

    /// <summary>What the script does, for the report: the shape of each stroke and the restart.</summary>
    public string Description { get; private set; } = "";

    public bool Restarts { get; private set; }

    public int LastFrame => frames.Count - 1;

    /// <param name="restartButton">The world point over the HUD's restart button, asked for when the script presses it.</param>
    public static FuzzScript Create(Random random, Func<Vector2> restartButton)
    {
        var script = new FuzzScript(restartButton);
        var first = script.AddStroke(random);
        script.Description = first;
        if (random.NextDouble() < 0.25)
        {
            // Restart while the released things fall, then draw again.
            script.Wait(random.Next(6, 180), held: false);
            script.PressRestart();
            script.Wait(random.Next(10, 40), held: false);
            script.Restarts = true;
            script.Description = $"{first}, restart, {script.AddStroke(random)}";
        }
        return script;
    }

    public PointerSample? At(int frame)
    {
        if (frame < 0 || frame >= frames.Count) return null;
        var (sample, overRestart) = frames[frame];
        return overRestart ? sample with { World = restartButton() } : sample;
    }

    private string AddStroke(Random random)
    {
        var (shape, points) = Shape(random);
        var length = points.Zip(points.Skip(1), Vector2.Distance).Sum();
        // From a crawl to a flick; a hand that draws for more than a few seconds is not drawing one stroke.
        var speed = Math.Max((float)Math.Exp(Lerp(Math.Log(0.02), Math.Log(4), random.NextDouble())), length / MaxStrokeFrames);
        var pauses = random.NextDouble() < 0.3 ? random.Next(1, 4) : 0;
        var pauseAt = Enumerable.Range(0, pauses).Select(_ => random.Next(points.Count)).ToHashSet();
        Add(points[0], held: false);
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0) Walk(points[i - 1], points[i], speed);
            else Add(points[0], held: true);
            if (pauseAt.Contains(i)) Wait(random.Next(10, 120), held: true);
        }
        Add(points[^1], held: false);
        return $"{shape} of {points.Count} points at {speed:0.00} u/frame" + (pauses > 0 ? $", {pauses} pause(s)" : "");
    }

    private static (string Shape, List<Vector2> Points) Shape(Random random)
    {
        var count = random.Next(2, 301);
        var centre = Anywhere(random);
        switch (random.Next(6))
        {
            case 0:
                return ("scribble", Walker(random, centre, count, (float)Lerp(0.1, 3, random.NextDouble())));
            case 1:
            {
                var radius = (float)Lerp(0.3, 8, random.NextDouble());
                var turns = Lerp(0.5, 4, random.NextDouble());
                return ("loop", Enumerable.Range(0, count).Select(i => centre + radius * Unit(turns * 2 * Math.PI * i / count)).ToList());
            }
            case 2:
            {
                var end = Anywhere(random);
                return ("bar", Enumerable.Range(0, count).Select(i => Vector2.Lerp(centre, end, i / (float)(count - 1))).ToList());
            }
            case 3:
                return ("point", Enumerable.Repeat(centre, count).ToList());
            case 4:
            {
                // Far outside the window, where no pointer of a real screen could be.
                var far = Unit(random.NextDouble() * 2 * Math.PI) * (float)Lerp(30, 600, random.NextDouble());
                return ("far outside", Walker(random, far, count, (float)Lerp(1, 40, random.NextDouble())));
            }
            default:
                return ("in and out", Enumerable.Range(0, count).Select(_ => random.NextDouble() < 0.3 ? Anywhere(random) * 6 : Anywhere(random)).ToList());
        }
    }

    private static List<Vector2> Walker(Random random, Vector2 start, int count, float step)
    {
        var points = new List<Vector2> { start };
        for (var i = 1; i < count; i++) points.Add(points[^1] + Unit(random.NextDouble() * 2 * Math.PI) * step);
        return points;
    }

    private void Walk(Vector2 from, Vector2 to, float speed)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / speed));
        // A fast hand covers a short segment within one frame; a frame shows only where the pointer ended up.
        for (var s = 1; s <= steps; s++) Add(Vector2.Lerp(from, to, (float)s / steps), held: true);
    }

    /// <summary>Keeps the pointer where it is, held or not, for <paramref name="count"/> frames.</summary>
    private void Wait(int count, bool held)
    {
        var (sample, overRestart) = frames[^1];
        for (var i = 0; i < count; i++) frames.Add((sample with { Held = held }, overRestart));
    }

    private void PressRestart()
    {
        foreach (var held in new[] { false, true, false }) frames.Add((new PointerSample(Vector2.Zero, held), true));
    }

    private void Add(Vector2 world, bool held) => frames.Add((new PointerSample(world, held), false));

    private static Vector2 Anywhere(Random random) =>
        new((float)Lerp(-Reach.X, Reach.X, random.NextDouble()), (float)Lerp(-Reach.Y, Reach.Y, random.NextDouble()));

    private static Vector2 Unit(double angle) => new((float)Math.Cos(angle), (float)Math.Sin(angle));

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
