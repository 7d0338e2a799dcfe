/*
 * Checks the game's top-level flow: which state follows which operation, and in what order the
 * side effects happen. The tests boot a game, bring it to a starting state, call an operation on
 * the controller, and then compare its current state, the states it published and the log. Log
 * order stands in for the order of events, so several tests clear the log just before the
 * operation and copy it straight after, while nothing but that call has written to it. Loading and
 * unloading levels spreads over frames, so those results are read after stepping.
 */
using R3;
using Sketchfall.Play;
using Sketchfall.Platform.Scenes;
using Xunit;
using State = Sketchfall.Flow.GameController.State;

namespace Sketchfall.Tests.Flow;

public class GameControllerTests
{
    /// <summary>
    /// What the controller logs before the name of a newly published state; the tests match the
    /// whole line, so the two texts must stay the same.
    /// </summary>
    private const string Changed = "[GAME CONTROLLER] Fsm_Changed: ";

    /// <summary>
    /// Collects the states published from this call on. The tests rely on the stream not replaying
    /// the current state to a new subscriber: an operation that changes nothing must leave the list
    /// empty.
    /// </summary>
    private static List<State> Record(TestGame game)
    {
        var states = new List<State>();
        game.Controller.StateChangeAsObservable().Subscribe(states.Add);
        return states;
    }

    [Fact]
    public void The_game_opens_straight_into_the_next_level_never_through_the_main_menu()
    {
        using var game = new TestGame();
        game.StepUntil(() => game.Engine.Scenes.ActiveScene?.Name == "Game", 200);
        game.StepUntil(() => game.Controller.CurrentState == State.PlayNow, 60);
        game.Step(2);
        var published = game.Messages.Where(m => m.StartsWith(Changed)).ToList();
        // The whole list is compared, so a MainMenu published anywhere during the boot would fail
        // here.
        Assert.Equal(new[] { Changed + "PlayNextLevel", Changed + "PlayNow" }, published);
        Assert.Contains("[UIM] GameControl listen change: PlayNextLevel", game.Messages);
        Assert.Equal(GamePlayManager.State.Play, GamePlayManager.Instance.CurrentState);
        Assert.True(game.App.Events.Layout.Nodes.Count > 0);
    }

    [Fact]
    public void The_main_scene_is_requested_one_and_a_half_seconds_after_the_boot_scenes_first_frame()
    {
        using var game = new TestGame();
        var frames = game.StepUntil(() => game.Engine.Scenes.ActiveScene?.Name == "Game", 200);
        // Requested in frame 91, 1.5 s after the loader's first frame; built in the frame after.
        Assert.Equal(92, frames);
        Assert.DoesNotContain(game.Engine.AllObjects(includeInactive: true), o => o.Name == "GameLoader" || o.Name == "Splash");
    }

    [Fact]
    public void Continue_play_while_already_loading_logs_and_changes_nothing()
    {
        using var game = new TestGame();
        // The condition is polled from the first frame, when the controller may not exist yet, so
        // the null check has to come first.
        game.StepUntil(() => game.Controller != null && game.Engine.Scenes.ActiveScene?.Name == "Game" && game.Controller.CurrentState == State.PlayNextLevel, 200);
        var states = Record(game);
        game.Controller.ContinuePlay();
        Assert.Empty(states);
        // One line comes from the boot, which takes this same path, and one from the call above;
        // the second call is logged but publishes no state.
        Assert.Equal(2, game.Messages.Count(m => m == "Continue play... "));
    }

    /// <summary>
    /// Each row gives the starting state, the controller method to call and the state expected one
    /// frame later. The UnlockPack row starts and ends in the same state, so it expects nothing to
    /// be published.
    /// </summary>
    [Theory]
    [InlineData(State.PackSelect, "ShowLevelSelect", State.LevelSelect)]
    [InlineData(State.MainMenu, "ShowPackSelect", State.PackSelect)]
    [InlineData(State.LevelSelect, "ShowPackSelect", State.PackSelect)]
    [InlineData(State.PackSelect, "GoToMainMenu", State.MainMenu)]
    [InlineData(State.PlayNow, "GoToMainMenu", State.MainMenu)]
    [InlineData(State.LevelFinished, "GoToMainMenu", State.MainMenu)]
    [InlineData(State.LevelFinished, "ShowLevelSelect", State.LevelSelect)]
    [InlineData(State.FailFinished, "ShowLevelSelect", State.LevelSelect)]
    [InlineData(State.FailFinished, "GoToMainMenu", State.MainMenu)]
    [InlineData(State.LevelFinished, "ProceedToNextLevel", State.PlayNextLevel)]
    [InlineData(State.MainMenu, "ContinuePlay", State.PlayNextLevel)]
    [InlineData(State.PackSelect, "UnlockPack", State.PackSelect)]
    public void Every_window_transition_of_the_flow(State from, string trigger, State to)
    {
        using var game = new TestGame().BootToPlay();
        Reach(game, from);
        // Recording starts after the walk, so the states passed on the way are not counted.
        var states = Record(game);
        // The method is looked up by name, so a rename is not caught by the compiler, and it has
        // to stay public and free of parameters.
        typeof(Sketchfall.Flow.GameController).GetMethod(trigger)!.Invoke(game.Controller, null);
        game.Step();
        Assert.Equal(to, game.Controller.CurrentState);
        if (from == to) Assert.Empty(states);
        else Assert.Equal(to, states.First());
    }

    [Fact]
    public void Leaving_play_for_the_menu_stops_the_gameplay_and_unloads_the_level_before_the_title_shows()
    {
        using var game = new TestGame().BootToPlay();
        game.LogLines.Clear();
        game.Controller.GoToMainMenu();
        // Copied before any frame is stepped, so leaving play, idling the gameplay and entering
        // the menu must all happen inside the one call.
        var lines = game.Messages.ToList();
        Assert.True(lines.IndexOf("[GameC] PlayNow exiting...") < lines.IndexOf("[GC] Entering idle state..."));
        Assert.True(lines.IndexOf("[GC] Entering idle state...") < lines.IndexOf("[GameC] Enter main menu..."));
        // The level scene is gone only after some frames, unlike the state change above.
        game.Step(3);
        Assert.DoesNotContain(game.Engine.Scenes.LoadedScenes, s => s.Name.StartsWith("level"));
        Assert.Equal(GamePlayManager.State.Idle, GamePlayManager.Instance.CurrentState);
    }

    [Fact]
    public void A_forced_finish_from_the_title_hides_it_shows_the_complete_window_then_reports_the_stars()
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.GoToMainMenu();
        // No stroke has been drawn, so the star count is set by hand for the finish to use.
        game.Controller.currentEarnedStars = 2;
        game.LogLines.Clear();
        game.Controller.ForceLevelFinish();
        var lines = game.Messages.ToList();
        Assert.Equal(State.LevelFinished, game.Controller.CurrentState);
        Assert.True(lines.IndexOf("[GameC] Leave main menu...") < lines.IndexOf(Changed + "LevelFinished"));
        Assert.True(lines.IndexOf(Changed + "LevelFinished") < lines.IndexOf("<color=yellow>Analytics event:</color> CompleteLevel"));
        Assert.True(Sketchfall.UI.UIManager.Instance.gameOverUI.IsShown);
        Assert.False(Sketchfall.UI.UIManager.Instance.mainMenuUI.IsShown);
    }

    [Fact]
    public void A_restart_from_the_hud_reports_the_abandoned_attempt_before_the_gameplay_restart()
    {
        using var game = new TestGame().BootToPlay();
        var restarts = 0;
        game.Controller.LevelRestartEvent += () => restarts++;
        game.LogLines.Clear();
        game.Controller.RestartLevelFromIngame();
        var lines = game.Messages.ToList();
        Assert.Equal(1, restarts);
        Assert.True(lines.IndexOf("<color=yellow>Analytics event:</color> FailLevel") < lines.IndexOf("<color=yellow>Analytics event:</color> RestartLevel"));
        // A restart does not leave PlayNow; listeners learn of it through the event, which is
        // raised once within the call.
        Assert.Equal(State.PlayNow, game.Controller.CurrentState);
    }

    [Fact]
    public void Playing_a_chosen_level_calls_back_after_play_has_begun()
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.ShowPackSelect();
        game.Controller.ShowLevelSelect();
        (State, GamePlayManager.State, bool)? seen = null;
        // The values are taken inside the callback, since the gameplay may move on from Start by
        // the time the test looks.
        game.Controller.PlayLevelId(0, () => seen = (game.Controller.CurrentState, GamePlayManager.Instance.CurrentState,
            Sketchfall.UI.UIManager.Instance.playMenuUI.IsShown));
        // The level still has to load, so the state does not change within the call.
        Assert.Equal(State.LevelSelect, game.Controller.CurrentState);
        game.StepUntil(() => seen != null, 10);
        Assert.Equal((State.PlayNow, GamePlayManager.State.Start, true), seen);
    }

    [Fact]
    public void A_level_that_does_not_exist_logs_an_error_and_the_flow_stays_where_it_was()
    {
        using var game = new TestGame().BootToPlay();
        game.Controller.ShowPackSelect();
        game.Controller.ShowLevelSelect();
        // The id becomes part of the scene name, so 100 asks for "level100", which has no scene to
        // load.
        game.Controller.PlayLevelId(100);
        game.Step(10);
        Assert.Equal(State.LevelSelect, game.Controller.CurrentState);
        Assert.Contains(game.LogLines.Lines, l => l.Level == Sketchfall.Platform.Logging.LogLevel.Error && l.Message.Contains("level100"));
    }

    [Theory]
    [InlineData(0, "level0")]
    [InlineData(12, "level12")]
    [InlineData(99, "level99")]
    public void Level_names(int id, string name)
    {
        using var game = new TestGame().BootToPlay();
        // No frame is stepped: the name follows the chosen id at once, before the level has
        // loaded.
        game.Controller.PlayLevelId(id);
        Assert.Equal(name, game.Controller.GetCurrentLevelName());
    }

    /// <summary>Walks the flow into a state through the operations the windows call.</summary>
    private static void Reach(TestGame game, State state)
    {
        var c = game.Controller;
        switch (state)
        {
            // The boot already ends here, so there is nothing to do.
            case State.PlayNow:
                break;
            case State.MainMenu:
                c.GoToMainMenu();
                break;
            case State.PackSelect:
                c.GoToMainMenu();
                c.ShowPackSelect();
                break;
            case State.LevelSelect:
                c.GoToMainMenu();
                c.ShowPackSelect();
                c.ShowLevelSelect();
                break;
            case State.LevelFinished:
                c.ForceLevelFinish();
                break;
            case State.FailFinished:
                // This state is reached by a failure reported from the gameplay, not by a call on
                // the controller.
                GamePlayManagerProbe.ReportFail();
                break;
        }
        game.Step(3);
        // Checked here so that a walk that goes astray fails at this point and not as a puzzling
        // result in the calling test.
        Assert.Equal(state, c.CurrentState);
    }
}
