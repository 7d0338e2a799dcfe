/*
 * Decides which screen is shown by moving a state machine, whose Enter and Exit handlers open and
 * close the windows. Start asks for the next playable level; when the loader reports that it is
 * in, the flow moves to PlayNow, which starts the attempt. The outcome comes back through the play
 * manager's state stream and leads to LevelFinished or FailFinished. The level number is stored
 * before each load, so restarts and analytics refer to the level last asked for.
 */
using System.Collections;
using System.Globalization;
using R3;
using Sketchfall.Audio;
using Sketchfall.Monetisation;
using Sketchfall.Play;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.StateMachines;
using Sketchfall.Progress;
using Sketchfall.UI;

namespace Sketchfall.Flow;

/// <summary>
/// The top-level flow: which screen the player sees, which level is in play, and the reactions to an
/// attempt's outcome. Windows never change its state; they call its operations.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>
    /// Each name is also the prefix of its handlers, as in MainMenu_Enter and MainMenu_Exit, which
    /// the state machine finds by name; rename both together.
    /// </summary>
    public enum State
    {
        Undefined = 0,
        MainMenu = 1,
        PackSelect = 2,
        LevelSelect = 3,
        PlaySelectedLevel = 4,
        PlayNextLevel = 5,
        PlayNow = 6,
        LevelFinished = 7,
        FailFinished = 8,
    }

    /// <summary>Star rating of the current attempt, written by the ink meter.</summary>
    public int currentEarnedStars = 3;

    public LevelLoader levelLoader = null!;
    public UIManager uiManager = null!;

    private StateMachine<State> fsm = null!;
    private Subject<State> subjectState = null!;
    private GamePlayManager gamePlay = null!;
    private int currentLevelId;
    private readonly int currentEarnedScore = 35;

    public static GameController Instance { get; private set; } = null!;

    public event Action? LevelRestartEvent;

    public int CurrentLevelId => currentLevelId;

    public int CurrentEarnedScore => currentEarnedScore;

    /// <summary>The current state; Undefined until the first frame.</summary>
    public State CurrentState => fsm.HasState ? fsm.State : State.Undefined;

    protected override void Awake()
    {
        Instance = this;
        fsm = StateMachine<State>.Initialize(this);
        subjectState = new Subject<State>();
        // The pen adds at most one point per frame, so at 60 frames a second the 256 spare
        // segments last about 4.3 seconds.
        Time.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        // Hooked up before ContinuePlay, so the first state change also reaches the subscribers;
        // gamePlay too must be set before PlayNow is entered.
        fsm.Changed += Fsm_Changed;
        gamePlay = GamePlayManager.Instance;
        gamePlay.StateChangeAsObservable().Subscribe(OnGamePlayStateChange);
        ContinuePlay();
    }

    public Observable<State> StateChangeAsObservable() => subjectState;

    public void ContinuePlay()
    {
        Log.Info("Continue play... ");
        fsm.ChangeState(State.PlayNextLevel);
    }

    public void ProceedToNextLevel() => fsm.ChangeState(State.PlayNextLevel);

    public void ShowPackSelect() => fsm.ChangeState(State.PackSelect);

    public void ShowLevelSelect() => fsm.ChangeState(State.LevelSelect);

    public void GoToMainMenu() => fsm.ChangeState(State.MainMenu);

    /// <summary>
    /// The callback runs once PlayNow has been requested, and before the loader tells its own
    /// listeners. If the level is missing or broken, neither happens and the state stays as it was.
    /// </summary>
    public void PlayLevelId(int levelId, Action? onLoaded = null)
    {
        currentLevelId = levelId;
        levelLoader.LoadLevel(currentLevelId, () =>
        {
            fsm.ChangeState(State.PlayNow);
            onLoaded?.Invoke();
        });
    }

    /// <summary>
    /// Loads the level's scene afresh, unlike RestartLevelFromIngame, which leaves the scene loader
    /// and the state machine alone.
    /// </summary>
    public void RestartLevel() => levelLoader.LoadLevel(currentLevelId, () => fsm.ChangeState(State.PlayNow));

    /// <summary>
    /// Giving up an attempt counts as a failure in analytics. Listeners hear of the restart before
    /// the play manager acts on it.
    /// </summary>
    public void RestartLevelFromIngame()
    {
        Analytic.Instance.FailLevel(GetCurrentLevelName(), 0);
        LevelRestartEvent?.Invoke();
        gamePlay.RestartLevel();
    }

    /// <summary>
    /// Level 7 gives "level7"; the same key marks start, failure and completion in analytics, so
    /// the three can be matched.
    /// </summary>
    public string GetCurrentLevelName() => string.Format(CultureInfo.InvariantCulture, "level{0}", currentLevelId);

    public void SubscribeOnLoadLevelEvent(LevelLoadedEvent loadEvent) => levelLoader.OnLevelLoaded += loadEvent;

    public void UnlockPack() => OnUnlockPack(true);

    /// <summary>Reacts as if the attempt had been finished.</summary>
    public void ForceLevelFinish() => OnAttemptFinished();

    private void OnUnlockPack(bool result) => PackSelectMenu.Instance.Refresh();

    /// <summary>
    /// Play manager states other than these three cause no reaction here.
    /// </summary>
    private void OnGamePlayStateChange(GamePlayManager.State state)
    {
        switch (state)
        {
            case GamePlayManager.State.Play:
                SFX.GameMusic();
                break;
            case GamePlayManager.State.Finish:
                OnAttemptFinished();
                break;
            case GamePlayManager.State.Fail:
                SFX.StopMusic();
                fsm.ChangeState(State.FailFinished);
                Analytic.Instance.FailLevel(GetCurrentLevelName(), 0);
                break;
        }
    }

    private void OnAttemptFinished()
    {
        SFX.StopMusic();
        fsm.ChangeState(State.LevelFinished);
        // The stars are those the ink meter last wrote, from its latest change of line length.
        Analytic.Instance.CompleteLevel(GetCurrentLevelName(), currentEarnedStars);
    }

    private void Fsm_Changed(State state)
    {
        Log.Info("[GAME CONTROLLER] Fsm_Changed: " + state);
        subjectState.OnNext(state);
    }

    private void MainMenu_Enter()
    {
        Log.Info("[GameC] Enter main menu...");
        uiManager.MainMenuShow();
    }

    private void MainMenu_Exit()
    {
        Log.Info("[GameC] Leave main menu...");
        uiManager.MainMenuHide();
    }

    private void PackSelect_Enter() => uiManager.ShowPackSelectMenu();

    private void PackSelect_Exit() => uiManager.HidePackSelectMenu();

    private void LevelSelect_Enter() => uiManager.ShowLevelSelectMenu();

    private void LevelSelect_Exit() => uiManager.HideLevelSelectMenu();

    /// <summary>
    /// Picks the level from the saved progress, then stays in this state until the load's callback
    /// moves on to PlayNow.
    /// </summary>
    private IEnumerator PlayNextLevel_Enter()
    {
        Log.Info("[GameC] Play Next level state enter");
        currentLevelId = GameData.Instance.GetNextPlayableLevelId();
        levelLoader.LoadLevel(currentLevelId, () => fsm.ChangeState(State.PlayNow));
        yield return WaitForEndOfFrame.Instance;
    }

    private void PlayNow_Enter()
    {
        Log.Info("[GameC] PlayNow ENTER...");
        uiManager.PlayMenuShow();
        gamePlay.StartLevel();
        Analytic.Instance.StartLevel(GetCurrentLevelName());
    }

    /// <summary>
    /// Runs on the way to any other state, so an attempt that ended by itself is stopped here too.
    /// </summary>
    private void PlayNow_Exit()
    {
        Log.Info("[GameC] PlayNow exiting...");
        uiManager.PlayMenuHide();
        gamePlay.StopGamePlay();
    }

    private void LevelFinished_Enter()
    {
        // PlayNow_Exit hides this menu as well, but ForceLevelFinish can lead here from a state
        // other than PlayNow.
        uiManager.PlayMenuHide();
        uiManager.LevelFinishShow();
    }

    private void LevelFinished_Exit() => uiManager.LevelFinishHide();

    private void FailFinished_Enter()
    {
        uiManager.PlayMenuHide();
        uiManager.FailFinishShow();
    }

    private void FailFinished_Exit() => uiManager.FailFinishHide();
}
