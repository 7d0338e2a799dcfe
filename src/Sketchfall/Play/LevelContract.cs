using System.Globalization;
using System.Numerics;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Play;

/// <summary>
/// What every level scene must hold for the game to play it fairly, checked on the scene as built from its
/// file, before its first frame: one root with the level marker, one hint path of at least two points below the
/// HUD and clear of solids, one cat with its mouth, complete cakes, everything inside the reference view, the
/// cat above the banner, shapes with a size, and no solids overlapping. Each broken rule is one message naming the file, the
/// object and the member.
/// </summary>
public static class LevelContract
{
    /// <summary>Half the reference view: 22.5 × 40 world units, centred on the origin.</summary>
    public static readonly Vector2 ViewHalfExtent = new(11.25f, 20f);

    /// <summary>The HUD covers the view from here up; the hint path stays below.</summary>
    public const float HudBandBottom = 13.5f;

    /// <summary>The banner covers the view from here down; the cat stands above.</summary>
    public const float BannerTop = -17.5f;

    /// <summary>Half the drawn stroke's thickness (0.5).</summary>
    public const float StrokeHalfWidth = 0.25f;

    /// <summary>Room between the hint stroke's edge and any solid, for a hand that wobbles.</summary>
    public const float HintClearance = 0.3f;

    /// <summary>Solids placed to rest on each other touch within their shapes' skins; deeper than this is an overlap.</summary>
    public const float OverlapTolerance = 0.05f;

    private const string CatTag = "CatFinish";

    private const float Slack = 1e-3f;

    /// <summary>A collider's box includes its shape's skin (0.01); a solid authored flush with the view's edge is inside.</summary>
    private const float SkinSlack = 0.02f;

    /// <summary>Every broken rule of <paramref name="scene"/>, in a fixed order; empty when the level keeps the contract.</summary>
    public static IReadOnlyList<string> Check(Scene scene, string fileName) => [.. CheckComposition(scene, fileName), .. CheckPlacement(scene, fileName)];

    /// <summary>
    /// The rules on what the level is made of (its root, hint, cat, cakes and shapes). They read only components
    /// and authored members, so they hold before the level's objects wake, whose hooks rely on them.
    /// </summary>
    public static IReadOnlyList<string> CheckComposition(Scene scene, string fileName) => Collect(scene, fileName, (objects, report) =>
    {
        CheckRoot(objects, report);
        CheckHint(objects, report);
        CheckCat(objects, report);
        CheckCakes(objects, report);
        CheckShapes(objects, report);
    });

    /// <summary>The rules on where things are (the view, the hint's clearance, the banner, overlaps); they need the level awake, its colliders in the physics world.</summary>
    public static IReadOnlyList<string> CheckPlacement(Scene scene, string fileName) => Collect(scene, fileName, (objects, report) =>
    {
        // The composition rules report on the hint and the cat; here they only find them.
        var hint = CheckHint(objects, _ => { });
        var cat = CheckCat(objects, _ => { });
        var solids = SolidColliders(objects);
        CheckInsideView(objects, hint, report);
        if (hint != null) CheckHintClearance(hint, solids, report);
        if (cat != null) CheckAboveBanner(cat, report);
        CheckOverlaps(solids, objects.SelectMany(o => o.GetComponents<Joint2D>()).ToList(), report);
    });

    private static List<string> Collect(Scene scene, string fileName, Action<List<GameObject>, Action<string>> rules)
    {
        var problems = new List<string>();
        rules(scene.Objects.Where(o => !o.IsDestroyed).ToList(), message => problems.Add(fileName + ": " + message));
        return problems;
    }

    private static void CheckRoot(List<GameObject> objects, Action<string> report)
    {
        var markers = objects.Where(o => o.GetComponent<LevelDefinition>() != null).ToList();
        if (markers.Count != 1)
        {
            report($"{markers.Count} objects carry a LevelDefinition; a level has exactly one, on its root");
            return;
        }
        var root = markers[0];
        if (root.Transform.Parent != null) report($"object {Quote(root)}: LevelDefinition is not on a root object (its parent is {Quote(root.Transform.Parent.GameObject)})");
        foreach (var other in objects.Where(o => o.Transform.Parent == null && o != root)) report($"object {Quote(other)}: not under the level root {Quote(root)}");
    }

    private static LevelHint? CheckHint(List<GameObject> objects, Action<string> report)
    {
        var hints = objects.SelectMany(o => o.GetComponents<LevelHint>()).ToList();
        if (hints.Count != 1)
        {
            report($"{hints.Count} objects carry a LevelHint; a level has exactly one");
            return null;
        }
        var hint = hints[0];
        if (hint.Positions.Length < 2)
        {
            report($"object {Quote(hint.GameObject)}: LevelHint._positions has {hint.Positions.Length} point(s); a hint path needs at least 2");
            return null;
        }
        var line = hint.GameObject.GetComponent<LineRenderer>();
        if (line == null)
        {
            report($"object {Quote(hint.GameObject)}: no LineRenderer; the ink meter measures the hint by it");
            return hint;
        }
        var drawn = Enumerable.Range(0, line.PositionCount)
            .Select(i => line.UseWorldSpace ? line.GetPosition(i) : line.Transform.TransformPoint(line.GetPosition(i)))
            .ToList();
        var same = drawn.Count == hint.Positions.Length && drawn.Zip(hint.Positions).All(p => Vector2.Distance(Flat(p.First), Flat(p.Second)) < Slack);
        if (!same) report($"object {Quote(hint.GameObject)}: LineRenderer.Positions do not draw LevelHint._positions; the stars would be measured against another path");
        for (var i = 0; i < hint.Positions.Length; i++)
        {
            var p = Flat(hint.Positions[i]);
            if (p.Y >= HudBandBottom) report($"object {Quote(hint.GameObject)}: LevelHint._positions[{i}] {Format(p)} is in the HUD band (y ≥ {Number(HudBandBottom)})");
        }
        return hint;
    }

    private static GameObject? CheckCat(List<GameObject> objects, Action<string> report)
    {
        var mouths = objects.SelectMany(o => o.GetComponents<FinishObject>()).ToList();
        if (mouths.Count != 1)
        {
            report(mouths.Count == 0
                ? "no cat: no object carries a FinishObject (the cat's mouth, tagged \"CatFinish\", with a trigger collider)"
                : $"{mouths.Count} objects carry a FinishObject; a level has exactly one cat");
            return null;
        }
        var mouth = mouths[0];
        var owner = mouth.GameObject;
        if (!owner.CompareTag(CatTag)) report($"object {Quote(owner)}: carries the FinishObject but is tagged \"{owner.Tag}\", not \"{CatTag}\"");
        if (!owner.GetComponents<Collider2D>().Any(c => c.IsTrigger && c.Enabled)) report($"object {Quote(owner)}: FinishObject has no trigger collider on its object to eat with");
        if (mouth.mouth == null) report($"object {Quote(owner)}: FinishObject.mouth is not set");
        if (mouth.anim == null) report($"object {Quote(owner)}: FinishObject.anim is not set");
        if (mouth.eatParticles == null) report($"object {Quote(owner)}: FinishObject.eatParticles is not set");
        // The cat is the topmost object of the mouth's tag above it: its body, paws and crumbs come with it.
        var cat = owner;
        while (cat.Transform.Parent?.GameObject is { } parent && parent.CompareTag(CatTag)) cat = parent;
        return cat;
    }

    private static void CheckCakes(List<GameObject> objects, Action<string> report)
    {
        var cakes = objects.Where(o => o.CompareTag(GamePlayManager.CollectTag)).ToList();
        if (cakes.Count == 0) report($"no cake: no object is tagged \"{GamePlayManager.CollectTag}\"");
        foreach (var cake in cakes)
        {
            var body = cake.GetComponent<Rigidbody2D>();
            var circle = cake.GetComponent<CircleCollider2D>();
            var item = cake.GetComponent<CollectableItem>();
            if (body == null) report($"object {Quote(cake)}: tagged \"{GamePlayManager.CollectTag}\" but has no Rigidbody2D");
            if (circle == null) report($"object {Quote(cake)}: tagged \"{GamePlayManager.CollectTag}\" but has no CircleCollider2D");
            if (item == null)
            {
                report($"object {Quote(cake)}: tagged \"{GamePlayManager.CollectTag}\" but has no CollectableItem");
                continue;
            }
            if (item.image == null) report($"object {Quote(cake)}: CollectableItem.image is not set");
            if (item.myBody == null) report($"object {Quote(cake)}: CollectableItem.myBody is not set");
            if (item.myCollider == null) report($"object {Quote(cake)}: CollectableItem.myCollider is not set");
        }
    }

    /// <summary>A shape without size collides with nothing and cannot be simulated; it is a typo in the file.</summary>
    private static void CheckShapes(List<GameObject> objects, Action<string> report)
    {
        foreach (var o in objects)
        {
            foreach (var circle in o.GetComponents<CircleCollider2D>())
            {
                if (!(circle.Radius > 0)) report($"object {Quote(o)}: CircleCollider2D.Radius is {Number(circle.Radius)}; a circle needs a radius above 0");
            }
            foreach (var box in o.GetComponents<BoxCollider2D>())
            {
                if (!(box.Size.X > 0 && box.Size.Y > 0)) report($"object {Quote(o)}: BoxCollider2D.Size is {Format(box.Size)}; a box needs a width and a height above 0");
            }
        }
    }

    private static void CheckInsideView(List<GameObject> objects, LevelHint? hint, Action<string> report)
    {
        foreach (var o in objects.Where(o => o.ActiveInHierarchy))
        {
            foreach (var renderer in o.GetComponents<Renderer>().Where(r => r.Enabled && r is not ParticleSystem))
            {
                if (!InsideView(renderer.Bounds)) report($"object {Quote(o)}: {renderer.GetType().Name} reaches outside the view ({Format(renderer.Bounds)})");
            }
            foreach (var collider in o.GetComponents<Collider2D>().Where(c => c.Enabled))
            {
                if (!InsideView(collider.Bounds)) report($"object {Quote(o)}: {collider.GetType().Name} reaches outside the view ({Format(collider.Bounds)})");
            }
        }
        if (hint == null) return;
        for (var i = 0; i < hint.Positions.Length; i++)
        {
            var p = Flat(hint.Positions[i]);
            if (MathF.Abs(p.X) > ViewHalfExtent.X + Slack || MathF.Abs(p.Y) > ViewHalfExtent.Y + Slack)
            {
                report($"object {Quote(hint.GameObject)}: LevelHint._positions[{i}] {Format(p)} is outside the view");
            }
        }
    }

    private static void CheckHintClearance(LevelHint hint, List<Collider2D> solids, Action<string> report)
    {
        var points = hint.Positions;
        // The stroke may touch the cat; every other solid refuses it.
        foreach (var solid in solids.Where(s => !s.GameObject.CompareTag(CatTag)))
        {
            for (var i = 0; i + 1 < points.Length; i++)
            {
                var distance = ColliderGeometry.DistanceToSegment(solid, Flat(points[i]), Flat(points[i + 1]));
                if (distance is not { } d || d >= StrokeHalfWidth + HintClearance - Slack) continue;
                var gap = d - StrokeHalfWidth;
                var what = gap <= 0 ? "crosses" : $"passes {Number(gap)} from";
                report($"object {Quote(hint.GameObject)}: LevelHint._positions[{i}]–[{i + 1}] {what} object {Quote(solid.GameObject)} ({solid.GetType().Name}); the stroke keeps {Number(HintClearance)} clear of solids");
                break;
            }
        }
    }

    private static void CheckAboveBanner(GameObject cat, Action<string> report)
    {
        var parts = cat.GetComponentsInChildren<Renderer>().Where(r => r.Enabled && r is not ParticleSystem).Select(r => ((Component)r, r.Bounds))
            .Concat(cat.GetComponentsInChildren<Collider2D>().Where(c => c.Enabled).Select(c => ((Component)c, c.Bounds)));
        foreach (var (part, bounds) in parts)
        {
            if (bounds.Y < BannerTop - SkinSlack) report($"object {Quote(part.GameObject)}: the cat's {part.GetType().Name} reaches y = {Number(bounds.Y)}, into the banner strip (y < {Number(BannerTop)})");
        }
    }

    /// <summary>Two bodies that a joint connects (and lets pass through each other) may overlap as placed.</summary>
    private static void CheckOverlaps(List<Collider2D> solids, List<Joint2D> joints, Action<string> report)
    {
        bool Joined(Collider2D a, Collider2D b) =>
            a.AttachedRigidbody is { } ra && b.AttachedRigidbody is { } rb && joints.Any(j => j.Connects(ra, rb));
        for (var i = 0; i < solids.Count; i++)
        {
            for (var j = i + 1; j < solids.Count; j++)
            {
                var (a, b) = (solids[i], solids[j]);
                if (SolidOf(a) == SolidOf(b) || Joined(a, b)) continue;
                if (ColliderGeometry.Penetration(a, b) is not { } depth || depth <= OverlapTolerance) continue;
                report($"objects {Quote(a.GameObject)} ({a.GetType().Name}) and {Quote(b.GameObject)} ({b.GetType().Name}) overlap by {Number(depth)} at load");
            }
        }
    }

    /// <summary>Enabled, non-trigger colliders of active objects: what the stroke and the cakes collide with.</summary>
    private static List<Collider2D> SolidColliders(List<GameObject> objects) =>
        objects.Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<Collider2D>())
            .Where(c => c.Enabled && !c.IsTrigger)
            .ToList();

    /// <summary>The colliders of one body are one solid; a static collider is a solid of its own object.</summary>
    private static object SolidOf(Collider2D collider) => (object?)collider.AttachedRigidbody ?? collider.GameObject;

    private static bool InsideView(Rect bounds) =>
        bounds.X >= -ViewHalfExtent.X - SkinSlack && bounds.XMax <= ViewHalfExtent.X + SkinSlack
        && bounds.Y >= -ViewHalfExtent.Y - SkinSlack && bounds.YMax <= ViewHalfExtent.Y + SkinSlack;

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private static string Quote(GameObject o) => "\"" + o.Name + "\"";

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static string Format(Vector2 p) => $"({Number(p.X)}, {Number(p.Y)})";

    private static string Format(Rect r) => $"x {Number(r.X)}..{Number(r.XMax)}, y {Number(r.Y)}..{Number(r.YMax)}";
}
