/*
 * Assembles the splash in code: a camera, a GameLoader that will request the main scene, and a
 * canvas with the art and progress bar. The loader is made first because the bar is handed a
 * reference to it at the end. Build only wires things up; the waiting happens in the loader's own
 * routine.
 */
using System.Numerics;
using Sketchfall.Boot.Layout;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using static Sketchfall.UI.UIBuilder;

namespace Sketchfall.Boot;

/// <summary>The first scene: a splash with the game's name, the cat and a bar that fills while art and sound are prepared.</summary>
public static class BootScene
{
    public static void Build(Scene scene, GameSettings settings)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#8fd3f4");

        var loader = scene.CreateObject("GameLoader").AddComponent<GameLoader>();
        // Replaces the loader's default of 1.5 seconds. The routine reads the field once, when it
        // creates its wait, so a later change would not move the load.
        loader.delay = settings.BootDelaySeconds;

        var canvas = scene.CreateObject("Splash");
        canvas.AddComponent<Canvas>();
        var sky = Image(canvas.Transform, "Backdrop", "sky", Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Rect(sky.GameObject).Stretch();
        var title = Text(canvas.Transform, "Title", "Sketchfall", 86, Palette.Caption, new Vector2(0.5f, 0.74f), new Vector2(520, 120), Vector2.Zero);
        title.Outline = Palette.CaptionOutline;
        Image(canvas.Transform, "Cat", "cat", Color.White, new Vector2(0.5f, 0.5f), new Vector2(240, 240), new Vector2(0, 10));

        var track = Panel(canvas.Transform, "Track", Palette.BarTrack, 11, new Vector2(0.5f, 0.3f), new Vector2(300, 22), Vector2.Zero);
        // Same 300 by 22 as the track and anchored at its left middle, so a full bar covers the
        // track exactly.
        var fill = Panel(track.Transform, "Fill", Palette.BarFill, 11, new Vector2(0, 0.5f), new Vector2(300, 22), Vector2.Zero);
        fill.FillAmount = 0;
        var bar = track.GameObject.AddComponent<BootProgressBar>();
        bar.loader = loader;
        bar.fill = fill;
        Text(canvas.Transform, "Caption", "Baking the cakes...", 26, Palette.CaptionOutline, new Vector2(0.5f, 0.3f), new Vector2(400, 40), new Vector2(0, -40), bold: false);
    }
}
