using System.Numerics;
using Sketchfall.Platform.Rendering;

namespace Sketchfall.Tests;

/// <summary>Drives the real pointer input with world positions, one frame per step, as a player's finger would.</summary>
internal sealed class Finger(TestGame game)
{
    public void Down(Vector2 world)
    {
        game.Engine.Input.SetPointer(Screen(world), held: true);
        game.Step();
    }

    public void MoveTo(Vector2 world)
    {
        game.Engine.Input.SetPointer(Screen(world), held: true);
        game.Step();
    }

    public void Up()
    {
        var input = game.Engine.Input;
        input.SetPointer(input.PointerPosition, held: false);
        game.Step();
    }

    /// <summary>Presses at the first point, passes every further one on its own frame, and lifts at the last.</summary>
    public void Draw(params Vector2[] points)
    {
        Down(points[0]);
        foreach (var point in points.Skip(1)) MoveTo(point);
        Up();
    }

    /// <summary>A straight stroke from a to b in <paramref name="steps"/> equal pieces.</summary>
    public void Stroke(Vector2 a, Vector2 b, int steps) =>
        Draw(Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(a, b, (float)i / steps)).ToArray());

    private Vector2 Screen(Vector2 world) => Camera.Main(game.Engine)!.WorldToScreenPoint(new Vector3(world, 0));
}
