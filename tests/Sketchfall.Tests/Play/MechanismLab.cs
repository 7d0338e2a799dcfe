namespace Sketchfall.Tests.Play;

/// <summary>
/// The game on a content folder of its own: the shipped prefabs and, as its only level, fixtures/mechanisms/level0.json
/// (a windmill, a pendulum, a seesaw with a ball on one end, a lift, a crate on a rope, a trapdoor, ice, a spring
/// pad, and Lab's cake over the cat).
/// </summary>
internal sealed class MechanismLab : IDisposable
{
    public static readonly System.Numerics.Vector2[] Hint = Lab.Hint;

    private readonly string root = Path.Combine(Path.GetTempPath(), "sketchfall-mechanisms-" + Guid.NewGuid().ToString("N"));

    public MechanismLab()
    {
        Directory.CreateDirectory(Path.Combine(root, "levels"));
        var prefabs = Path.Combine(root, "prefabs");
        Directory.CreateDirectory(prefabs);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "prefabs"))) File.Copy(file, Path.Combine(prefabs, Path.GetFileName(file)));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "fixtures", "mechanisms", "level0.json"), Path.Combine(root, "levels", "level0.json"));
        Game = new TestGame(root).BootToPlay();
    }

    public TestGame Game { get; }

    public T Get<T>(string objectName) where T : class => Game.Engine.AllObjects().Single(o => o.Name == objectName).GetComponent<T>()!;

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
