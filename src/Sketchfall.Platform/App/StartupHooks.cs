/*
 * Reflects over an assembly for static methods marked with StartupHookAttribute and invokes them
 * by type name, then method name, in ordinal order.
 */
using System.Reflection;

namespace Sketchfall.Platform.App;

/// <summary>Finds and runs the static start-up hooks of an assembly, each once per process.</summary>
public static class StartupHooks
{
    private static readonly HashSet<MethodInfo> ran = new();

    public static void RunAll(Assembly assembly)
    {
        var hooks = assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(m => m.GetCustomAttribute<StartupHookAttribute>() != null)
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .ThenBy(m => m.Name, StringComparer.Ordinal);
        foreach (var hook in hooks)
        {
            // Checked as each hook is reached, so hooks sorted earlier have already run when this
            // throws.
            if (hook.GetParameters().Length != 0) throw new InvalidOperationException($"Start-up hook {hook.Name} must take no parameters.");
            // Recorded before the call, so a hook that throws is not run again; its exception
            // surfaces unwrapped.
            if (ran.Add(hook)) hook.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }
}
