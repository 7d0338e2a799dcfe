namespace Sketchfall.Platform.Scenes;

public enum LoadSceneMode
{
    /// <summary>Every loaded scene is unloaded first; the new scene becomes the only and active one.</summary>
    Single,

    /// <summary>The new scene joins the loaded ones; the active scene stays.</summary>
    Additive,
}
