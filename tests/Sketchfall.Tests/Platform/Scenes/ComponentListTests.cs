using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Xunit;

namespace Sketchfall.Tests.Platform.Scenes;

/// <summary>
/// The engine answers "every live component of a type" from lists it keeps from the first ask on; whatever happens
/// afterwards, the answer must stay what a walk over every object of every scene gives.
/// </summary>
public class ComponentListTests
{
    private static List<T> Walked<T>(EngineFixture fixture) where T : class =>
        fixture.Scene.Objects.Where(o => !o.IsDestroyed && o.ActiveInHierarchy).SelectMany(o => o.GetComponents<T>()).ToList();

    private static List<T> Collected<T>(EngineFixture fixture) where T : class
    {
        var into = new List<T>();
        fixture.Engine.CollectComponents(into);
        return into;
    }

    private static void AssertSameAsWalk(EngineFixture fixture)
    {
        Assert.Equal(Walked<SpriteRenderer>(fixture), Collected<SpriteRenderer>(fixture));
        Assert.Equal(Walked<Renderer>(fixture), Collected<Renderer>(fixture));
        Assert.Equal(Walked<Collider2D>(fixture), Collected<Collider2D>(fixture));
    }

    [Fact]
    public void Lists_asked_for_once_follow_every_later_addition_removal_and_switch()
    {
        var fixture = new EngineFixture();
        var parent = fixture.Create("Parent");
        var first = parent.AddComponent<SpriteRenderer>();
        fixture.Create("Other").AddComponent<LineRenderer>();
        AssertSameAsWalk(fixture);

        // Added after the first ask, under a parent, and of a type asked for only as its base.
        var child = fixture.Create("Child", parent.Transform);
        child.AddComponent<SpriteRenderer>();
        child.AddComponent<BoxCollider2D>();
        AssertSameAsWalk(fixture);

        parent.SetActive(false);
        AssertSameAsWalk(fixture);
        Assert.Empty(Collected<SpriteRenderer>(fixture));
        parent.SetActive(true);

        // A disabled component is still listed, as it always was; a destroyed one is gone at the end of the frame.
        first.Enabled = false;
        Component.Destroy(child);
        fixture.Engine.Step();
        AssertSameAsWalk(fixture);
        Assert.Contains(first, Collected<SpriteRenderer>(fixture));

        // Many objects going at once, then new ones: creation order holds throughout.
        var many = Enumerable.Range(0, 50).Select(i => fixture.Create($"Box{i}")).ToList();
        foreach (var o in many) o.AddComponent<BoxCollider2D>();
        foreach (var o in many.Where((_, i) => i % 3 != 0)) Component.Destroy(o);
        fixture.Engine.Step();
        fixture.Create("Late").AddComponent<SpriteRenderer>();
        AssertSameAsWalk(fixture);
        Assert.Equal(17, Collected<Collider2D>(fixture).Count);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_camera_on_an_active_object_tagged_for_it()
    {
        var fixture = new EngineFixture();
        Assert.Null(Camera.Main(fixture.Engine));
        fixture.Create("Untagged").AddComponent<Camera>();
        var disabled = fixture.Create("Disabled").AddComponent<Camera>();
        disabled.GameObject.Tag = Camera.MainCameraTag;
        disabled.Enabled = false;
        var main = fixture.Create("Main").AddComponent<Camera>();
        main.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.Main(fixture.Engine));

        disabled.Enabled = true;
        Assert.Same(disabled, Camera.Main(fixture.Engine));
        disabled.GameObject.SetActive(false);
        Assert.Same(main, Camera.Main(fixture.Engine));
        Component.Destroy(main.GameObject);
        fixture.Engine.Step();
        Assert.Null(Camera.Main(fixture.Engine));
    }

    [Fact]
    public void A_scene_forgets_destroyed_objects_and_keeps_the_others_in_creation_order()
    {
        var fixture = new EngineFixture();
        var line = fixture.Create("Line");
        var segments = Enumerable.Range(0, 200).Select(i => fixture.Create($"Segment{i}", line.Transform)).ToList();
        var kept = fixture.Create("Kept");
        Component.Destroy(segments[10]);
        fixture.Engine.Step();
        Assert.Equal(201, fixture.Scene.Objects.Count);
        Assert.DoesNotContain(segments[10], fixture.Scene.Objects);

        Component.Destroy(line);
        var after = fixture.Create("After");
        fixture.Engine.Step();
        Assert.Equal(new[] { kept, after }, fixture.Scene.Objects);
    }
}
