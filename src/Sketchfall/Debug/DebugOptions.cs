/*
 * Registers one shared set of commands with the debug panel at startup and passes each command on
 * to the game's own objects. Level skipping runs through GameController and GameData, while the
 * hint command only raises a static event. With no subscriber to that event, or no current
 * MediationSdk, the matching command does nothing.
 */
using System.ComponentModel;
using Sketchfall.Flow;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Debugging;
using Sketchfall.Progress;

namespace Sketchfall.Debug;

public delegate void DebugOptionsPropertyChanged(object sender, string propertyName);

/// <summary>The testers' commands on the debug panel: grant the hint, skip levels, wipe the progress.</summary>
public sealed class DebugOptions : INotifyPropertyChanged
{
    private static DebugOptions? _current;

    public static DebugOptions? Current => _current;

    /// <summary>Raised by <see cref="ActivateHint"/>; the hint popup grants the hint as after a watched video.</summary>
    public static event Action<bool>? ForceHintActivateEvent;

    public event DebugOptionsPropertyChanged? PropertyChanged;

    /// <summary>
    /// Holds the handlers added through INotifyPropertyChanged, whose delegate type differs from
    /// that of the public event with the same name.
    /// </summary>
    private event PropertyChangedEventHandler? InterfacePropertyChangedEventHandler;

    event PropertyChangedEventHandler? INotifyPropertyChanged.PropertyChanged
    {
        add => InterfacePropertyChangedEventHandler += value;
        remove => InterfacePropertyChangedEventHandler -= value;
    }

    [StartupHook]
    private static void OnStartup()
    {
        _current = new DebugOptions();
        DebugPanel.AddOptionContainer(_current);
    }

    public void ActivateHint() => ForceHintActivateEvent?.Invoke(true);

    public void ShowMediationDebugger() => MediationSdk.Current?.ShowMediationDebugger();

    public void NextLevel() => GameController.Instance.ForceLevelFinish();

    /// <summary>
    /// Sets the id back by two because it counts on NextLevel's finish to move on by one: 5 becomes
    /// 3, then 4. Ids 0 and 1 return early, before the subtraction could make them negative.
    /// </summary>
    public void PreviousLevel()
    {
        var data = GameData.Instance;
        if (data.CurrentLevelId < 2) return;
        data.CurrentLevelId -= 2;
        NextLevel();
    }

    public void ClearData() => GameData.Reset();

    private void OnPropertyChanged(string propertyName)
    {
        PropertyChanged?.Invoke(this, propertyName);
        InterfacePropertyChangedEventHandler?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }
}
