using System.Numerics;
using Sketchfall.Boot;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Storage;
using Sketchfall.Progress;

namespace Sketchfall.Bench.Entries;

/// <summary>The game booted headless into the first level, with a finger to play it through the pointer.</summary>
internal sealed class PlayingGame
{
    private PlayingGame(GameApp app) => App = app;

    public GameApp App { get; }

    public static PlayingGame BootToFirstLevel()
    {
        KeyValueStore.Current = new MemoryKeyValueStore();
        // A fresh record: the progression starts at the first level whatever ran before.
        GameData.Reset();
        var app = new GameApp(new GameSettings());
        app.Start();
        var game = new PlayingGame(app);
        for (var i = 0; i < 600 && !game.InPlay(); i++) app.Step();
        if (!game.InPlay()) throw new InvalidOperationException("The first level did not start within 600 frames.");
        app.Step();
        return game;
    }

    /// <summary>One frame with the finger at a world point.</summary>
    public void Frame(Vector2 world, bool held)
    {
        App.Engine.Input.SetPointer(Camera.Main(App.Engine)!.WorldToScreenPoint(new Vector3(world, 0)), held);
        App.Step();
    }

    /// <summary>Traces the level's hint path and lifts, as the bot would: the attempt is released.</summary>
    public void DrawHint()
    {
        var points = LevelHint.Instance!.Positions;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            for (var s = 0; s < 10; s++) Frame(Vector2.Lerp(Flat(points[i]), Flat(points[i + 1]), s / 10f), held: true);
        }
        Frame(Flat(points[^1]), held: true);
        Frame(Flat(points[^1]), held: false);
    }

    public void Shutdown() => App.Shutdown();

    private bool InPlay() =>
        GameController.Instance is { CurrentState: GameController.State.PlayNow }
        && GamePlayManager.Instance is { CurrentState: GamePlayManager.State.Play };

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
