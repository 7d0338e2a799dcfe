using Sketchfall.Platform;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Tests.Platform;

/// <summary>A bare engine with one loaded scene to build test objects in.</summary>
internal sealed class EngineFixture
{
    public EngineFixture()
    {
        Engine = new Engine();
        Engine.Scenes.Register("test", _ => { });
        Scene = Engine.Scenes.LoadSceneNow("test", LoadSceneMode.Single);
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public GameObject Create(string name, Transform? parent = null) => Scene.CreateObject(name, parent);
}
