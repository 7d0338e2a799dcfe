/*
 * Plays levels through the pointer alone, as a state machine that advances at most one step per
 * frame. BeforeFrame goes from waiting for a ready attempt to tracing the hint, lifting, waiting
 * for the outcome window and tapping its button, then starts over. The current phase, the trace
 * with its index and the button being pressed carry the state between frames. The host has to call
 * BeforeFrame once per frame, because each call sets at most one pointer position.
 */
using System.Globalization;
using System.Numerics;
using Sketchfall.Drawing;
using Sketchfall.Flow;
using Sketchfall.Play;
using Sketchfall.Platform;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.UI;

namespace Sketchfall.Debug;

/// <summary>
/// A bot that plays the progression the way a player would: it traces each level's hint path with the
/// pointer, point by point over frames, lifts, waits for the outcome and presses the next button. It only
/// ever touches the input; everything else it merely reads. The host calls <see cref="BeforeFrame"/> each frame.
/// </summary>
public sealed class Autoplayer
{
    /// <summary>
    /// Number of frames an attempt must be seen ready before the trace begins.
    /// </summary>
    private const int SettleFrames = 20;

    private readonly Engine engine;
    private readonly AdCloser adCloser;
    private List<Vector2> trace = new();
    private Phase phase = Phase.WaitForAttempt;
    private int traceIndex;
    private int waitFrames;
    private double attemptStart;
    private UIButton? pressing;

    public Autoplayer(Engine engine)
    {
        this.engine = engine;
        adCloser = new AdCloser(engine);
    }

    private enum Phase
    {
        WaitForAttempt,
        Tracing,
        Lifting,
        WaitForOutcome,
        Pressing,
        Releasing,
    }

    /// <summary>Levels played so far, with their outcomes, in order.</summary>
    public List<AutoplayResult> Results { get; } = new();

    public void BeforeFrame()
    {
        // While an ad covers the window, the ad closer owns the pointer and the phase stands
        // still, so the two never write the pointer in the same frame.
        if (adCloser.BeforeFrame()) return;
        switch (phase)
        {
            case Phase.WaitForAttempt:
                // The count rises only in frames where the attempt is ready, since && skips the
                // increment otherwise; the 20th such frame begins the trace, and the first point
                // is set a frame later.
                if (IsAttemptReady() && ++waitFrames >= SettleFrames) BeginTrace();
                break;
            case Phase.Tracing:
                Trace();
                break;
            case Phase.Lifting:
                SetPointer(trace[^1], held: false);
                phase = Phase.WaitForOutcome;
                break;
            case Phase.WaitForOutcome:
                AwaitOutcome();
                break;
            case Phase.Pressing:
                // Press and release fall in separate frames, so the input sees the pointer held
                // before it is let go.
                SetPointer(ScreenCenter(pressing!), held: true, screen: true);
                phase = Phase.Releasing;
                break;
            case Phase.Releasing:
                SetPointer(ScreenCenter(pressing!), held: false, screen: true);
                pressing = null;
                // Restarts the settle count for the next attempt.
                waitFrames = 0;
                phase = Phase.WaitForAttempt;
                break;
        }
    }

    private bool IsAttemptReady()
    {
        var controller = GameController.Instance;
        var gamePlay = GamePlayManager.Instance;
        return controller != null && gamePlay != null && LevelHint.Instance != null
            && controller.CurrentState == GameController.State.PlayNow
            && gamePlay.CurrentState == GamePlayManager.State.Play
            && !gamePlay.isLevelStarted
            && engine.FindObjectOfType<LineManager>() is { IsDrawEnabled: true };
    }

    private void BeginTrace()
    {
        trace = PointerTrace.Through(LevelHint.Instance!.FlatPositions());
        traceIndex = 0;
        // The recorded seconds run from here, so they include the drawing as well as the wait for
        // the outcome.
        attemptStart = engine.Clock.Time;
        phase = Phase.Tracing;
    }

    private void Trace()
    {
        // One point per frame: a trace of 30 points takes 30 frames, and the lift follows in the
        // 31st. The trace must hold at least one point, as it is indexed before its length is
        // checked.
        SetPointer(trace[traceIndex], held: true);
        traceIndex++;
        if (traceIndex >= trace.Count) phase = Phase.Lifting;
    }

    private void AwaitOutcome()
    {
        var controller = GameController.Instance;
        var ui = UIManager.Instance;
        // The state alone is not enough: the window must also be shown, as its button is tapped
        // next. Until both hold, the phase stays and this check repeats each frame.
        if (controller.CurrentState == GameController.State.LevelFinished && ui.gameOverUI.IsShown)
        {
            Record("won", controller.currentEarnedStars);
            Press(ui.gameOverUI.btnNext);
        }
        else if (controller.CurrentState == GameController.State.FailFinished && ui.failMenuUI.IsShown)
        {
            Record("failed", 0);
            Press(ui.failMenuUI.btnRestart);
        }
    }

    private void Record(string outcome, int stars)
    {
        var controller = GameController.Instance;
        var seconds = engine.Clock.Time - attemptStart;
        var result = new AutoplayResult(controller.CurrentLevelId, outcome, stars, seconds);
        Results.Add(result);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Autoplay] {0}: {1}, {2} stars, {3:0.00} s", controller.GetCurrentLevelName(), outcome, stars, seconds));
    }

    /// <summary>Waits a few frames for the window to settle, then taps the button's centre.</summary>
    private void Press(UIButton button)
    {
        pressing = button;
        phase = Phase.Pressing;
    }

    private Vector2 ScreenCenter(UIButton button)
    {
        // Looked up anew for press and release, so each uses the button's place in the current
        // layout.
        var node = engine.GetSystem<UIEventSystem>()!.Layout.Nodes.FirstOrDefault(n => n.GameObject == button.GameObject);
        return node.GameObject == null ? Vector2.Zero : node.ScreenRect.Center;
    }

    private void SetPointer(Vector2 point, bool held, bool screen = false)
    {
        if (screen) engine.Input.SetPointer(point, held);
        else PointerTrace.SetWorldPointer(engine, point, held);
    }
}
