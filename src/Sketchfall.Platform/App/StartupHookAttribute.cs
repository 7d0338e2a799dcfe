namespace Sketchfall.Platform.App;

/// <summary>Marks a static, parameterless method to run once when the program starts, before any scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute : Attribute
{
}
