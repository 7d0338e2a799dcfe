using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>
/// A small strip that says "Progress could not be saved" while the latest change of the progress is only in memory
/// (a full disk, a read-only folder); it goes as soon as a later change is saved. It never takes a touch.
/// </summary>
public sealed class UnsavedProgressNotice : Component
{
    public const string Message = "Progress could not be saved";

    public GameObject rootView = null!;

    public static UnsavedProgressNotice? Instance { get; private set; }

    public bool IsShown => rootView.ActiveSelf;

    /// <summary>Builds the strip near the bottom of <paramref name="canvas"/>, above the banner, hidden.</summary>
    public static UnsavedProgressNotice Build(Transform canvas)
    {
        var holder = UIBuilder.Node(canvas, "UnsavedProgressNotice");
        var strip = UIBuilder.Panel(holder.Transform, "Strip", Color.FromHex("#c8423acc"), 16, new Vector2(0.5f, 0f), new Vector2(360, 38), new Vector2(0, 84));
        strip.RaycastTarget = false;
        UIBuilder.Text(strip.Transform, "Text", Message, 21, Color.White, new Vector2(0.5f, 0.5f), new Vector2(340, 34), Vector2.Zero);
        var notice = holder.AddComponent<UnsavedProgressNotice>();
        notice.rootView = strip.GameObject;
        strip.GameObject.SetActive(false);
        return notice;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var unsaved = GameData.Instance.HasUnsavedChanges;
        if (rootView.ActiveSelf != unsaved) rootView.SetActive(unsaved);
    }
}
