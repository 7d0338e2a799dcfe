using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sketchfall.Platform.Rendering;
using EngineColor = Sketchfall.Platform.UI.Color;
using NumericsVector2 = System.Numerics.Vector2;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Draws line renderers as thick round-jointed strokes in the look of the game's ink: the outline as a wider
/// stroke underneath (an outlined stroke also casts a faint drop shadow), the body in its colours and a
/// lighter core line down the middle. Each
/// layer is stencilled so translucent strokes blend once where pieces overlap. A line's meshes are built in
/// its own space and kept; they are rebuilt only when its points (its version) or its look change, and its
/// pose is applied when drawing, so a falling stroke costs no rebuild.
/// </summary>
public sealed class LineStrokeRenderer : IDisposable
{
    /// <summary>Curves are cut finely enough that no chord is off by more than this many pixels.</summary>
    private const float TolerancePixels = 0.25f;
    private const float CoreWidthShare = 0.26f;
    private const float CoreLightening = 0.32f;
    private const float ShadowOpacity = 0.22f;

    /// <summary>The width of the faded edge a line gets where the frame is not multisampled.</summary>
    public const float SoftEdgePixels = 1.25f;
    private static readonly Vector2 ShadowOffsetPixels = new(2f, 3f);

    private readonly GraphicsDevice device;
    private readonly StencilLayers stencil;
    private readonly float featherPixels;
    private readonly BasicEffect effect;
    private readonly Dictionary<LineRenderer, CachedStroke> cache = new();
    private readonly List<LineRenderer> stale = new();
    private NumericsVector2[] path = new NumericsVector2[64];
    private Matrix projection;
    private float unitsPerPixel;
    private int frame;

    /// <param name="featherPixels">The width of the strokes' faded edge; 0 leaves the edge to multisampling.</param>
    public LineStrokeRenderer(GraphicsDevice device, StencilLayers stencil, float featherPixels)
    {
        this.device = device;
        this.stencil = stencil;
        this.featherPixels = featherPixels;
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
    }

    /// <summary>Sets the camera for this frame's lines.</summary>
    public void BeginFrame(Camera camera)
    {
        frame++;
        var view = camera.ViewRect;
        projection = Matrix.CreateOrthographicOffCenter(view.X, view.XMax, view.Y, view.YMax, -1, 1);
        unitsPerPixel = camera.UnitsPerPixel;
    }

    /// <summary>Draws one line; the sprite batch must not be open.</summary>
    public void Draw(LineRenderer line)
    {
        if (line.PositionCount == 0) return;
        var stroke = Meshes(line);
        var pose = Pose(line);
        device.BlendState = BlendState.AlphaBlend;
        device.RasterizerState = RasterizerState.CullNone;

        if (stroke.HasOutline)
        {
            // The shadow is the outline's mesh again, shifted right and down on screen and darkened to black.
            var shadowOffset = new Vector2(ShadowOffsetPixels.X, -ShadowOffsetPixels.Y) * unitsPerPixel;
            var bodyAlpha = Math.Max(line.StartColor.A, line.EndColor.A);
            DrawLayer(stroke.Outline, pose * Matrix.CreateTranslation(shadowOffset.X, shadowOffset.Y, 0), Vector3.Zero, ShadowOpacity * bodyAlpha);
            DrawLayer(stroke.Outline, pose, Vector3.One, 1f);
        }
        DrawLayer(stroke.Body, pose, Vector3.One, 1f);
        DrawLayer(stroke.Core, pose, Vector3.One, 1f);
        stroke.LastDrawn = frame;
    }

    /// <summary>Forgets the meshes of lines not drawn this frame (destroyed, hidden or off screen).</summary>
    public void EndFrame()
    {
        stale.Clear();
        foreach (var (line, stroke) in cache)
        {
            if (stroke.LastDrawn != frame) stale.Add(line);
        }
        foreach (var line in stale) cache.Remove(line);
    }

    private void DrawLayer(StrokeMesh mesh, Matrix world, Vector3 tint, float alpha)
    {
        if (mesh.TriangleCount == 0) return;
        device.DepthStencilState = stencil.Next();
        effect.World = world;
        effect.View = Matrix.Identity;
        effect.Projection = projection;
        // The vertex colours are premultiplied, so a tint of black with an alpha gives a premultiplied shadow.
        effect.DiffuseColor = tint;
        effect.Alpha = alpha;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, mesh.Vertices, 0, mesh.TriangleCount);
        }
    }

    private CachedStroke Meshes(LineRenderer line)
    {
        var look = new StrokeLook(line, unitsPerPixel * TolerancePixels);
        if (!cache.TryGetValue(line, out var stroke))
        {
            stroke = new CachedStroke();
            cache[line] = stroke;
        }
        else if (stroke.Look == look)
        {
            return stroke;
        }
        stroke.Look = look;
        Rebuild(line, stroke);
        return stroke;
    }

    private void Rebuild(LineRenderer line, CachedStroke stroke)
    {
        var count = line.PositionCount;
        if (path.Length < count) path = new NumericsVector2[Math.Max(count, path.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var p = line.GetPosition(i);
            path[i] = new NumericsVector2(p.X, p.Y);
        }
        var points = path.AsSpan(0, count);
        var look = stroke.Look;
        var feather = featherPixels * unitsPerPixel;
        var start = Colors.Premultiplied(line.StartColor);
        var end = Colors.Premultiplied(line.EndColor);
        stroke.Body.Build(points, line.StartWidth, line.EndWidth, start, end, look.Tolerance, feather);
        stroke.Core.Build(points, line.StartWidth * CoreWidthShare, line.EndWidth * CoreWidthShare, Lighter(line.StartColor), Lighter(line.EndColor), look.Tolerance, feather);
        stroke.HasOutline = line.OutlineColor.A > 0 && line.OutlineWidth > 0;
        if (!stroke.HasOutline) return;
        var outline = Colors.Premultiplied(line.OutlineColor);
        stroke.Outline.Build(points, line.StartWidth + 2 * line.OutlineWidth, line.EndWidth + 2 * line.OutlineWidth, outline, outline, look.Tolerance, feather);
    }

    private static Color Lighter(EngineColor color) =>
        Colors.Premultiplied(EngineColor.Lerp(color, EngineColor.White.WithAlpha(color.A), CoreLightening));

    /// <summary>
    /// Where the line's own space lies in the world: the identity for world-space points, else the affine map of
    /// its transform (the same map <see cref="LineRenderer.WorldPosition"/> applies). A kept line is a body: it is
    /// drawn at its interpolated pose.
    /// </summary>
    private static Matrix Pose(LineRenderer line)
    {
        if (line.UseWorldSpace) return Matrix.Identity;
        var transform = line.Transform;
        if (transform.Parent == null)
        {
            var (position, rotation) = DrawnPose.Of(transform);
            var scale = transform.LocalScale;
            var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(rotation));
            return new Matrix(
                cos * scale.X, sin * scale.X, 0, 0,
                -sin * scale.Y, cos * scale.Y, 0, 0,
                0, 0, 1, 0,
                position.X, position.Y, 0, 1);
        }
        var origin = transform.TransformPoint(System.Numerics.Vector3.Zero);
        var x = transform.TransformPoint(System.Numerics.Vector3.UnitX) - origin;
        var y = transform.TransformPoint(System.Numerics.Vector3.UnitY) - origin;
        return new Matrix(
            x.X, x.Y, 0, 0,
            y.X, y.Y, 0, 0,
            0, 0, 1, 0,
            origin.X, origin.Y, 0, 1);
    }

    public void Dispose() => effect.Dispose();

    /// <summary>What a line's meshes were built from; any difference means a rebuild.</summary>
    private readonly record struct StrokeLook(
        int Version, int PositionCount, float StartWidth, float EndWidth, EngineColor StartColor, EngineColor EndColor,
        EngineColor OutlineColor, float OutlineWidth, float Tolerance)
    {
        public StrokeLook(LineRenderer line, float tolerance)
            : this(line.Version, line.PositionCount, line.StartWidth, line.EndWidth, line.StartColor, line.EndColor, line.OutlineColor, line.OutlineWidth, tolerance)
        {
        }
    }

    private sealed class CachedStroke
    {
        public StrokeLook Look;
        public bool HasOutline;
        public int LastDrawn;
        public readonly StrokeMesh Outline = new();
        public readonly StrokeMesh Body = new();
        public readonly StrokeMesh Core = new();
    }
}
