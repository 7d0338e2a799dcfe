using Sketchfall.Platform;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Tests.Platform.Physics;

/// <summary>
/// Counts physics steps: a number of frames is not always the same number of steps (the fixed step drifts against
/// the frame clock), so a replay is compared after the same number of steps.
/// </summary>
internal sealed class PhysicsSteps : Component
{
    public int Count { get; private set; }

    /// <summary>The engine's counter, added to a new object of the active scene on first use.</summary>
    public static PhysicsSteps Of(Engine engine) =>
        engine.FindObjectOfType<PhysicsSteps>() ?? engine.CreateObject("Physics steps").AddComponent<PhysicsSteps>();

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have been taken.</summary>
    public static void Run(Engine engine, int steps)
    {
        var counter = Of(engine);
        var until = counter.Count + steps;
        while (counter.Count < until) engine.Step();
    }

    protected internal override void FixedUpdate() => Count++;
}
