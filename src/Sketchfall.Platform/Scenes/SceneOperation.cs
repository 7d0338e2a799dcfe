using Sketchfall.Platform.Routines;

namespace Sketchfall.Platform.Scenes;

/// <summary>An asynchronous scene load or unload; done once the scene manager has performed it.</summary>
public sealed class SceneOperation : IWaitCondition
{
    internal SceneOperation(string sceneName, bool isLoad)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    public bool IsDone { get; internal set; }

    /// <summary>Why a load failed (its scene could not be built), or null; a failed load is done all the same.</summary>
    public string? Error { get; private set; }

    /// <summary>From 0 to 1, as the scene manager reports it.</summary>
    public float Progress { get; internal set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        Complete();
    }
}
