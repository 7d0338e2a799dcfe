namespace Sketchfall.Platform.Scenes;

/// <summary>Marks a non-public field that a scene file may set, as it sets public fields and properties.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
}
