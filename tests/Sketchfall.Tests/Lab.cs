using System.Numerics;
using Sketchfall.Play;

namespace Sketchfall.Tests;

/// <summary>
/// The test level in fixtures/levels: a cake hanging right above the cat, a floor on the left with a block on
/// it, and a short flat hint path over the floor. Any kept stroke releases the cake straight into the cat.
/// </summary>
internal static class Lab
{
    public static readonly Vector2[] Hint = { new(-9, -3.5f), new(-7.5f, -3.5f), new(-6, -3.5f), new(-4.5f, -3.5f), new(-3, -3.5f) };

    public static string ContentDir => Path.Combine(AppContext.BaseDirectory, "fixtures");

    public static TestGame Start() => new TestGame(ContentDir).BootToPlay();

    public static LiveElement Cake => GamePlayManager.Instance.LiveElements.Single(e => e.isCollectable);

    /// <summary>Moves the frozen cake over the floor, away from the cat, so the released attempt has to fail.</summary>
    public static void MoveCakeOverTheFloor() => Cake.gameObject.Transform.Position = new Vector3(-6, 0, 0);
}
