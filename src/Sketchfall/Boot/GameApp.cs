using Sketchfall.Audio;
using Sketchfall.Debug;
using Sketchfall.Monetisation;
using Sketchfall.Platform;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Audio;
using Sketchfall.Platform.Debugging;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Scenes.Data;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.Boot;

/// <summary>
/// The whole game, with no window: an engine with the boot scene, the main scene and the level scenes
/// registered. A host (the desktop window, the headless runner, a test) feeds input and calls <see cref="Step"/>.
/// </summary>
public sealed class GameApp
{
    public const string BootSceneName = "Boot";

    public GameApp(GameSettings settings)
    {
        Settings = settings;
        Engine = new Engine();
        Events = new UIEventSystem(Engine);
        Engine.AddSystem(Events);
        ComponentTypes = new ComponentTypes();
        ComponentTypes.AddAssembly(typeof(Engine).Assembly);
        ComponentTypes.AddAssembly(typeof(GameApp).Assembly);
        Levels = new LevelLibrary(Path.Combine(settings.ContentDir, "levels"), ComponentTypes);
        Engine.Scenes.Register(BootSceneName, scene => BootScene.Build(scene, settings));
        Engine.Scenes.Register(GameLoader.MainSceneName, scene => MainScene.Build(scene, settings));
        Levels.RegisterAll(Engine.Scenes);
        if (settings.Autoplay) Autoplayer = new Autoplayer(Engine);
        ServiceSettings.Current = settings.Services;
        Ads = new MediationSdk(settings.Services.Mediation);
        MediationSdk.Current = Ads;
        adSwitches = new AdDebugSwitches(settings.Services.Mediation);
        Platform.Debugging.DebugPanel.AddOptionContainer(adSwitches);
        Pause = new GamePause(() => Audio, () => Ads.CoversWindow);
        if (settings.DebugPanel)
        {
            DebugPanel = new DebugPanelOverlay();
            Engine.Input.AddOverlay(DebugPanel);
        }
    }

    private readonly AdDebugSwitches adSwitches;

    /// <summary>The ad-mediation service; it runs on host frames, so its ads go on while the game waits under them.</summary>
    public MediationSdk Ads { get; }

    /// <summary>Frames the host has stepped, those spent under a full-window ad included.</summary>
    public long HostFrames { get; private set; }

    /// <summary>Seconds of host frames: the clock that goes on under a full-window ad.</summary>
    public double HostSeconds => (double)HostFrames / Engine.Clock.FramesPerSecond;

    public GameSettings Settings { get; }

    public Engine Engine { get; }

    public UIEventSystem Events { get; }

    public ComponentTypes ComponentTypes { get; }

    public LevelLibrary Levels { get; }

    /// <summary>The bot that plays when asked to; it owns the pointer while it plays.</summary>
    public Autoplayer? Autoplayer { get; }

    /// <summary>The debug panel over the game, when the run asked for it; it sees the pointer before the game does.</summary>
    public DebugPanelOverlay? DebugPanel { get; }

    /// <summary>The one attempt being played on request (the command line, a check); it runs around every frame.</summary>
    public StrokeAttempt? Attempt { get; set; }

    /// <summary>True while a bot or a script moves the pointer; the host then keeps the mouse out.</summary>
    public bool PointerScripted => Autoplayer != null || Attempt?.DrivesPointer == true;

    /// <summary>Runs the start-up hooks and opens the boot scene.</summary>
    public void Start()
    {
        StartupHooks.RunAll(typeof(GameApp).Assembly);
        Engine.Scenes.LoadSceneNow(BootSceneName, LoadSceneMode.Single);
    }

    /// <summary>The game's sound, once a host has given it a device; null while the game is silent by design.</summary>
    public AudioManager? Audio { get; private set; }

    /// <summary>
    /// Gives the game its sound: the manager starts in the saved switch's state, before anything plays, and the
    /// cues render in the background (or load from the sound cache), unless the backend plays nothing.
    /// </summary>
    public void AttachAudio(IAudioBackend backend)
    {
        Audio = new AudioManager(backend) { SoundEnabled = GameData.Instance.SoundEnabled };
        AudioManager.Instance = Audio;
        GameAudioSetup.Register(Audio, Settings.CacheDir is { } cacheDir ? new SoundCache(SoundCache.FolderIn(cacheDir)) : null);
    }

    /// <summary>While paused, <see cref="Step"/> leaves the whole game as it is, the ads included, and the sound is held.</summary>
    public GamePause Pause { get; }

    /// <summary>
    /// One host frame. A full-window ad covers the game as an ad covers a phone app: the game waits under it and
    /// the pointer goes to the ad; otherwise the game steps. The ad service reports its events before either.
    /// </summary>
    public void Step()
    {
        if (Pause.IsPaused) return;
        Autoplayer?.BeforeFrame();
        HostFrames++;
        var covered = Ads.CoversWindow;
        Ads.Tick(1.0 / Engine.Clock.FramesPerSecond, covered ? Engine.Input : null);
        if (!covered)
        {
            var attempt = Attempt;
            attempt?.BeforeFrame();
            Engine.Step();
            attempt?.AfterFrame();
        }
        Audio?.Update();
    }

    /// <summary>Ends the run: every scene is unloaded, so every object is destroyed and unpublishes itself.</summary>
    public void Shutdown()
    {
        Engine.Scenes.UnloadAll();
        Platform.Debugging.DebugPanel.RemoveOptionContainer(adSwitches);
        if (MediationSdk.Current == Ads) MediationSdk.Current = null;
    }
}
