using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Sketchfall.Boot;
using Sketchfall.Debug;
using Sketchfall.Desktop.Audio;
using Sketchfall.Desktop.Art;
using Sketchfall.Desktop.Fonts;
using Sketchfall.Desktop.Input;
using Sketchfall.Desktop.Rendering;
using Sketchfall.Desktop.Stats;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Desktop.Window;

/// <summary>
/// The game's window: portrait and resizable, one game frame per fixed 1/60 s update, input copied in before
/// each frame, the frame drawn from the game's data. Losing focus or being minimised pauses the game (and is
/// reported as an app pause); a click on the window resumes it. F11 switches fullscreen.
/// </summary>
public sealed class SketchfallGame : Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Sketchfall";

    private readonly GameApp app;
    private readonly HostOptions options;
    private readonly FontFiles fonts;
    private readonly AttemptRun? attempt;
    private readonly FrameStats? stats;
    private readonly DesktopInput input = new();
    private readonly FullscreenSwitch fullscreen;
    private readonly ResumeClick resumeClick = new();
    private readonly ScreenTour? tour;
    private bool fullscreenKeyHeld;
    private FrameRenderer? renderer;

    public SketchfallGame(GameApp app, HostOptions options, FontFiles fonts, AttemptRun? attempt, FrameStats? stats = null)
    {
        this.stats = stats;
        this.app = app;
        this.options = options;
        this.fonts = fonts;
        this.attempt = attempt;
        if (options.Show != null) tour = new ScreenTour(app, options.Show);
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // No multisampling here: the frame is drawn into a target of its own (multisampled where that is cheap) and
        // only copied to the window, so samples in the back buffer would be paid for and never used.
        fullscreen = new FullscreenSwitch(graphics, options.WindowSize ?? (DefaultWidth, DefaultHeight));
        fullscreen.Prepare(options.Fullscreen);
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        // Keep 60 frames a second when unfocused too; the game decides what a pause means.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
    }

    protected override void LoadContent()
    {
        var painters = SpritePainters.FromAssembly(typeof(SketchfallGame).Assembly);
        painters.AddFamily(new LevelPreviewPainters(app.Levels));
        renderer = new FrameRenderer(GraphicsDevice, painters, fonts, app.Settings.CacheDir is { } cacheDir ? new SpriteCache(SpriteCache.FolderIn(cacheDir)) : null);
        Log.Info($"Window open at {GraphicsDevice.PresentationParameters.BackBufferWidth}x{GraphicsDevice.PresentationParameters.BackBufferHeight}");
    }

    protected override void Update(GameTime gameTime)
    {
        var engine = app.Engine;
        var parameters = GraphicsDevice.PresentationParameters;
        engine.Input.SetScreenSize(parameters.BackBufferWidth, parameters.BackBufferHeight);
        ReportPause();
        var wasPaused = app.Pause.IsPaused;
        var panelKeyHeld = app.DebugPanel != null && IsActive && Keyboard.GetState().IsKeyDown(Keys.F1);
        var keepPointer = resumeClick.KeepsPointer(app.Pause, !engine.Lifecycle.IsPaused, DesktopInput.ReadMouse(Window).Held, panelKeyHeld);
        if (wasPaused && !app.Pause.IsPaused) Log.Info(panelKeyHeld ? "F1: game resumed" : "Clicked: game resumed");
        input.Feed(engine.Input, Window, IsActive, pointerOwned: app.PointerScripted || keepPointer || tour != null);
        ToggleFullscreenOnKey(parameters);
        tour?.BeforeFrame();
        var start = FrameStats.Now();
        app.Step();
        stats?.UpdateTook(start);
        // A screen shown for its picture is taken once it has settled.
        if (options.IsQuitDue(engine.Clock.Time) || attempt?.IsOver == true || (tour?.IsReady == true && options.ScreenshotPath != null)) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var start = FrameStats.Now();
        renderer!.Draw(app);
        base.Draw(gameTime);
        stats?.DrawTook(start);
        stats?.FrameEnded();
        // The sound device opens once the first frame is up, not before it: the boot scene plays nothing. With no
        // device the game runs silent.
        if (app.Audio == null) app.AttachAudio(MonoGameAudioBackend.TryCreate());
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        ReportPause();
        base.OnActivated(sender, args);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        ReportPause();
        base.OnDeactivated(sender, args);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (options.ScreenshotPath != null && renderer != null)
        {
            renderer.Draw(app);
            Screenshot.SaveBackBuffer(GraphicsDevice, options.ScreenshotPath);
            Log.Info($"Screenshot written to {Path.GetFullPath(options.ScreenshotPath)}");
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        renderer = null;
        base.UnloadContent();
    }

    private void ReportPause()
    {
        var lifecycle = app.Engine.Lifecycle;
        var paused = !IsActive || SdlWindowState.IsMinimized(Window.Handle);
        if (paused == lifecycle.IsPaused) return;
        Log.Info(paused ? "Window inactive or minimised: game paused" : "Window active: click to resume");
        if (paused) app.Pause.Pause();
        lifecycle.SetPaused(paused);
    }

    private void ToggleFullscreenOnKey(PresentationParameters parameters)
    {
        var held = IsActive && Keyboard.GetState().IsKeyDown(Keys.F11);
        if (held && !fullscreenKeyHeld) fullscreen.Toggle(parameters.BackBufferWidth, parameters.BackBufferHeight);
        fullscreenKeyHeld = held;
    }
}
