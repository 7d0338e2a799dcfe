using System.Numerics;
using Sketchfall.Platform;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Tests.Platform.Physics;

/// <summary>A headless engine with one empty scene, and builders for the bodies the game is made of.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene(int framesPerSecond = 60)
    {
        Engine = new Engine(framesPerSecond);
        Engine.Scenes.Register("test", _ => { });
        Engine.Scenes.LoadSceneNow("test", LoadSceneMode.Single);
        World = PhysicsWorld2D.For(Engine);
    }

    public Engine Engine { get; }

    public PhysicsWorld2D World { get; }

    public GameObject Object(string name, Vector2 position, float rotation = 0, Transform? parent = null)
    {
        var gameObject = Engine.CreateObject(name, parent);
        gameObject.Transform.SetLocalPose(new Vector3(position, 0), rotation);
        return gameObject;
    }

    public BoxCollider2D StaticBox(Vector2 position, Vector2 size, float rotation = 0, string name = "Box")
    {
        var box = Object(name, position, rotation).AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>A static floor whose top is at <paramref name="top"/>.</summary>
    public BoxCollider2D Floor(float top = 0) => StaticBox(new Vector2(0, top - 0.5f), new Vector2(60, 1), name: "Floor");

    public Rigidbody2D Circle(Vector2 position, float radius = 0.6f, string name = "Cake")
    {
        var gameObject = Object(name, position);
        gameObject.AddComponent<CircleCollider2D>().Radius = radius;
        return gameObject.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// A drawn line as the game builds it: an object at the origin, one child per segment placed at the segment's
    /// middle and turned along it, carrying a box as long as the segment, then a body added over them all.
    /// </summary>
    public Rigidbody2D Line(IReadOnlyList<Vector2> points, float thickness = 0.1f)
    {
        var line = Object("Line", Vector2.Zero);
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var segment = Object("Collider", (a + b) / 2, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI);
            segment.Transform.SetParent(line.Transform);
            segment.AddComponent<BoxCollider2D>().Size = new Vector2(Vector2.Distance(a, b), thickness);
        }
        return line.AddComponent<Rigidbody2D>();
    }
}
