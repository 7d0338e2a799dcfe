using System.Reflection;

namespace Sketchfall.Platform.Debugging;

/// <summary>
/// The in-game debug panel's registry: objects registered here offer their public parameterless methods as
/// commands, which the panel shows as buttons.
/// </summary>
public static class DebugPanel
{
    private static readonly List<object> containers = new();

    public static IReadOnlyList<object> Containers => containers;

    /// <summary>Whether the overlay is showing.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>The page shown instead of the command list; null shows the commands.</summary>
    public static DebugPage? CurrentPage { get; private set; }

    public static void Toggle() => IsOpen = !IsOpen;

    /// <summary>Opens the panel on a page of its own (the ad units, for instance); <see cref="ClosePage"/> goes back.</summary>
    public static void OpenPage(DebugPage page)
    {
        CurrentPage = page;
        IsOpen = true;
    }

    public static void ClosePage() => CurrentPage = null;

    public static void AddOptionContainer(object container)
    {
        if (!containers.Contains(container)) containers.Add(container);
    }

    public static void RemoveOptionContainer(object container) => containers.Remove(container);

    /// <summary>The commands of every registered container, in registration and declaration order.</summary>
    public static IEnumerable<DebugCommand> Commands() =>
        containers.SelectMany(c => c.GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void) && !m.IsSpecialName)
            .Select(m => new DebugCommand(m.Name, () => m.Invoke(c, BindingFlags.DoNotWrapExceptions, null, null, null))));
}
