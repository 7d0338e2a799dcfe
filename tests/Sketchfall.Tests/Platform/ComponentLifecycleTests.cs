/*
 * Pins when components get their lifecycle hooks, when deactivation and destruction take hold,
 * what the find methods return and how a child's pose follows its parent. The lifecycle tests step
 * an engine by hand and compare the entries a Probe writes to its journal, where the number after
 * @ is the frame. Where a test replaces the journal after AddComponent, the new list holds only
 * hooks that run from then on, so the place of that assignment matters.
 */
using Sketchfall.Platform.Scenes;
using Xunit;

namespace Sketchfall.Tests.Platform;

public class ComponentLifecycleTests
{
    [Fact]
    public void Creation_hook_runs_at_once_and_first_frame_hook_before_the_first_update()
    {
        var f = new EngineFixture();
        var probe = f.Create("a").AddComponent<Probe>();
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, probe.Journal);
        f.Engine.Step(2);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable", "probe.Start@1", "probe.Update@1", "probe.Update@2" }, probe.Journal);
    }

    [Fact]
    public void Objects_of_a_scene_being_built_are_all_created_before_any_creation_hook_runs()
    {
        var engine = new Sketchfall.Platform.Engine();
        var journal = new List<string>();
        engine.Scenes.Register("built", scene =>
        {
            foreach (var name in new[] { "first", "second" })
            {
                // Journal and Label are set after AddComponent, so the hooks appear in the shared
                // list under the right name only if they wait until the whole callback has
                // returned.
                var probe = scene.CreateObject(name).AddComponent<Probe>();
                probe.Journal = journal;
                probe.Label = name;
                journal.Add(name + ".created");
            }
        });
        engine.Scenes.LoadSceneNow("built", LoadSceneMode.Single);
        Assert.Equal(new[] { "first.created", "second.created", "first.Awake", "first.OnEnable", "second.Awake", "second.OnEnable" }, journal);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_and_stops_the_objects_routines()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var go = f.Create("doomed");
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        f.Engine.Step();
        probe.StartRoutine(probe.Ticker());
        Component.Destroy(go);
        // Destroy has only marked the object here: until the next step ends it is still alive and
        // still found by type.
        Assert.False(go.IsDestroyed);
        Assert.Same(go, f.Engine.FindObjectsOfType<Probe>().Single().GameObject);
        f.Engine.Step();
        Assert.True(go.IsDestroyed);
        Assert.Empty(f.Engine.FindObjectsOfType<Probe>());
        // Counted after the frame of destruction, because the routine may still have ticked in it;
        // the three later steps must add nothing.
        var ticks = journal.Count(j => j.Contains(".tick"));
        f.Engine.Step(3);
        Assert.Equal(ticks, journal.Count(j => j.Contains(".tick")));
        Assert.Contains("probe.OnDestroy@2", journal);
    }

    [Fact]
    public void An_object_created_inactive_wakes_when_first_activated_and_deactivation_stops_updates()
    {
        var f = new EngineFixture();
        var journal = new List<string>();
        var parent = f.Create("parent");
        // The parent is switched off before the child exists, so the probe is inactive through its
        // parent and AddComponent runs no hook.
        parent.SetActive(false);
        var child = f.Create("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        probe.Journal = journal;
        f.Engine.Step();
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, journal);
        // Frame 1 passed while the probe was inactive, so its Start and first Update carry 2. The
        // later step adds no Update@3.
        f.Engine.Step();
        parent.SetActive(false);
        f.Engine.Step();
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable", "probe.Start@2", "probe.Update@2", "probe.OnDisable" }, journal);
    }

    [Fact]
    public void Finding_by_tag_and_type_sees_active_objects_and_by_type_inactive_ones_on_request()
    {
        var f = new EngineFixture();
        var visible = f.Create("visible");
        visible.Tag = "Collect";
        visible.AddComponent<Probe>();
        var hidden = f.Create("hidden");
        hidden.Tag = "Collect";
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        Assert.Equal(new[] { visible }, f.Engine.FindGameObjectsWithTag("Collect"));
        Assert.Equal(new[] { visible }, f.Engine.FindObjectsOfType<Probe>().Select(p => p.GameObject));
        Assert.Equal(new[] { visible, hidden }, f.Engine.FindObjectsOfType<Probe>(includeInactive: true).Select(p => p.GameObject));
        Assert.Null(f.Engine.FindWithTag("Dynamic"));
    }

    [Fact]
    public void Children_follow_their_parents_pose()
    {
        var f = new EngineFixture();
        var parent = f.Create("parent");
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, -5);
        parent.Transform.Rotation = 90;
        var child = f.Create("child", parent.Transform);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 5);
        // The parent's quarter turn takes the local (1, 0) to (0, 1); added to (10, 0) that gives
        // (10, 1), while z is -5 + 5 = 0.
        var world = child.Transform.Position;
        Assert.Equal(10, world.X, 4);
        Assert.Equal(1, world.Y, 4);
        Assert.Equal(0, world.Z, 4);
        // Detaching keeps the world pose, so the local x turns from 1 into 10 and the local
        // rotation becomes the parent's 90.
        child.Transform.SetParent(null);
        Assert.Equal(10, child.Transform.LocalPosition.X, 4);
        Assert.Equal(90, child.Transform.LocalRotation, 4);
    }
}
