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
    public static IEnumerable<DebugCommand> Commands() => Groups().SelectMany(g => g.Commands);

    /// <summary>Each registered container, in registration order, titled by its type's name made readable.</summary>
    public static IEnumerable<DebugGroup> Groups() =>
        containers.Select(c => new DebugGroup(c, DebugLabels.Readable(c.GetType().Name), ValuesOf(c), CommandsOf(c)));

    private static List<DebugCommand> CommandsOf(object container) =>
        container.GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void) && !m.IsSpecialName)
            .Select(m => new DebugCommand(m.Name, () => m.Invoke(container, BindingFlags.DoNotWrapExceptions, null, null, null)))
            .ToList();

    /// <summary>Public readable properties of plain types (switches, numbers, names), so a switch shows its state beside its button.</summary>
    private static List<DebugValue> ValuesOf(object container) =>
        container.GetType()
            .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(p => p.GetGetMethod() != null && p.GetIndexParameters().Length == 0 && IsPlain(p.PropertyType))
            .Select(p => new DebugValue(p.Name, () => Show(p.GetValue(container))))
            .ToList();

    private static bool IsPlain(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);
    }

    private static string Show(object? value) => value switch
    {
        null => "none",
        bool on => on ? "on" : "off",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
