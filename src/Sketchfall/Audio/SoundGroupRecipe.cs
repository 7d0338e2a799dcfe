using Sketchfall.Platform.Audio;

namespace Sketchfall.Audio;

/// <summary>How to render a sound group: its name, its volume in the mix and one renderer per variation.</summary>
public sealed record SoundGroupRecipe(string Name, float Volume, IReadOnlyList<Func<float[]>> Variations)
{
    /// <summary>The group's own name when it has one variation, otherwise the name numbered from 1.</summary>
    public string VariationName(int index) => Variations.Count == 1 ? Name : $"{Name} {index + 1}";

    public AudioClip RenderVariation(int index) => ClipMastering.Finish(VariationName(index), Variations[index]());
}
