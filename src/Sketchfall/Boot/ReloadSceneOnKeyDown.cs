using Sketchfall.Platform.Input;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Boot;

/// <summary>Development aid: a key press reloads the active scene from scratch.</summary>
public sealed class ReloadSceneOnKeyDown : Component
{
    public KeyCode reloadKey = KeyCode.R;

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(reloadKey)) Engine.Scenes.ReloadActiveScene();
    }
}
