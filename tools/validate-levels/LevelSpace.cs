using System.Numerics;
using Sketchfall.Play;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// The geometry of a built level that the strokes are planned in: the hint path, the cakes, the cat's mouth,
/// and the free room between the colliders, measured on the live shapes. Valid while its scene is loaded.
/// </summary>
internal sealed class LevelSpace
{
    /// <summary>Where strokes may go: the reference view less its edges, the HUD band and the banner strip.</summary>
    public static readonly Rect PlayArea = new(-10.75f, LevelContract.BannerTop + 0.5f, 21.5f, LevelContract.HudBandBottom - 0.5f - (LevelContract.BannerTop + 0.5f));

    private readonly List<Collider2D> colliders;

    private LevelSpace(IReadOnlyList<Vector2> hint, IReadOnlyList<Cake> cakes, Vector2 mouth, List<Collider2D> colliders)
    {
        Hint = hint;
        Cakes = cakes;
        Mouth = mouth;
        this.colliders = colliders;
    }

    public IReadOnlyList<Vector2> Hint { get; }

    public IReadOnlyList<Cake> Cakes { get; }

    /// <summary>The centre of the cat's eating trigger.</summary>
    public Vector2 Mouth { get; }

    /// <summary>Centres of the boxes around every collider: the places random strokes start near.</summary>
    public IEnumerable<Vector2> Landmarks => colliders.Select(c => c.Bounds.Center);

    public float HintLength => Length(Hint);

    /// <summary>The geometry of a scene that keeps the level contract.</summary>
    public static LevelSpace Of(Scene scene)
    {
        var objects = scene.Objects.Where(o => !o.IsDestroyed).ToList();
        var hint = objects.SelectMany(o => o.GetComponents<LevelHint>()).Single();
        var mouth = objects.SelectMany(o => o.GetComponents<FinishObject>()).Single();
        var trigger = mouth.GameObject.GetComponents<Collider2D>().First(c => c.IsTrigger && c.Enabled);
        var cakes = objects.Where(o => o.CompareTag(GamePlayManager.CollectTag))
            .Select(o => o.GetComponent<CircleCollider2D>()!)
            .Select(c => new Cake(c.GameObject.Name, c.Bounds.Center, c.Bounds.Width / 2))
            .ToList();
        var colliders = objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Collider2D>()).Where(c => c.Enabled).ToList();
        return new LevelSpace(hint.FlatPositions(), cakes, trigger.Bounds.Center, colliders);
    }

    /// <summary>Room between the segment a–b and the nearest collider of the level (the cat's included).</summary>
    public float Clearance(Vector2 a, Vector2 b)
    {
        var nearest = float.MaxValue;
        foreach (var collider in colliders)
        {
            if (ColliderGeometry.DistanceToSegment(collider, a, b) is { } d) nearest = MathF.Min(nearest, d);
        }
        return nearest;
    }

    public static bool InPlayArea(Vector2 p) => PlayArea.Contains(p);

    public static float Length(IReadOnlyList<Vector2> points)
    {
        var length = 0f;
        for (var i = 0; i + 1 < points.Count; i++) length += Vector2.Distance(points[i], points[i + 1]);
        return length;
    }

    /// <summary>A cake where it waits: its name, centre and radius.</summary>
    public sealed record Cake(string Name, Vector2 Centre, float Radius);
}
