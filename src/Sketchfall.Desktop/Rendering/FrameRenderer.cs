using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Boot;
using Sketchfall.Desktop.Art;
using Sketchfall.Desktop.Fonts;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform;
using Sketchfall.Platform.Rendering;
using UILayout = Sketchfall.Platform.UI.UILayout;
using UINode = Sketchfall.Platform.UI.UINode;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws one frame of the game from its data: each camera in depth order (its canvases, then, for the main camera,
/// the world), then the overlay UI; the cameras before the main one make the backdrop, which is kept between
/// frames (<see cref="BackdropCache"/>). On a graphics card the frame goes into a multisampled target that is then
/// copied to the window; a software renderer would spend most of the frame on the samples, so there the frame is
/// drawn straight into the window and the lines carry their own soft edge instead. Either way a read of the back
/// buffer (a screenshot) holds exactly what the player sees.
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
    private readonly List<UINode> backdropNodes = new();
    private readonly BackdropCache backdrop;
    // Kept, so handing it to the backdrop each frame makes no new delegate.
    private readonly Action<IReadOnlyList<UINode>> drawBackdrop;
    private readonly int multiSamples;
    private RenderTarget2D? target;

    /// <param name="spriteCache">Where painted sprites are kept between starts; null paints every one afresh.</param>
    public FrameRenderer(GraphicsDevice device, SpritePainters painters, FontFiles fonts, SpriteCache? spriteCache = null)
    {
        this.device = device;
        var renderer = GlRenderer.Name();
        multiSamples = GlRenderer.IsSoftware(renderer) ? 0 : MultiSampleCount;
        Log.Info($"Renderer {renderer ?? "unknown"}: {(multiSamples > 0 ? $"{multiSamples}x multisampling" : "software, no multisampling")}");
        quads = new QuadBatch(device);
        sprites = new SpriteLibrary(device, painters, spriteCache);
        roundedRects = new RoundedRects(device);
        text = new TextRenderer(fonts);
        stencil = new StencilLayers(device);
        lines = new LineStrokeRenderer(device, stencil, featherPixels: multiSamples > 0 ? 0 : LineStrokeRenderer.SoftEdgePixels);
        world = new WorldRenderer(sprites, lines, new ParticleRenderer(sprites, roundedRects));
        ui = new UIRenderer(sprites, roundedRects, text);
        backdrop = new BackdropCache(device);
        drawBackdrop = DrawBackdrop;
        ads = new AdRenderer(sprites, roundedRects, text);
        debugPanel = new DebugPanelRenderer(roundedRects, text);
        pauseOverlay = new PauseOverlayRenderer(text);
    }

    public void Draw(GameApp app)
    {
        var engine = app.Engine;
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        Camera.CollectInDrawOrder(engine, cameras);
        var background = cameras.Count > 0 ? Colors.Opaque(cameras[0].BackgroundColor) : Color.Black;
        var main = Camera.Main(engine);
        // The cameras before the main one show what lies behind the level; their picture is kept between frames.
        var behind = Math.Max(0, cameras.IndexOf(main!));
        CollectCanvases(engine, behind, backdropNodes);
        var backdropPicture = backdrop.Update(backdropNodes, width, height, background, drawBackdrop);

        var frame = Target(width, height);
        device.SetRenderTarget(frame);
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, background, 1, 0);
        stencil.BeginFrame();
        if (backdropPicture != null) CopyOpaque(backdropPicture);

        quads.Begin(SamplerState.LinearClamp);
        if (backdropPicture == null) ui.Draw(quads, backdropNodes, height);
        for (var i = behind; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            cameraCanvases.Build(engine, camera);
            ui.Draw(quads, cameraCanvases.Nodes, height);
            // Sprites, lines and particles, in their sorting order.
            if (camera == main) world.Draw(quads, engine, camera);
        }
        // The overlay UI goes over every camera's picture.
        app.Events.Layout.Build(engine);
        ui.Draw(quads, app.Events.Layout.Nodes, height);
        // The ads sit over the game, as the service's own views sit over an app.
        ads.Draw(quads, app.Ads, engine.Input.ScreenWidth, engine.Input.ScreenHeight);
        if (app.DebugPanel != null) debugPanel.Draw(quads, app.DebugPanel.Items(width, height), height);
        // Last: the pause covers the ads too, since nothing under it moves until the player clicks.
        if (app.Pause.IsPaused) pauseOverlay.Draw(quads, width, height);
        quads.End();
        sprites.EndFrame();

        if (frame == null) return;
        device.SetRenderTarget(null);
        CopyOpaque(frame);
    }

    /// <summary>The canvases of the first <paramref name="count"/> cameras, in their order.</summary>
    private void CollectCanvases(Engine engine, int count, List<UINode> into)
    {
        into.Clear();
        for (var i = 0; i < count; i++)
        {
            cameraCanvases.Build(engine, cameras[i]);
            into.AddRange(cameraCanvases.Nodes);
        }
    }

    private void DrawBackdrop(IReadOnlyList<UINode> nodes)
    {
        quads.Begin(SamplerState.LinearClamp);
        ui.Draw(quads, nodes, device.PresentationParameters.BackBufferHeight);
        quads.End();
    }

    private void CopyOpaque(Texture2D picture)
    {
        quads.SpriteBatch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        quads.SpriteBatch.Draw(picture, Vector2.Zero, Color.White);
        quads.SpriteBatch.End();
    }

    /// <summary>
    /// The multisampled frame, recreated when the window changes size; null where there is no multisampling, and
    /// the frame is drawn straight into the window's back buffer.
    /// </summary>
    private RenderTarget2D? Target(int width, int height)
    {
        if (multiSamples == 0) return null;
        if (target != null && target.Width == width && target.Height == height) return target;
        target?.Dispose();
        target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, multiSamples, RenderTargetUsage.DiscardContents);
        return target;
    }

    public void Dispose()
    {
        target?.Dispose();
        backdrop.Dispose();
        lines.Dispose();
        stencil.Dispose();
        text.Dispose();
        roundedRects.Dispose();
        sprites.Dispose();
        quads.Dispose();
    }
}
