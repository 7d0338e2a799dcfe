using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Play;

/// <summary>Holds the animator that the cat's eat effects play on.</summary>
public sealed class CatEatEffects : Component
{
    public Animator anim = null!;
}
