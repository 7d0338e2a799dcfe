using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Boot;

/// <summary>
/// Composition root of the main scene "Game": creates every long-lived object and wires the references
/// between them before any of them runs its first frame.
/// </summary>
public static class MainScene
{
    public static void Build(Scene scene, GameApp app)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        scene.CreateObject("UI").AddComponent<Canvas>();
    }
}
