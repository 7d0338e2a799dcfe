using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>
/// Binds a background canvas to the background camera, so the backdrop fills the whole window whatever its
/// aspect and draws behind the level. With the main scene's two cameras (the main camera first, then the
/// background camera) the pick is always the background camera.
/// </summary>
public sealed class Background : Component
{
    public Canvas _canvas = null!;

    protected override void Awake()
    {
        _canvas ??= GetComponent<Canvas>()!;
        _canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var cameras = Camera.AllCameras(Engine);
        var pick = cameras.Count > 0 && cameras[0].Tag == Camera.MainCameraTag ? 1 : 0;
        if (pick < cameras.Count)
        {
            _canvas.WorldCamera = cameras[pick];
            return;
        }
        // A camera draws its canvases behind its world, so the main camera still keeps the backdrop behind the level.
        Log.Error($"Background '{Name}': no background camera is enabled besides the main camera; the backdrop draws with the main camera.");
        _canvas.WorldCamera = cameras.FirstOrDefault();
    }
}
