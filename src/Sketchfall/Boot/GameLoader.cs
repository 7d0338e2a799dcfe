using System.Collections;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Boot;

/// <summary>The boot scene's loader: after a short pause it replaces everything with the main scene.</summary>
public sealed class GameLoader : Component
{
    public const string MainSceneName = "Game";

    /// <summary>Seconds of game time before the main scene is requested.</summary>
    public double delay = 1.5;

    protected override void Start() => StartRoutine(WaitAndLoad());

    private IEnumerator WaitAndLoad()
    {
        yield return new WaitForSeconds(delay);
        Engine.Scenes.LoadSceneAsync(MainSceneName, LoadSceneMode.Single);
    }
}
