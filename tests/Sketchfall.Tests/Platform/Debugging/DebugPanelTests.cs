/*
 * Drives the debug panel with simulated keys and pointer presses and checks what it shows, what it
 * runs and what it keeps from the game. The constructor hooks the overlay into the engine's input
 * and registers a set of sample switches, a log sink and a PointerWatcher that plays the game's
 * part. PressKey and Click change the input and step the engine; the tests then read the overlay's
 * items for the panel's side and PointerWatcher.Seen for the game's side. An empty Seen therefore
 * means that the panel swallowed the input.
 */
using System.Numerics;
using Sketchfall.Platform;
using Sketchfall.Platform.Debugging;
using Sketchfall.Platform.Input;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Xunit;

namespace Sketchfall.Tests.Platform.Debugging;

public sealed class DebugPanelTests : IDisposable
{
    private readonly EngineFixture fixture = new();
    private readonly DebugPanelOverlay overlay = new();
    private readonly SampleSwitches switches = new();
    private readonly PointerWatcher game;
    private readonly MemoryLogSink log = new();

    public DebugPanelTests()
    {
        fixture.Engine.Input.AddOverlay(overlay);
        DebugPanel.AddOptionContainer(switches);
        game = fixture.Create("Game").AddComponent<PointerWatcher>();
        Log.AddSink(log);
    }

    private Engine Engine => fixture.Engine;

    [Fact]
    public void Public_parameterless_commands_and_plain_properties_of_each_container_are_found_by_reflection()
    {
        var other = new SampleSwitches();
        // The constructor has already registered this container; exactly two groups below show
        // that a second registration does not list it twice.
        DebugPanel.AddOptionContainer(switches);
        DebugPanel.AddOptionContainer(other);
        try
        {
            // The container list is static, so the groups are narrowed to this test's type before
            // they are counted.
            var groups = DebugPanel.Groups().Where(g => g.Container is SampleSwitches).ToList();
            Assert.Equal(new object[] { switches, other }, groups.Select(g => g.Container));
            var group = groups[0];
            Assert.Equal("Sample switches", group.Title);
            // Left out are the static method, the one that returns a number and the one that takes
            // an argument. UnitState is missing from the values below because its getter is
            // private.
            Assert.Equal(new[] { "ToggleOffline", "FailNextDisplay", "Explode", "OpenUnits" }, group.Commands.Select(c => c.Name));
            Assert.Equal(new[] { "Offline", "FillRate" }, group.Values.Select(v => v.Name));
            // The flat list runs through the containers in registration order.
            Assert.Equal(group.Commands.Concat(groups[1].Commands).Select(c => c.Name),
                DebugPanel.Commands().Select(c => c.Name).SkipWhile(n => n != "ToggleOffline"));

            Assert.Equal("off", group.Values[0].Read());
            group.Commands[0].Run();
            Assert.Equal("on", group.Values[0].Read());
            Assert.Equal("0.5", group.Values[1].Read());
            // The command ran on the first container only; the second one of the same type keeps
            // its own state.
            Assert.False(other.Offline);
        }
        finally
        {
            // Dispose removes only the shared switches, so this extra container has to go even
            // when an assertion fails.
            DebugPanel.RemoveOptionContainer(other);
        }
    }

    [Fact]
    public void F1_opens_the_panel_and_a_click_on_a_command_runs_it_once_without_reaching_the_game_or_its_ui()
    {
        var hudClicks = 0;
        // The button fills the canvas, so a click that leaked through the panel at any point would
        // raise the count.
        BuildFullScreenButton().AddListener(() => hudClicks++);

        PressKey(KeyCode.F1);
        Assert.True(DebugPanel.IsOpen);
        Assert.Contains(Items(), i => i.Kind == DebugPanelItemKind.Status && i.Text == DebugPanelLayout.KeyReminder);
        Click(ButtonLabelled("Toggle offline"));

        Assert.True(switches.Offline);
        Assert.Equal(0, hudClicks);
        // The watcher also records F1, so this shows that the key that opened the panel was kept
        // from the game as well.
        Assert.Empty(game.Seen);
        Assert.Contains(Items(), i => i.Kind == DebugPanelItemKind.Value && i.Text == "Offline: on");
        // This text is the line ToggleOffline logs while it runs. FailNextDisplay logs nothing,
        // and its status falls back to the label followed by done.
        Assert.Contains(Items(), i => i.Kind == DebugPanelItemKind.Status && i.Text == "[Switches] offline: on");

        Click(ButtonLabelled("Fail next display"));
        Assert.Contains(Items(), i => i.Kind == DebugPanelItemKind.Status && i.Text == "Fail next display: done");

        PressKey(KeyCode.F1);
        Assert.False(DebugPanel.IsOpen);
        Assert.Empty(Items());
        // The same kind of click with the panel closed reaches both the button and the watcher,
        // which proves that the zero counts above came from the panel and not from a dead setup.
        Click(new Vector2(270, 480));
        Assert.Equal(1, hudClicks);
        Assert.Equal(new[] { "down", "up" }, game.Seen);
    }

    [Fact]
    public void A_command_that_opens_a_page_shows_its_title_and_fresh_lines_and_back_returns_to_the_commands()
    {
        PressKey(KeyCode.F1);
        Click(ButtonLabelled("Open units"));

        Assert.Equal("Units", DebugPanel.CurrentPage?.Title);
        Assert.Contains(Items(), i => i.Kind == DebugPanelItemKind.Title && i.Text == "Units");
        Assert.Equal(new[] { "interstitial: loading", "rewarded: ready" }, Lines());
        // No step runs between this change and the next read: the page calls its line function
        // again each time the items are asked for.
        switches.UnitState = "showing";
        Assert.Equal(new[] { "interstitial: showing", "rewarded: ready" }, Lines());
        Assert.DoesNotContain(Items(), i => i.Text == "Toggle offline");

        Click(ButtonWithId(DebugPanelLayout.BackId));

        Assert.Null(DebugPanel.CurrentPage);
        Assert.True(DebugPanel.IsOpen);
        Assert.Contains(Items(), i => i.Text == "Toggle offline");
        Assert.Empty(game.Seen);
    }

    [Fact]
    public void Close_leaves_the_page_so_the_next_opening_shows_the_commands()
    {
        PressKey(KeyCode.F1);
        Click(ButtonLabelled("Open units"));
        Click(ButtonWithId(DebugPanelLayout.CloseId));
        // Closing from a page must also drop the page, or the next F1 would open on Units instead
        // of the commands.
        Assert.False(DebugPanel.IsOpen);

        PressKey(KeyCode.F1);
        Assert.Null(DebugPanel.CurrentPage);
        Assert.Contains(Items(), i => i.Text == "Toggle offline");
    }

    [Fact]
    public void A_press_belongs_to_where_it_began_whichever_way_the_panel_turns_meanwhile()
    {
        // A stroke under way when the panel opens is finished by the game.
        Engine.Input.SetPointer(new Vector2(100, 100), held: true);
        // This step lets the game see the press before the panel opens. The step inside PressKey
        // then gives the held entry, and the release gives up.
        Engine.Step();
        PressKey(KeyCode.F1);
        Engine.Input.SetPointer(new Vector2(120, 100), held: false);
        Engine.Step();
        Assert.Equal(new[] { "down", "held", "up" }, game.Seen);

        // A press on the open panel stays with it when F1 closes the panel before the release.
        game.Seen.Clear();
        Engine.Input.SetPointer(new Vector2(100, 100), held: true);
        Engine.Step();
        // F1 closes the panel with the pointer still down. The release that follows must not reach
        // the game, which would otherwise see an up without a down.
        PressKey(KeyCode.F1);
        Assert.False(DebugPanel.IsOpen);
        Engine.Input.SetPointer(new Vector2(100, 100), held: false);
        Engine.Step();
        Assert.Empty(game.Seen);
    }

    [Fact]
    public void While_open_the_panel_keeps_the_keys_from_the_game_and_Esc_closes_it_without_the_game_seeing_it()
    {
        PressKey(KeyCode.F1);
        PressKey(KeyCode.R);
        Assert.True(DebugPanel.IsOpen);
        PressKey(KeyCode.Escape);
        Assert.False(DebugPanel.IsOpen);
        Assert.Empty(game.Seen);

        // With the panel closed the same two keys do reach the game, and Escape does not open the
        // panel again.
        PressKey(KeyCode.R);
        PressKey(KeyCode.Escape);
        Assert.Equal(new[] { "key R", "key Escape" }, game.Seen);
        Assert.False(DebugPanel.IsOpen);
    }

    [Fact]
    public void A_command_that_throws_is_reported_on_the_panel_and_in_the_log_and_the_frame_goes_on()
    {
        PressKey(KeyCode.F1);
        Click(ButtonLabelled("Explode"));

        // The panel names only the exception type; the message, here no ad unit, is looked for in
        // the log.
        Assert.Contains(Items(), i => i.Kind == DebugPanelItemKind.Status && i.Text == "Explode failed: InvalidOperationException");
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Explode failed") && l.Message.Contains("no ad unit"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    public void A_long_page_is_shrunk_onto_the_screen_in_reading_order(int width, int height)
    {
        // No F1 is needed: opening a page also opens the panel. At a height of 640, 80 lines leave
        // at most 8 units each, so the layout has to shrink them.
        DebugPanel.OpenPage(new DebugPage("Many", () => Enumerable.Range(1, 80).Select(i => $"line {i}")));
        var items = overlay.Items(width, height);
        var screen = new Rect(0, 0, width, height);
        foreach (var item in items)
        {
            // Two opposite corners inside the screen mean that the whole upright rectangle is
            // inside.
            Assert.True(screen.Contains(new Vector2(item.Rect.X, item.Rect.Y)) && screen.Contains(new Vector2(item.Rect.XMax, item.Rect.YMax)), $"{item.Text} at {item.Rect}");
        }
        var lines = items.Where(i => i.Kind == DebugPanelItemKind.Line).ToList();
        Assert.Equal(80, lines.Count);
        // Screen y grows upwards: each line sits below the one before it, without overlapping it.
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True(pair.Second.Rect.YMax <= pair.First.Rect.Y));
    }

    /// <summary>
    /// The panel's state and the log's sinks are static and outlive the test object. Without this
    /// clean-up an open panel, a page or a registered container would carry over into the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(log);
        overlay.Close();
        DebugPanel.RemoveOptionContainer(switches);
    }

    /// <summary>
    /// Asks for the layout anew on each call, so a result kept from before a click or key press is
    /// out of date.
    /// </summary>
    private IReadOnlyList<DebugPanelItem> Items() => overlay.Items(Engine.Input.ScreenWidth, Engine.Input.ScreenHeight);

    private IEnumerable<string> Lines() => Items().Where(i => i.Kind == DebugPanelItemKind.Line).Select(i => i.Text);

    /// <summary>
    /// Single throws when the label is missing or appears twice, so each lookup also asserts that
    /// exactly one such button is on show.
    /// </summary>
    private Vector2 ButtonLabelled(string label) => Items().Single(i => i.Kind == DebugPanelItemKind.Button && i.Text == label).Rect.Center;

    private Vector2 ButtonWithId(string id) => Items().Single(i => i.Id == id).Rect.Center;

    /// <summary>
    /// The step runs while the key is down, so the press is seen in that frame. The release is only
    /// set here and is first seen by the next step.
    /// </summary>
    private void PressKey(KeyCode key)
    {
        Engine.Input.SetKeyHeld(key, true);
        Engine.Step();
        Engine.Input.SetKeyHeld(key, false);
    }

    /// <summary>
    /// Takes two frames, one with the pointer down and one with it released at the same place, so
    /// the game sees down and then up when nothing intercepts them.
    /// </summary>
    private void Click(Vector2 screen)
    {
        Engine.Input.SetPointer(screen, held: true);
        Engine.Step();
        Engine.Input.SetPointer(screen, held: false);
        Engine.Step();
    }

    private UIButton BuildFullScreenButton()
    {
        // The fixture's engine is bare, so the system that delivers pointer events to UI buttons
        // has to be added here.
        Engine.AddSystem(new UIEventSystem(Engine));
        var canvas = fixture.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var button = fixture.Create("Button", canvas.Transform);
        button.AddComponent<UIRect>().Stretch();
        button.AddComponent<UIImage>();
        return button.AddComponent<UIButton>();
    }

    /// <summary>The game's side: what of the pointer and the keys reaches a component's update.</summary>
    private sealed class PointerWatcher : Component
    {
        public List<string> Seen { get; } = new();

        protected internal override void Update()
        {
            var input = Engine.Input;
            // The first frame of a press counts as down only, not as held too. The release is
            // tested on its own, so it is recorded whatever the other two say.
            if (input.PointerDown) Seen.Add("down");
            else if (input.PointerHeld) Seen.Add("held");
            if (input.PointerUp) Seen.Add("up");
            foreach (var key in new[] { KeyCode.F1, KeyCode.R, KeyCode.Escape })
            {
                if (input.GetKeyDown(key)) Seen.Add($"key {key}");
            }
        }
    }

    /// <summary>An options container of the kind the ad service registers: switches with their state beside them.</summary>
    private sealed class SampleSwitches
    {
        public bool Offline { get; private set; }

        public float FillRate => 0.5f;

        /// <summary>
        /// The private getter keeps this off the panel's values, while the Units page can still
        /// read it from inside the class.
        /// </summary>
        public string UnitState { private get; set; } = "loading";

        public static void StaticCommandIsNotShown() { }

        public void ToggleOffline()
        {
            Offline = !Offline;
            Log.Info($"[Switches] offline: {(Offline ? "on" : "off")}");
        }

        public void FailNextDisplay() { }

        public void Explode() => throw new InvalidOperationException("no ad unit");

        public void OpenUnits() =>
            DebugPanel.OpenPage(new DebugPage("Units", () => new[] { $"interstitial: {UnitState}", "rewarded: ready" }));

        public int CountIsNotACommand() => 0;

        public void TakesAnArgument(int level) { }
    }
}
