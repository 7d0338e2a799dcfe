using System.Numerics;
using R3;
using Sketchfall.Boot;
using Sketchfall.Drawing;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform;
using Sketchfall.Platform.Rendering;
using Sketchfall.UI;

namespace Sketchfall.Debug;

/// <summary>
/// One attempt at one level, played through the real pointer on a running game: the level is chosen as from
/// the level selection (from whatever screen the game is on, a result window included), the pointer follows a
/// script (or is left to the player), and the attempt ends as won (at Finish, after the finish delay), failed (at
/// Fail) or unfinished (after the allowed game time). The host runs it by <see cref="GameApp.Attempt"/>, which
/// calls <see cref="BeforeFrame"/> and <see cref="AfterFrame"/> around every frame.
/// </summary>
public sealed class StrokeAttempt
{
    private readonly GameApp app;
    private readonly IPointerScript? script;
    private readonly double maxGameSeconds;
    private readonly double createdAt;
    private Phase phase = Phase.WaitForFlow;
    private GameController? controller;
    private GamePlayManager? gamePlay;
    private bool loaded;
    private long firstFrame;
    private long? liftFrame;
    private bool liftFixed;
    private bool wasHeld;
    private int lastObservedFrame = -1;
    private IDisposable? outcomeWatch;

    /// <param name="script">The pointer input; null leaves the pointer to the player (it is only recorded).</param>
    /// <param name="maxGameSeconds">Game time from the first drawable frame after which the attempt counts as unfinished.</param>
    public StrokeAttempt(GameApp app, int levelId, IPointerScript? script, double maxGameSeconds)
    {
        if (!app.Levels.LevelIds.Contains(levelId)) throw new ArgumentOutOfRangeException(nameof(levelId), levelId, $"There is no level {levelId}.");
        if (!(maxGameSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(maxGameSeconds), maxGameSeconds, "The game time must be more than 0.");
        this.app = app;
        this.script = script;
        this.maxGameSeconds = maxGameSeconds;
        LevelId = levelId;
        createdAt = app.Engine.Clock.Time;
        Recording = new PointerRecording(levelId);
    }

    private enum Phase
    {
        WaitForFlow,
        LeaveToLevelSelect,
        Loading,
        Playing,
        Done,
    }

    public int LevelId { get; }

    /// <summary>True when the script moves the pointer; the host then keeps the mouse out.</summary>
    public bool DrivesPointer => script != null;

    /// <summary>The pointer input of the attempt as the game received it, from the first drawable frame on.</summary>
    public PointerRecording Recording { get; }

    /// <summary>The outcome, once the attempt has ended.</summary>
    public AttemptResult? Result { get; private set; }

    /// <summary>
    /// True when the script has played out and its stroke was not kept: nothing but a player could end the
    /// attempt now, so a host with no player may stop it.
    /// </summary>
    public bool IsStalled => phase == Phase.Playing && script != null && lastObservedFrame > script.LastFrame && !gamePlay!.isLevelStarted;

    /// <summary>
    /// Plays <paramref name="stroke"/> (world units, at least 2 points) at level <paramref name="levelId"/> at the
    /// bots' steady pace, lifts, and steps the game until the attempt ends. The game stays on the result window
    /// (or in the level, when unfinished), ready for the next attempt. A fresh game repeats the result bit for bit;
    /// in a game that has played before, the physics world's history (the order it meets contacts in) can move
    /// the last bits of the poses, so compare hashes across fresh games.
    /// </summary>
    public static AttemptResult Play(GameApp app, int levelId, IReadOnlyList<Vector2> stroke, double maxGameSeconds)
    {
        if (!double.IsFinite(maxGameSeconds)) throw new ArgumentOutOfRangeException(nameof(maxGameSeconds), maxGameSeconds, "The game time must be finite.");
        var attempt = new StrokeAttempt(app, levelId, new TracedStroke(stroke), maxGameSeconds);
        var previous = app.Attempt;
        app.Attempt = attempt;
        try
        {
            while (attempt.Result == null) app.Step();
        }
        finally
        {
            app.Attempt = previous;
        }
        return attempt.Result;
    }

    public void BeforeFrame()
    {
        switch (phase)
        {
            case Phase.WaitForFlow:
                if (FindFlow() && IsSettled()) LeaveToLevelSelect();
                break;
            case Phase.LeaveToLevelSelect:
                // The player's level is unloaded first, as it is when a player walks to the level selection.
                if (controller!.CurrentState == GameController.State.LevelSelect && controller.levelLoader.CurrentLevel == null)
                {
                    controller.PlayLevelId(LevelId, () => loaded = true);
                    phase = Phase.Loading;
                }
                break;
            case Phase.Playing:
                if (script?.At(Frame) is { } sample) PointerTrace.SetWorldPointer(app.Engine, sample.World, sample.Held);
                break;
        }
    }

    public void AfterFrame()
    {
        switch (phase)
        {
            case Phase.Loading when IsDrawable():
                Begin();
                break;
            case Phase.Playing:
                Observe();
                break;
        }
        if (phase < Phase.Playing && app.Engine.Clock.Time - createdAt > maxGameSeconds)
            throw new InvalidOperationException($"Level {LevelId} did not become playable within {maxGameSeconds} s of game time "
                + $"(waiting in {phase}; the game is in {controller?.CurrentState}, play in {gamePlay?.CurrentState}).");
    }

    /// <summary>Ends the attempt now, as unfinished, unless it has already ended (the host is quitting).</summary>
    public AttemptResult Abandon()
    {
        if (Result == null) Complete(AttemptResult.Unfinished);
        return Result!;
    }

    private int Frame => (int)(app.Engine.Clock.FrameCount - firstFrame);

    /// <summary>Game seconds counted in whole frames, to the millisecond, so equal frame counts give equal figures.</summary>
    private double SecondsSince(long frame) => Math.Round((double)(app.Engine.Clock.FrameCount - frame) / app.Engine.Clock.FramesPerSecond, 3);

    private bool FindFlow()
    {
        controller ??= app.Engine.FindObjectOfType<GameController>();
        gamePlay ??= app.Engine.FindObjectOfType<GamePlayManager>();
        return controller != null && gamePlay != null;
    }

    /// <summary>A screen the player could leave for the level selection: not in the middle of a load or a level's start.</summary>
    private bool IsSettled() => controller!.CurrentState switch
    {
        GameController.State.MainMenu or GameController.State.PackSelect or GameController.State.LevelSelect
            or GameController.State.LevelFinished or GameController.State.FailFinished => true,
        GameController.State.PlayNow => gamePlay!.CurrentState == GamePlayManager.State.Play,
        // A level the game refused (or that is not there) leaves the game on its notice.
        GameController.State.PlayNextLevel => app.Engine.FindObjectOfType<MissingLevelUI>()?.IsShown == true,
        _ => false,
    };

    private void LeaveToLevelSelect()
    {
        if (controller!.CurrentState != GameController.State.LevelSelect) controller.ShowLevelSelect();
        phase = Phase.LeaveToLevelSelect;
    }

    private bool IsDrawable() =>
        loaded && controller!.CurrentState == GameController.State.PlayNow
        && gamePlay!.CurrentState == GamePlayManager.State.Play && !gamePlay.isLevelStarted
        && gamePlay.lineManager.IsDrawEnabled;

    private void Begin()
    {
        firstFrame = app.Engine.Clock.FrameCount;
        wasHeld = false;
        outcomeWatch = gamePlay!.StateChangeAsObservable().Subscribe(OnGamePlayState);
        phase = Phase.Playing;
    }

    private void Observe()
    {
        var engine = app.Engine;
        var frame = Frame - 1;
        var sample = script?.At(frame) ?? LivePointer(engine);
        Recording.Add(frame, sample);
        lastObservedFrame = frame;
        if (wasHeld && !sample.Held && !liftFixed) liftFrame = engine.Clock.FrameCount;
        // The lift that released the attempt is the one its game time counts from.
        if (gamePlay!.isLevelStarted && liftFrame != null) liftFixed = true;
        wasHeld = sample.Held;
        if (SecondsSince(firstFrame) >= maxGameSeconds - 1e-9) Complete(AttemptResult.Unfinished);
    }

    private static PointerSample LivePointer(Engine engine)
    {
        var world = Camera.Main(engine)!.ScreenToWorldPoint(engine.Input.PointerPosition);
        return new PointerSample(new Vector2(world.X, world.Y), engine.Input.PointerHeld);
    }

    private void OnGamePlayState(GamePlayManager.State state)
    {
        if (Result != null) return;
        if (state == GamePlayManager.State.Finish) Complete(AttemptResult.Won);
        else if (state == GamePlayManager.State.Fail) Complete(AttemptResult.Failed);
    }

    /// <summary>Takes the result at the moment the attempt ends, before the level is unloaded.</summary>
    private void Complete(string outcome)
    {
        outcomeWatch?.Dispose();
        outcomeWatch = null;
        var engine = app.Engine;
        var started = phase >= Phase.Playing;
        var ink = started ? ProgressUI.Instance.lineLength : 0;
        var hint = started ? ProgressUI.Instance.HintLength : 0;
        var stars = outcome == AttemptResult.Won ? controller!.currentEarnedStars : 0;
        var from = liftFrame ?? (started ? firstFrame : engine.Clock.FrameCount);
        Result = new AttemptResult(LevelId, outcome, stars, ink, hint, SecondsSince(from), PoseHash.Of(engine, outcome));
        phase = Phase.Done;
    }
}
