using System.Numerics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Boot;

/// <summary>The first scene: a splash with the game's name while the loader waits.</summary>
public static class BootScene
{
    public static void Build(Scene scene, GameSettings settings)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();

        var loader = scene.CreateObject("GameLoader").AddComponent<GameLoader>();
        loader.delay = settings.BootDelaySeconds;

        var canvas = scene.CreateObject("Splash");
        canvas.AddComponent<Canvas>();
        var backdrop = scene.CreateObject("Backdrop", canvas.Transform);
        backdrop.AddComponent<UIRect>().Stretch();
        backdrop.AddComponent<UIImage>().Color = Color.FromHex("#8fd3f4");
        var title = scene.CreateObject("Title", canvas.Transform);
        title.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.55f), new Vector2(500, 120), Vector2.Zero);
        var text = title.AddComponent<UIText>();
        text.Text = "Sketchfall";
        text.FontSize = 84;
        text.Bold = true;
        text.Color = Color.FromHex("#fff4d6");
        text.Outline = Color.FromHex("#5a3a1e");
    }
}
