using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Boot;
using Sketchfall.Desktop.Art;
using Sketchfall.Desktop.Fonts;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Rendering;
using UILayout = Sketchfall.Platform.UI.UILayout;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws one frame of the game from its data: each camera in depth order (its canvases, then, for the main camera,
/// the world), then the overlay UI. Everything goes
/// into a target that is then copied to the window, so a read of the back buffer (a screenshot) holds exactly what
/// the player sees. The target is multisampled on a graphics card; a software renderer would spend most of the
/// frame on the samples, so there it is not, and the lines carry their own soft edge instead.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    public const int MultiSampleCount = 4;

    private readonly GraphicsDevice device;
    private readonly QuadBatch quads;
    private readonly SpriteLibrary sprites;
    private readonly RoundedRects roundedRects;
    private readonly TextRenderer text;
    private readonly StencilLayers stencil;
    private readonly LineStrokeRenderer lines;
    private readonly WorldRenderer world;
    private readonly UIRenderer ui;
    private readonly AdRenderer ads;
    private readonly DebugPanelRenderer debugPanel;
    private readonly PauseOverlayRenderer pauseOverlay;
    private readonly List<Camera> cameras = new();
    private readonly UILayout cameraCanvases = new();
    private readonly int multiSamples;
    private RenderTarget2D? target;

    public FrameRenderer(GraphicsDevice device, SpritePainters painters, FontFiles fonts)
    {
        this.device = device;
        var renderer = GlRenderer.Name();
        multiSamples = GlRenderer.IsSoftware(renderer) ? 0 : MultiSampleCount;
        Log.Info($"Renderer {renderer ?? "unknown"}: {(multiSamples > 0 ? $"{multiSamples}x multisampling" : "software, no multisampling")}");
        quads = new QuadBatch(device);
        sprites = new SpriteLibrary(device, painters);
        roundedRects = new RoundedRects(device);
        text = new TextRenderer(fonts);
        stencil = new StencilLayers(device);
        lines = new LineStrokeRenderer(device, stencil, featherPixels: multiSamples > 0 ? 0 : LineStrokeRenderer.SoftEdgePixels);
        world = new WorldRenderer(sprites, lines, new ParticleRenderer(sprites, roundedRects));
        ui = new UIRenderer(sprites, roundedRects, text);
        ads = new AdRenderer(sprites, roundedRects, text);
        debugPanel = new DebugPanelRenderer(roundedRects, text);
        pauseOverlay = new PauseOverlayRenderer(text);
    }

    public void Draw(GameApp app)
    {
        var engine = app.Engine;
        var frame = Target(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.SetRenderTarget(frame);
        Camera.CollectInDrawOrder(engine, cameras);
        var background = cameras.Count > 0 ? Colors.Opaque(cameras[0].BackgroundColor) : Color.Black;
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, background, 1, 0);
        stencil.BeginFrame();

        quads.Begin(SamplerState.LinearClamp);
        var main = Camera.Main(engine);
        foreach (var camera in cameras)
        {
            cameraCanvases.Build(engine, camera);
            ui.Draw(quads, cameraCanvases.Nodes, engine.Input.ScreenHeight);
            // Sprites, lines and particles, in their sorting order.
            if (camera == main) world.Draw(quads, engine, camera);
        }
        // The overlay UI goes over every camera's picture.
        app.Events.Layout.Build(engine);
        ui.Draw(quads, app.Events.Layout.Nodes, engine.Input.ScreenHeight);
        // The ads sit over the game, as the service's own views sit over an app.
        ads.Draw(quads, app.Ads, engine.Input.ScreenWidth, engine.Input.ScreenHeight);
        if (app.DebugPanel != null) debugPanel.Draw(quads, app.DebugPanel.Items(frame.Width, frame.Height), frame.Height);
        // Last: the pause covers the ads too, since nothing under it moves until the player clicks.
        if (app.Pause.IsPaused) pauseOverlay.Draw(quads, frame.Width, frame.Height);
        quads.End();

        device.SetRenderTarget(null);
        quads.SpriteBatch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        quads.SpriteBatch.Draw(frame, Vector2.Zero, Color.White);
        quads.SpriteBatch.End();
    }

    /// <summary>The frame, recreated when the window changes size.</summary>
    private RenderTarget2D Target(int width, int height)
    {
        if (target != null && target.Width == width && target.Height == height) return target;
        target?.Dispose();
        target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, multiSamples, RenderTargetUsage.DiscardContents);
        return target;
    }

    public void Dispose()
    {
        target?.Dispose();
        lines.Dispose();
        stencil.Dispose();
        text.Dispose();
        roundedRects.Dispose();
        sprites.Dispose();
        quads.Dispose();
    }
}
