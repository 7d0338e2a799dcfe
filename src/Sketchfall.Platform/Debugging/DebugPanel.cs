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
