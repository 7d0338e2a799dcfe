using System.Numerics;
using Sketchfall.Platform;
using Sketchfall.Platform.Rendering;

namespace Sketchfall.Debug;

/// <summary>How the bots move a finger: at a steady pace through given world points, one position per frame.</summary>
public static class PointerTrace
{
    /// <summary>World units the finger moves per frame while tracing.</summary>
    public const float Step = 0.35f;

    /// <summary>The positions of a trace through <paramref name="points"/>, the first and the last point included.</summary>
    public static List<Vector2> Through(IReadOnlyList<Vector2> points)
    {
        var trace = new List<Vector2>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / Step));
            for (var s = 0; s < steps; s++) trace.Add(Vector2.Lerp(a, b, (float)s / steps));
        }
        if (points.Count > 0) trace.Add(points[^1]);
        return trace;
    }

    /// <summary>Puts the pointer over a world point, as the main camera shows it.</summary>
    public static void SetWorldPointer(Engine engine, Vector2 world, bool held) =>
        engine.Input.SetPointer(Camera.Main(engine)!.WorldToScreenPoint(new Vector3(world, 0)), held);
}
