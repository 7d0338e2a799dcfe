/*
 * Keeps floats and colours in separate maps, so one name can hold a value in each, and setting a
 * name again replaces its earlier value.
 */
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

/// <summary>Named float and colour overrides for one renderer, leaving the shared material untouched.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetColor(string name, Color value) => colors[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>
    /// An unset name reads as Color.Clear, just as one set to that colour does.
    /// </summary>
    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.Clear);

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
    }

    /// <summary>
    /// Replaces the whole content rather than merging; null leaves this block empty.
    /// </summary>
    internal void CopyFrom(MaterialPropertyBlock? other)
    {
        Clear();
        if (other == null) return;
        foreach (var (k, v) in other.floats) floats[k] = v;
        foreach (var (k, v) in other.colors) colors[k] = v;
    }
}
