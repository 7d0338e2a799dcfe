/*
 * Drives attempts through a state machine that runs the methods named after each state. StartLevel
 * enters Start, which gathers the level's bodies and mechanisms and goes on to Play, where
 * everything is held still. The first kept stroke reaches OnLineComplete, which releases the level
 * and starts CheckFail; the attempt then ends in Finish through CollectElement's timer or in Fail
 * through CheckFail. RestartLevel passes through Restart, which puts the saved state back and
 * returns to Play. The public methods that change state need Start to have run, since it creates
 * the machine.
 */
using System.Collections;
using R3;
using Sketchfall.Audio;
using Sketchfall.Drawing;
using Sketchfall.Flow;
using Sketchfall.Monetisation;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.StateMachines;
using Sketchfall.UI;

namespace Sketchfall.Play;

/// <summary>
/// Runs the player's attempts at the loaded level: freezes its live elements, lets the player draw one
/// stroke, releases everything on the kept stroke, and ends the attempt as won or failed.
/// </summary>
public sealed partial class GamePlayManager : Component
{
    public enum State
    {
        Start = 0,
        Play = 1,
        Finish = 2,
        Fail = 3,
        Restart = 4,
        Idle = 5,
    }

    public LineManager lineManager = null!;
    public LevelLoader levelLoader = null!;

    /// <summary>Milliseconds between the last item eaten and the change to Finish.</summary>
    public float delayOnLast = 3000;

    /// <summary>
    /// True from the releasing stroke until the next Play_Enter, so it stays true through Finish
    /// and Fail; CheckFail gives up when it finds it false.
    /// </summary>
    public bool isLevelStarted;

    /// <summary>The level's hint has been granted; a restart shows it again while set.</summary>
    public bool hintShowed;

    private static GamePlayManager? _instance;

    private readonly List<LiveElement> liveElements = new();
    private StateMachine<State> fsm = null!;
    private Subject<State> subjectStateChanged = null!;
    private int itemsToCollect;
    private int itemsCollected;
    private int restartClickCounter;
    /// <summary>
    /// Rewritten by CheckFail on each pass, so between passes it holds the latest answer.
    /// </summary>
    private bool itemsStopped;
    private bool skipAd = true;

    /// <summary>Counts attempts: a fail check or a pending finish that belongs to an older attempt does nothing.</summary>
    private int attempt;

    /// <summary>
    /// Null before Awake and after OnDestroy, despite the non-null type.
    /// </summary>
    public static GamePlayManager Instance => _instance!;

    public event Action? OnPlayerCollectAllObjects;

    public State CurrentState => fsm.State;

    public IReadOnlyList<LiveElement> LiveElements => liveElements;

    public int ItemsToCollect => itemsToCollect;

    public int ItemsCollected => itemsCollected;

    public bool ItemsStopped => itemsStopped;

    protected override void Awake()
    {
        // An instance already destroyed or about to be does not block a new one, which then takes
        // its place.
        if (_instance != null && !_instance.GameObject.IsDestroyed && !_instance.GameObject.IsDestroyPending)
        {
            Log.Error("Same instance of GamePlayManager already exist on scene... suicide....");
            Destroy(GameObject);
            return;
        }
        isLevelStarted = false;
        _instance = this;
        subjectStateChanged = new Subject<State>();
    }

    protected override void Start()
    {
        lineManager.LineCompleteAsObservable().Subscribe(OnLineComplete);
        fsm = StateMachine<State>.Initialize(this, State.Idle);
        // Subscribed after Initialize, so a change raised during the set-up is not passed on to
        // observers.
        fsm.Changed += Fsm_Changed;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate, or an instance already replaced, must not clear the reference to
        // the current one.
        if (_instance == this) _instance = null;
    }

    public Observable<State> StateChangeAsObservable() => subjectStateChanged;

    public void StartLevel() => fsm.ChangeState(State.Start);

    public void StopGamePlay()
    {
        // Idle comes first: leaving Play raises attempt, which outdates the fail check and any
        // pending finish before the level is unloaded.
        fsm.ChangeState(State.Idle);
        levelLoader.UnloadCurrentLevel(null);
        lineManager.ClearAll();
        lineManager.SetDrawEnabled(false);
    }

    public void RestartLevel()
    {
        restartClickCounter++;
        Log.Info(string.Format("<color=green>{0}</color>", "RestartClicked!!"));
        fsm.ChangeState(State.Restart);
    }

    /// <summary>
    /// With 3 cakes it is true up to the second eaten and false from the third, including the delay
    /// before Finish. RestartLevel does not ask it, so callers have to.
    /// </summary>
    public bool IfCanRestartLevel() => itemsToCollect != itemsCollected;

    public void SwitchHint(bool active) => Engine.FindWithTag("Hint")?.SetActive(active);

    private void Fsm_Changed(State state) => subjectStateChanged.OnNext(state);

    private IEnumerator Start_Enter()
    {
        Log.Info("[GC] Entering start state...");
        hintShowed = false;
        restartClickCounter = 0;
        skipAd = true;
        yield return WaitForEndOfFrame.Instance;
        // FindLiveElements only appends, so records of the previous level have to go first.
        liveElements.Clear();
        FindLiveElements();
        FindMechanisms();
        // The level was built a physics step ago and its motors and movers ran in it: the first attempt starts
        // from the authored state, as every replay after a restart does.
        RestoreMechanisms();
        fsm.ChangeState(State.Play);
    }

    private void Play_Enter()
    {
        Log.Info("[GC] Intering play state...");
        attempt++;
        SetGravityForLiveElements(false);
        SetMechanismsReleased(false);
        lineManager.ClearAll();
        lineManager.SetDrawEnabled(true);
        itemsCollected = 0;
        // Lets OnLineComplete accept the next stroke as the one that releases the level.
        isLevelStarted = false;
        ProgressUI.Instance.SetHint(LevelHint.Instance!.Line);
        ProgressUI.Instance.lineLength = 0;
    }

    /// <summary>
    /// Raised on leaving as well as on entering, so that old work is outdated as soon as Play ends:
    /// entering makes it 1, failing 2, the replay 3.
    /// </summary>
    private void Play_Exit() => attempt++;

    private void Finish_Enter()
    {
        Log.Info("[GC] Enter to finish state...");
        lineManager.SetDrawEnabled(false);
    }

    /// <summary>
    /// The kept stroke stays on screen throughout Finish and goes only when that state is left.
    /// </summary>
    private void Finish_Exit() => lineManager.ClearAll();

    private void Restart_Enter()
    {
        Analytic.Instance.RestartLevel(GameController.Instance.GetCurrentLevelName());
        Log.Info("[GC] Enter restart level");
        // Both conditions allow an ad on every second restart. After Start_Enter, the first
        // restart has count 1 and skipAd true, so none shows and skipAd turns false; the second
        // has count 2 and may show one. The count then returns to 0 whether or not an ad was
        // available, and skipAd turns true again.
        if (!skipAd && restartClickCounter >= 2)
        {
            if (AdManager.Instance.IsInterstitialADAvailable())
            {
                Analytic.Instance.InterstitialAdStart();
                AdManager.Instance.ShowInterstitial();
                restartClickCounter = 0;
                Analytic.Instance.InterstitialAdFinish();
                Log.Info(string.Format("<color=yellow>{0}</color>", "Restart interstitial showed!!!!"));
            }
            else
            {
                restartClickCounter = 0;
            }
        }
        skipAd = !skipAd;
        FlashUI.Instance.StartRoutine(FlashUI.Instance.FlashRoutine());
        if (hintShowed) LevelHint.Instance!.SwitchHint(true);
        // Bodies and mechanisms go back before the change to Play, whose enter method freezes them
        // as they then stand.
        RestoreLiveElements();
        RestoreMechanisms();
        fsm.ChangeState(State.Play);
    }

    private void Idle_Enter() => Log.Info("[GC] Entering idle state...");

    /// <summary>The first kept stroke of an attempt releases it.</summary>
    private void OnLineComplete(GameObject line)
    {
        if (isLevelStarted) return;
        // A stroke completed while the line is paused only lifts the pause; the level stays frozen
        // and waits for another.
        if (lineManager.IsLinePaused)
        {
            lineManager.OffLinePaused();
            return;
        }
        SetGravityForLiveElements(true);
        SetMechanismsReleased(true);
        isLevelStarted = true;
        SFX.CakeGo();
        if (LevelHint.Instance != null) LevelHint.Instance.SwitchHint(false);
        lineManager.SetDrawEnabled(false);
        // Started last, because CheckFail captures the current attempt and ends at its first pass
        // unless isLevelStarted is set.
        StartRoutine(CheckFail());
    }
}
