using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sketchfall.Platform;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Bench.Micro;

/// <summary>
/// The body of a kept stroke, built as the game builds it at the release: the segments already lie on the line,
/// switched off; the line gets its body and the segments are switched on into it; one step; then the line goes.
/// Points are about 0.1 apart, a finger at six units a second.
/// </summary>
[MemoryDiagnoser]
public class StrokeBodyBenchmarks
{
    private Engine? engine;
    private Scene? scene;
    private GameObject? line;
    private Vector2[] points = [];

    [Params(200, 1000)]
    public int Points { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine();
        engine.Scenes.Register("bench", _ => { });
        scene = engine.Scenes.LoadSceneNow("bench", LoadSceneMode.Single);
        points = Enumerable.Range(0, Points).Select(Serpentine).ToArray();
    }

    /// <summary>Rows of 200 points across the view, each drawn back the way the last came, a gentle wave along them.</summary>
    private static Vector2 Serpentine(int i)
    {
        var (row, along) = (i / 200, i % 200 * 0.1f);
        return new Vector2(row % 2 == 0 ? -10 + along : 9.9f - along, row * 1.5f + MathF.Sin(i * 0.2f) * 0.3f);
    }

    /// <summary>The drawing's part, not timed: a line with its segments switched off.</summary>
    [IterationSetup]
    public void DrawSegments()
    {
        line = scene!.CreateObject("Line");
        for (var i = 1; i < Points; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var segment = scene.CreateObject("Collider", line.Transform);
            segment.Transform.Position = new Vector3((a + b) / 2, 0);
            segment.Transform.Rotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
            segment.AddDisabledComponent<BoxCollider2D>().Size = new Vector2(Vector2.Distance(a, b), 0.1f);
        }
    }

    [Benchmark]
    public void BuildStepAndRemove()
    {
        var body = line!.AddComponent<Rigidbody2D>();
        body.IsBullet = true;
        body.Interpolate = true;
        foreach (var child in line.Transform.Children) child.GameObject.GetComponent<BoxCollider2D>()!.Enabled = true;
        engine!.Step();
        Component.Destroy(line);
        engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => engine!.Scenes.UnloadAll();
}
