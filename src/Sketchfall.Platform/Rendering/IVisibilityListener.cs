namespace Sketchfall.Platform.Rendering;

/// <summary>Told when a renderer on the same object comes into or leaves every camera's view.</summary>
public interface IVisibilityListener
{
    void OnBecameVisible();

    void OnBecameInvisible();
}
