using System.Collections;
using System.Numerics;
using Sketchfall.Boot;
using Sketchfall.Drawing;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform.Physics;
using Sketchfall.UI;

namespace Sketchfall.Debug;

/// <summary>
/// Takes a running game to one screen and holds it there, for a picture of every window (the gallery). It goes
/// through the game's own flow, as a player would: the title and selections through the flow controller, the
/// strokes through the pointer at the bots' pace. The host calls <see cref="BeforeFrame"/> before every frame and
/// keeps the mouse out; <see cref="IsReady"/> turns true once the screen is up and its motion has settled.
/// </summary>
public sealed class ScreenTour
{
    /// <summary>What the screens are called on the command line, in the gallery's order.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["title", "packs", "levels", "level", "drawing", "released", "complete", "failed", "hint", "tutorial", "paused", "missing"];

    /// <summary>Frames for a window to finish appearing (the longest motion is about 0.4 s); the result windows count in their stars and coins.</summary>
    private const int SettleFrames = 48;
    private const int ResultSettleFrames = 120;

    /// <summary>A short stroke in the empty sky of the first level: the cake falls past everything.</summary>
    private static readonly Vector2[] MissStroke = [new(-9, -12), new(-7, -12), new(-5, -12), new(-3, -12)];

    private readonly GameApp app;
    private readonly IEnumerator steps;

    public ScreenTour(GameApp app, string screen)
    {
        if (!Names.Contains(screen)) throw new ArgumentException($"There is no screen '{screen}'; the screens are {string.Join(", ", Names)}.", nameof(screen));
        this.app = app;
        Screen = screen;
        steps = Steps();
    }

    public string Screen { get; }

    public bool IsReady { get; private set; }

    public void BeforeFrame()
    {
        if (!IsReady && !app.Pause.IsPaused) steps.MoveNext();
    }

    private static GameController Controller => GameController.Instance;

    private bool InPlay => Controller.CurrentState == GameController.State.PlayNow
        && GamePlayManager.Instance.CurrentState == GamePlayManager.State.Play;

    /// <summary>One step per frame.</summary>
    private IEnumerator Steps()
    {
        // The game opens into the progression's next level.
        while (app.Engine.Scenes.ActiveScene?.Name != GameLoader.MainSceneName || !InPlay) yield return null;
        switch (Screen)
        {
            case "title":
                Controller.GoToMainMenu();
                break;
            case "packs":
                Controller.GoToMainMenu();
                Controller.ShowPackSelect();
                break;
            case "levels":
                Controller.GoToMainMenu();
                Controller.ShowPackSelect();
                Controller.ShowLevelSelect();
                break;
            case "drawing":
                foreach (var frame in Trace(StrokeThroughAnObstacle(), lift: false)) yield return frame;
                break;
            case "released":
                foreach (var frame in Trace(HintPath(), lift: true)) yield return frame;
                break;
            case "complete":
                foreach (var frame in Trace(HintPath(), lift: true)) yield return frame;
                while (Controller.CurrentState != GameController.State.LevelFinished) yield return null;
                break;
            case "failed":
                foreach (var frame in Play(0)) yield return frame;
                foreach (var frame in Trace(MissStroke, lift: true)) yield return frame;
                while (Controller.CurrentState != GameController.State.FailFinished) yield return null;
                break;
            case "hint":
                UIManager.Instance.ShowHintPopup();
                break;
            case "tutorial":
                foreach (var frame in Play(0)) yield return frame;
                break;
            case "missing":
                foreach (var frame in ChooseInLevelSelection(app.Levels.LevelIds.Max() + 1)) yield return frame;
                break;
        }
        var settle = Screen is "complete" or "failed" ? ResultSettleFrames : SettleFrames;
        for (var i = 0; i < settle; i++) yield return null;
        if (Screen == "paused") app.Pause.Pause();
        IsReady = true;
    }

    /// <summary>Plays a level as if chosen in the level selection and waits until it can be drawn on.</summary>
    private IEnumerable Play(int levelId)
    {
        if (Controller.CurrentLevelId == levelId) yield break;
        foreach (var frame in ChooseInLevelSelection(levelId)) yield return frame;
        while (!InPlay) yield return null;
    }

    /// <summary>Walks to the level selection, where the level in play is unloaded, and picks a level there.</summary>
    private static IEnumerable ChooseInLevelSelection(int levelId)
    {
        Controller.ShowLevelSelect();
        while (LevelLoader.Instance.CurrentLevel != null) yield return null;
        Controller.PlayLevelId(levelId);
        yield return null;
    }

    /// <summary>The pointer through the points at the bots' pace, one position a frame; held at the end unless lifted.</summary>
    private IEnumerable Trace(IReadOnlyList<Vector2> points, bool lift)
    {
        foreach (var point in PointerTrace.Through(points))
        {
            PointerTrace.SetWorldPointer(app.Engine, point, held: true);
            yield return null;
        }
        if (!lift) yield break;
        PointerTrace.SetWorldPointer(app.Engine, points[^1], held: false);
        yield return null;
    }

    private static Vector2[] HintPath() => LevelHint.Instance!.FlatPositions();

    /// <summary>
    /// A stroke straight across the fixed obstacle nearest the middle, so its middle part is refused; a level
    /// without one gets the hint path, held.
    /// </summary>
    private static Vector2[] StrokeThroughAnObstacle()
    {
        var level = LevelLoader.Instance.CurrentLevel!;
        var obstacles = level.GameObject.GetComponentsInChildren<Collider2D>()
            .Where(c => !c.IsTrigger && c.AttachedRigidbody == null)
            .Select(c => c.Bounds)
            .OrderBy(b => new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2).LengthSquared())
            .ToList();
        if (obstacles.Count == 0) return HintPath();
        var obstacle = obstacles[0];
        var middle = obstacle.Y + obstacle.Height / 2;
        var from = Math.Max(-10.5f, obstacle.X - 3);
        var to = Math.Min(10.5f, obstacle.XMax + 3);
        return [new Vector2(from, middle + 1.5f), new Vector2((from + to) / 2, middle), new Vector2(to, middle + 1.5f)];
    }
}
