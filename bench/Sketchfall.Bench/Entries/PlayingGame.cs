using System.Numerics;
using Sketchfall.Boot;
using Sketchfall.Debug;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Rendering;

namespace Sketchfall.Bench.Entries;

/// <summary>The game booted headless into a level, with a finger to play it through the pointer.</summary>
internal sealed class PlayingGame
{
    private const int MaxWaitFrames = 600;
    private const int RestartFlashFrames = 60;

    private PlayingGame(GameApp app) => App = app;

    public GameApp App { get; }

    public static PlayingGame BootToFirstLevel()
    {
        // A fresh record: the progression starts at the first level whatever ran before.
        var app = FreshGame.Boot(new GameSettings());
        var game = new PlayingGame(app);
        game.StepUntil(game.InPlay, "The first level did not start");
        app.Step();
        return game;
    }

    /// <summary>Boots, then walks to the level selection and plays <paramref name="levelId"/> as a player would.</summary>
    public static PlayingGame BootToLevel(int levelId)
    {
        var game = BootToFirstLevel();
        if (levelId == 0) return game;
        var controller = GameController.Instance;
        controller.ShowLevelSelect();
        game.StepUntil(() => controller.CurrentState == GameController.State.LevelSelect && controller.levelLoader.CurrentLevel == null,
            "The level selection did not open");
        var loaded = false;
        controller.PlayLevelId(levelId, () => loaded = true);
        game.StepUntil(() => loaded && game.Drawable(), $"Level {levelId} did not start");
        game.App.Step();
        return game;
    }

    /// <summary>Plays the current level again from its start, ready for a new stroke.</summary>
    public void Restart()
    {
        GameController.Instance.RestartLevelFromIngame();
        App.Step();
        StepUntil(Drawable, "The restarted level did not become drawable");
        // The restart's flash covers the screen, and catches the pointer, for a moment.
        for (var i = 0; i < RestartFlashFrames; i++) App.Step();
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
        if (!GamePlayManager.Instance.isLevelStarted) throw new InvalidOperationException("The traced hint path was not kept as a line.");
    }

    public void Shutdown() => App.Shutdown();

    private void StepUntil(Func<bool> done, string failure)
    {
        for (var i = 0; i < MaxWaitFrames && !done(); i++) App.Step();
        if (!done()) throw new InvalidOperationException($"{failure} within {MaxWaitFrames} frames.");
    }

    private bool Drawable() =>
        InPlay() && !GamePlayManager.Instance.isLevelStarted && GamePlayManager.Instance.lineManager.IsDrawEnabled;

    private bool InPlay() =>
        GameController.Instance is { CurrentState: GameController.State.PlayNow }
        && GamePlayManager.Instance is { CurrentState: GamePlayManager.State.Play };

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
