using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

/// <summary>How a renderer is shaded: a base colour, an emission (glow) colour and shader keywords.</summary>
public sealed class Material
{
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public Color Color { get; set; } = Color.White;

    public Color EmissionColor { get; set; } = Color.Black;

    public IReadOnlyCollection<string> Keywords => keywords;

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>A copy a renderer can change without touching the shared material.</summary>
    public Material Clone()
    {
        var copy = new Material { Color = Color, EmissionColor = EmissionColor };
        copy.keywords.UnionWith(keywords);
        return copy;
    }
}
