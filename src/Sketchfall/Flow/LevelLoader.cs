using System.Collections;
using System.Globalization;
using System.Numerics;
using Sketchfall.Boot;
using Sketchfall.Play;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;
using Sketchfall.UI;

namespace Sketchfall.Flow;

/// <summary>
/// Loads level scenes into the main scene, one at a time: unloads the previous one, loads the new one
/// additively, finds its root, tells the listeners and has the background built.
/// </summary>
public sealed class LevelLoader : Component
{
    public const float SlideSeconds = 1.2f;
    public const float SlideOvershoot = 0.7f;

    public bool loadAtStart;
    public int debugLevelId;
    public int startYOffset = -30;
    public BackgroundSetter backSetter = null!;

    private LevelDefinition? currentLevel;

    public static LevelLoader Instance { get; private set; } = null!;

    public event LevelLoadedEvent? OnLevelLoaded;

    /// <summary>Raised with the level's number when no scene of that number exists, so the player can be told.</summary>
    public event Action<int>? OnLevelMissing;

    /// <summary>
    /// Raised with the level's number when its file cannot be read or breaks the level contract: the level is
    /// refused (the log names the file, the object and the member) and the player is told instead.
    /// </summary>
    public event Action<int>? OnLevelBroken;

    /// <summary>Root marker of the loaded level, or null.</summary>
    public LevelDefinition? CurrentLevel => currentLevel;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var found = FindActiveLevelDefinition();
        if (found != null)
        {
            currentLevel = found;
            OnLevelLoaded?.Invoke();
        }
        else if (loadAtStart)
        {
            LoadLevel(debugLevelId, null);
        }
    }

    /// <summary>Replaces the current level by level <paramref name="levelId"/>; the first step runs inside this call.</summary>
    public void LoadLevel(int levelId, Action? onLoaded)
    {
        void Completion()
        {
            onLoaded?.Invoke();
            OnLevelLoaded?.Invoke();
        }
        StartRoutine(LoadNewScene(levelId, Completion));
    }

    public void UnloadCurrentLevel(Action? onUnload) => StartRoutine(UnloadLevel(onUnload));

    /// <summary>Snaps the level root below its place and lets it rise into place, overshooting a little.</summary>
    public void FadeIn(Action? onFinish)
    {
        var root = currentLevel!.Transform;
        root.LocalPosition = new Vector3(0, startYOffset, 0);
        root.TweenLocalY(0, SlideSeconds).SetEase(Ease.OutBack, SlideOvershoot).OnComplete(() => onFinish?.Invoke());
    }

    /// <summary>Lets the level root sink out of view, by minus the offset.</summary>
    public void FadeOut(Action? onFinish)
    {
        var root = currentLevel!.Transform;
        root.TweenLocalY(-startYOffset, SlideSeconds).SetEase(Ease.InBack, SlideOvershoot).OnComplete(() => onFinish?.Invoke());
    }

    private IEnumerator LoadNewScene(int levelId, Action completion)
    {
        if (currentLevel != null)
        {
            Log.Info("Unload current level: " + FrameCount());
            yield return UnloadLevel(() =>
            {
                currentLevel = null;
                Log.Warning("Level was unloaded.... : " + FrameCount());
            });
        }

        var operation = Engine.Scenes.LoadSceneAsync(LevelLibrary.SceneName(levelId), LoadSceneMode.Additive);
        if (operation == null)
        {
            OnLevelMissing?.Invoke(levelId);
            yield break;
        }
        yield return operation;
        if (operation.Error != null)
        {
            OnLevelBroken?.Invoke(levelId);
            yield break;
        }
        if (!operation.IsDone)
        {
            completion();
            yield break;
        }

        Log.Info("Load new scene wad done: " + FrameCount());
        var found = FindActiveLevelDefinition();
        if (found == null) Log.Error("WEEEEEIRD! It should have LevelDefinition object: " + FrameCount());
        currentLevel = found;
        completion();
        backSetter.SetBackground(currentLevel, levelId);
    }

    private IEnumerator UnloadLevel(Action? onFinish)
    {
        var scenes = Engine.Scenes;
        for (var i = 0; i < scenes.SceneCount; i++)
        {
            var scene = scenes.GetSceneAt(i);
            if (!LevelLibrary.IsLevelScene(scene.Name)) continue;
            var operation = scenes.UnloadSceneAsync(scene);
            yield return operation;
            if (operation.IsDone)
            {
                currentLevel = null;
                onFinish?.Invoke();
            }
            yield break;
        }
        onFinish?.Invoke();
    }

    private LevelDefinition? FindActiveLevelDefinition() => Engine.FindObjectOfType<LevelDefinition>();

    private string FrameCount() => Time.FrameCount.ToString(CultureInfo.InvariantCulture);
}
