using System.Numerics;
using Sketchfall.Boot;
using Sketchfall.Flow;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;

namespace Sketchfall.UI;

/// <summary>
/// Each level that loads rises into place from below with the level loader's slide: its offset, its 1.2 s and
/// its back easing. The holder of the game camera makes the move rather than the level's root, so nothing of the
/// level moves in the world: colliders, the recorded poses and a stroke begun during the slide are where they
/// would be without it; and the camera itself keeps the height a tall window gives it. The slide starts as the
/// level's scene appears, so its first frame on screen is already the slide's first. Only a player's window
/// slides; bots, scripted strokes and replays see the level at once.
/// </summary>
public sealed class LevelSlideIn : Component
{
    public const float Seconds = LevelLoader.SlideSeconds;
    public const float Overshoot = LevelLoader.SlideOvershoot;

    public bool slides;

    /// <summary>Where the level starts, in world units below its place; the loader's own offset.</summary>
    public float startYOffset = -30;

    protected override void Start()
    {
        if (slides) Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (slides) Engine.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    public void SlideIn()
    {
        Transform.KillTweens();
        var p = Transform.LocalPosition;
        // The view starts above the level, so the level shows below it and rises as the view comes down.
        Transform.LocalPosition = new Vector3(p.X, -startYOffset, p.Z);
        Transform.TweenLocalY(0, Seconds).SetEase(Ease.OutBack, Overshoot);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (LevelLibrary.IsLevelScene(scene.Name)) SlideIn();
    }
}
