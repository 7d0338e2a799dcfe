using System.Numerics;
using Sketchfall.Audio;
using Sketchfall.Boot.Layout;
using Sketchfall.Drawing;
using Sketchfall.Flow;
using Sketchfall.Monetisation;
using Sketchfall.Play;
using Sketchfall.Platform.Curves;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.UI;

namespace Sketchfall.Boot;

/// <summary>
/// Composition root of the main scene "Game": creates every long-lived object and hands each consumer the
/// same level loader, flow controller and UI manager before any of them runs its first frame. Creation
/// order matters: the gameplay manager comes before the UI that subscribes to it when created.
/// </summary>
public static class MainScene
{
    public static void Build(Scene scene, GameSettings settings)
    {
        scene.CreateObject("Physics").AddComponent<PhysicsSettings2D>();
        var mainCamera = BuildCameras(scene);

        var gamePlay = scene.CreateObject("GamePlayManager").AddComponent<GamePlayManager>();
        var controller = scene.CreateObject("GameController").AddComponent<GameController>();
        var loader = scene.CreateObject("LevelLoader").AddComponent<LevelLoader>();
        var slide = mainCamera.Transform.Parent!.GameObject.AddComponent<LevelSlideIn>();
        slide.slides = settings.SlideLevelsIn;
        slide.startYOffset = loader.startYOffset;
        var backgrounds = scene.CreateObject("BackgroundSetter").AddComponent<BackgroundSetter>();
        ConfigureBackgrounds(backgrounds);
        loader.backSetter = backgrounds;
        var lines = BuildLineManager(scene);
        scene.CreateObject("AdManager").AddComponent<AdManager>();
        scene.CreateObject("TenjinAnalytics").AddComponent<TenjinAnalytics>().apiKey = settings.TenjinApiKey;
        scene.CreateObject("SoundSwitch").AddComponent<SoundSwitch>();

        var hudCanvas = Canvas(scene, "HUD Canvas", 10);
        var windowCanvas = Canvas(scene, "Window Canvas", 20);
        var popupCanvas = Canvas(scene, "Popup Canvas", 30);
        var flashCanvas = Canvas(scene, "Flash Canvas", 40);

        var hud = HudLayout.Build(hudCanvas);
        var tutorial = PopupLayout.BuildTutorial(hudCanvas);
        var mainMenu = MainMenuLayout.Build(windowCanvas);
        var packSelect = SelectionLayout.BuildPackSelect(windowCanvas);
        var levelSelect = SelectionLayout.BuildLevelSelect(windowCanvas);
        var levelComplete = ResultLayout.BuildLevelComplete(windowCanvas);
        var levelFailed = ResultLayout.BuildLevelFailed(windowCanvas);
        var hint = PopupLayout.BuildHint(popupCanvas);
        var missingLevel = PopupLayout.BuildMissingLevel(popupCanvas);
        UnsavedProgressNotice.Build(popupCanvas);
        PopupLayout.BuildFlash(flashCanvas);

        var uiManager = scene.CreateObject("UIManager").AddComponent<UIManager>();
        uiManager.mainMenuUI = mainMenu;
        uiManager.packSelectMenu = packSelect;
        uiManager.levelSelectMenu = levelSelect;
        uiManager.playMenuUI = hud;
        uiManager.gameOverUI = levelComplete;
        uiManager.failMenuUI = levelFailed;
        uiManager.hintUI = hint;

        var shortcuts = scene.CreateObject("KeyboardShortcuts").AddComponent<KeyboardShortcuts>();
        shortcuts.uiManager = uiManager;
        shortcuts.missingLevelUI = missingLevel;

        gamePlay.lineManager = lines;
        var strokeNote = hud.GameObject.GetComponent<StrokeNoteUI>()!;
        strokeNote.lineManager = lines;
        tutorial.lineManager = lines;
        tutorial.strokeNote = strokeNote;
        Inject(scene, loader, controller, uiManager);
    }

    /// <summary>Fills every field that asks for one of the three shared instances, as a container would.</summary>
    private static void Inject(Scene scene, LevelLoader loader, GameController controller, UIManager uiManager)
    {
        foreach (var gameObject in scene.Objects)
        {
            foreach (var component in gameObject.Components)
            {
                switch (component)
                {
                    case GameController c:
                        c.levelLoader = loader;
                        c.uiManager = uiManager;
                        break;
                    case GamePlayManager g:
                        g.levelLoader = loader;
                        break;
                    case UIManager u:
                        u.gameController = controller;
                        break;
                    case MainMenuUI m:
                        m.gameController = controller;
                        break;
                    case PackSelectMenu p:
                        p.gameController = controller;
                        break;
                    case LevelSelectMenu l:
                        l.gameController = controller;
                        break;
                    case PlayMenuUI h:
                        h.gameControl = controller;
                        break;
                    case ResultWindowUI r:
                        r.gameController = controller;
                        break;
                }
            }
        }
    }

    private static Transform Canvas(Scene scene, string name, int sortOrder)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas.Transform;
    }

    /// <summary>
    /// The main camera's height by aspect. A window narrower than 9:16 shows more above and below the level; the
    /// camera rises by half of that extra height (the level moves down), at most 2.08 units, so the level sits
    /// clear of the HUD band (6.25 units at the top) and of the banner (2.08 at the bottom) once there is room.
    /// The slopes at both keys are those of (11.25 / aspect − 20) / 2.
    /// </summary>
    private static readonly AnimationCurve TallWindowLift = new(
        new Keyframe(0.4665f, 2.08f, 0, -25.85f),
        new Keyframe(9f / 16f, 0, -17.78f, 0));

    /// <summary>
    /// The main camera, sized to fit the level's width, and behind it the background camera that the level's
    /// backdrop canvas binds to. The main camera sits in a holder that the level loads slide, so the slide and
    /// the camera's own height by aspect never write the same coordinate. Returns the main camera's object.
    /// </summary>
    private static GameObject BuildCameras(Scene scene)
    {
        var holder = scene.CreateObject("Camera Slide");
        var main = scene.CreateObject("Main Camera", holder.Transform);
        main.Tag = Camera.MainCameraTag;
        main.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = main.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#9fdcf5");
        main.AddComponent<CameraFieldFit>().camera = camera;
        main.AddComponent<AspectCurveChanger>().aspectConfig = TallWindowLift;

        var back = scene.CreateObject("Background Camera");
        back.Transform.Position = new Vector3(0, 0, -10);
        var backCamera = back.AddComponent<Camera>();
        backCamera.BackgroundColor = Color.FromHex("#9fdcf5");
        backCamera.Depth = -1;
        return main;
    }

    private static LineManager BuildLineManager(Scene scene)
    {
        var lines = scene.CreateObject("LineManager").AddComponent<LineManager>();
        var fx = scene.CreateObject("LineFX");
        var glow = fx.AddComponent<SpriteRenderer>();
        glow.Sprite = "sparkle";
        glow.Size = new Vector2(1.4f, 1.4f);
        glow.SortingOrder = 150;
        fx.SetActive(false);
        lines.lineFX = fx;
        lines.lineHeight = 0.5f;
        return lines;
    }

    private static void ConfigureBackgrounds(BackgroundSetter setter)
    {
        string[] back = { "#9fdcf5", "#a8e6cf", "#ffd3b6", "#d5c6f5", "#b8e0f6", "#f9e79f", "#f5b7b1", "#aed6f1", "#c8f7c5", "#fad7a0" };
        string[] gradient = { "#ffffff", "#e8fff4", "#fff1e6", "#f4eeff", "#eaf7ff", "#fffbe6", "#ffeeee", "#eef7ff", "#f0fff0", "#fff6e8" };
        foreach (var hex in back) setter.backColors.Add(Color.FromHex(hex));
        foreach (var hex in gradient) setter.gradColors.Add(Color.FromHex(hex));
        for (var i = 0; i < back.Length; i++) setter.tiles.Add("bg-tiles-" + (i % 3));
        setter.backTemplate = BackgroundSetter.BuildTemplate;
        // Behind every level's own copy, so the frames between two levels show a backdrop too.
        setter.standby = BackgroundSetter.BuildTemplate(setter.Transform);
        setter.standby.GetComponent<Canvas>()!.SortOrder = -1;
    }
}
