using Sketchfall.Platform.Input;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Platform.Debugging;

/// <summary>
/// The debug panel in the window: F1 opens and closes it (Esc closes it too), and while it is open it owns the
/// pointer and the keyboard, so a click on one of its buttons, or a game key such as Esc or R, never reaches
/// the game underneath. A press belongs to whoever it started on:
/// a stroke begun before the panel opened finishes in the game, and a press begun on the panel stays with
/// it when the panel closes. A command that throws is reported on the panel and in the log, and the game
/// carries on.
/// </summary>
public sealed class DebugPanelOverlay : IPointerOverlay
{
    public const KeyCode ToggleKey = KeyCode.F1;
    public const KeyCode CloseKey = KeyCode.Escape;

    private Owner owner;
    private string? armedId;

    private enum Owner
    {
        Nobody,
        Game,
        Panel,
    }

    /// <summary>What the last command did (the last line it logged, or that it is done), shown at the foot of the panel.</summary>
    public string? Status { get; private set; }

    /// <summary>The panel as it stands, laid out for the screen; empty while it is closed.</summary>
    public IReadOnlyList<DebugPanelItem> Items(int screenWidth, int screenHeight)
    {
        if (!DebugPanel.IsOpen) return Array.Empty<DebugPanelItem>();
        return DebugPanelLayout.Build(screenWidth, screenHeight, Status, Close)
            .Select(item => item.Id != null && item.Id == armedId ? item with { IsPressed = true } : item)
            .ToList();
    }

    public bool TakePointer(InputState input)
    {
        var wasOpen = DebugPanel.IsOpen;
        if (input.GetKeyDown(ToggleKey))
        {
            if (wasOpen) Close();
            else DebugPanel.Toggle();
        }
        else if (wasOpen && input.GetKeyDown(CloseKey))
        {
            Close();
        }
        if (wasOpen || DebugPanel.IsOpen) input.HideKeyPresses();
        if (input.PointerDown) owner = DebugPanel.IsOpen ? Owner.Panel : Owner.Game;
        var taken = DebugPanel.IsOpen ? owner != Owner.Game : owner == Owner.Panel;
        if (owner == Owner.Panel && DebugPanel.IsOpen) Handle(input);
        if (!input.PointerHeld)
        {
            owner = Owner.Nobody;
            armedId = null;
        }
        return taken;
    }

    /// <summary>Closes the panel and leaves any page, so the next opening shows the commands.</summary>
    public void Close()
    {
        DebugPanel.ClosePage();
        if (DebugPanel.IsOpen) DebugPanel.Toggle();
    }

    private void Handle(InputState input)
    {
        if (input.PointerDown) armedId = ButtonAt(input)?.Id;
        if (!input.PointerUp || armedId == null) return;
        var released = ButtonAt(input);
        var armed = armedId;
        armedId = null;
        if (released?.Id == armed) Run(released);
    }

    private DebugPanelItem? ButtonAt(InputState input) =>
        DebugPanelLayout.Build(input.ScreenWidth, input.ScreenHeight, Status, Close)
            .LastOrDefault(i => i.Press != null && i.Rect.Contains(input.PointerPosition));

    private void Run(DebugPanelItem button)
    {
        if (button.Id is DebugPanelLayout.CloseId or DebugPanelLayout.BackId)
        {
            button.Press!();
            return;
        }
        Log.Info($"[Debug] {button.Text}");
        // What the command logs says best what it did (a switch its new state), so the panel shows its last line.
        var said = new MemoryLogSink();
        Log.AddSink(said);
        try
        {
            button.Press!();
            Status = said.Messages.LastOrDefault() ?? $"{button.Text}: done";
        }
        catch (Exception e)
        {
            // A tester's button must not take the game down; what went wrong is shown and logged.
            Status = $"{button.Text} failed: {e.GetType().Name}";
            Log.Error($"[Debug] {button.Text} failed: {e}");
        }
        finally
        {
            Log.RemoveSink(said);
        }
    }
}
