using Sketchfall.Boot;
using Sketchfall.Play;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Scenes.Data;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>
/// Builds each level scene on its own, in a game that is never started (no main scene, no frame stepped),
/// checks the level contract on it and plans its strokes in its geometry.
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
            scene = app.Engine.Scenes.LoadSceneNow(LevelLibrary.SceneName(level), LoadSceneMode.Single);
        }
        catch (SceneDataException e)
        {
            return new LevelPlan(level, file, "", 0, 0, [e.Message], []);
        }
        try
        {
            var idea = app.Levels.Load(level).Idea ?? "";
            var cakes = scene.Objects.Count(o => o.CompareTag(GamePlayManager.CollectTag));
            var problems = LevelContract.Check(scene, file);
            if (problems.Count > 0) return new LevelPlan(level, file, idea, cakes, 0, problems, []);
            var space = LevelSpace.Of(scene);
            return new LevelPlan(level, file, idea, cakes, space.HintLength, problems, StrokePlanner.Plan(space, level, randomStrokes, seed));
        }
        finally
        {
            app.Engine.Scenes.UnloadAll();
        }
    }

    public void Dispose() => app.Shutdown();
}
