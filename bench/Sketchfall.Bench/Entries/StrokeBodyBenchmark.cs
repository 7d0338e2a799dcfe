/*
 * Measures what the physics body of a fixed wavy line costs to build, step and remove. Setup loads
 * an empty scene and computes the points once, and each Run builds its own line from them and
 * destroys it again.
 */
using System.Numerics;
using Sketchfall.Platform;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Bench.Entries;

/// <summary>Builds the body of a 200-point stroke as a kept line is built: 199 thin boxes on children, then one body.</summary>
public sealed class StrokeBodyBenchmark : IBenchmark
{
    private const int Points = 200;

    private Engine? engine;
    private Scene? scene;
    private readonly Vector2[] points = new Vector2[Points];

    public string Name => "stroke-body-200";

    public string Description => "segment colliders and the dynamic body of a 200-point stroke, then its removal";

    public void Setup()
    {
        engine = new Engine();
        engine.Scenes.Register("bench", _ => { });
        scene = engine.Scenes.LoadSceneNow("bench", LoadSceneMode.Single);
        // x runs from -10 to 9.9 in steps of 0.1, and y stays between -1 and 1.
        for (var i = 0; i < Points; i++) points[i] = new Vector2(-10 + i * 0.1f, MathF.Sin(i * 0.2f));
    }

    public void Run()
    {
        var line = scene!.CreateObject("Line");
        for (var i = 1; i < Points; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var segment = scene.CreateObject("Collider", line.Transform);
            // Each box is centred between its two points and turned along them: (-10, 0) and
            // (-9.9, 0.199) give centre (-9.95, 0.099), about 63 degrees and length 0.222.
            segment.Transform.Position = new Vector3((a + b) / 2, 0);
            segment.Transform.Rotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
            segment.AddComponent<BoxCollider2D>().Size = new Vector2(Vector2.Distance(a, b), 0.5f);
        }
        line.AddComponent<Rigidbody2D>().Interpolate = true;
        engine!.Step();
        Component.Destroy(line);
        // This step belongs to the measured work, so the frame after the destruction counts too.
        engine.Step();
    }

    public void Cleanup() => engine!.Scenes.UnloadAll();
}
