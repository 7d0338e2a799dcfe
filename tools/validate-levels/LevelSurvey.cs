using Sketchfall.Boot;
using Sketchfall.Play;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Scenes.Data;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// Builds each level scene on its own, in a game that is never started (no main scene, no frame stepped),
/// as the game's loader does (which refuses a level that breaks the contract), and plans its strokes in its geometry.
/// </summary>
internal sealed class LevelSurvey : IDisposable
{
    private readonly GameApp app;

    public LevelSurvey(string contentDir) => app = new GameApp(new GameSettings { ContentDir = contentDir, BootDelaySeconds = 0 });

    public IReadOnlyList<int> LevelIds => app.Levels.LevelIds;

    public LevelPlan Survey(int level, int randomStrokes, int seed)
    {
        var file = Path.GetFileName(app.Levels.PathOf(level));
        Scene scene;
        try
        {
            // The game's own loader holds the level to the contract as it builds it.
            scene = app.Engine.Scenes.LoadSceneNow(LevelLibrary.SceneName(level), LoadSceneMode.Single);
        }
        catch (SceneDataException e)
        {
            return new LevelPlan(level, file, "", 0, 0, [e.Message], []);
        }
        catch (LevelContractException e)
        {
            var data = app.Levels.Load(level);
            return new LevelPlan(level, file, data.Idea ?? "", data.Objects.Count(o => o.Tag == GamePlayManager.CollectTag), 0, e.Problems, []);
        }
        catch (Exception e)
        {
            // A hook of the level's own objects that throws as they wake: the game refuses such a level too.
            return new LevelPlan(level, file, "", 0, 0, [$"{file}: the level could not be built: {e.GetType().Name}: {e.Message}"], []);
        }
        try
        {
            var idea = app.Levels.Load(level).Idea ?? "";
            var cakes = scene.Objects.Count(o => o.CompareTag(GamePlayManager.CollectTag));
            var space = LevelSpace.Of(scene);
            return new LevelPlan(level, file, idea, cakes, space.HintLength, [], StrokePlanner.Plan(space, level, randomStrokes, seed));
        }
        finally
        {
            app.Engine.Scenes.UnloadAll();
        }
    }

    public void Dispose() => app.Shutdown();
}
