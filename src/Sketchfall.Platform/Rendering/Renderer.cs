using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

/// <summary>
/// Something drawn in the world. After every frame the engine compares its bounds with every camera's view;
/// components on the same object that implement <see cref="IVisibilityListener"/> hear when that changes.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    public Material Material { get; set; } = new();

    /// <summary>Per-renderer overrides of the material's properties; null for none.</summary>
    public MaterialPropertyBlock? PropertyBlock { get; private set; }

    /// <summary>Seen by at least one camera at the end of the last frame. A renderer starts visible until it is tested.</summary>
    public bool IsVisible { get; internal set; } = true;

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Rect Bounds { get; }

    public void SetPropertyBlock(MaterialPropertyBlock block) => PropertyBlock = block;

    /// <summary>Copies the renderer's current overrides into <paramref name="block"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(PropertyBlock);

    protected internal override void Awake() => RenderingSystem.For(Engine);
}
