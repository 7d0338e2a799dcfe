using System.Numerics;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Rendering;

/// <summary>
/// An orthographic camera looking down the Z axis: <see cref="OrthographicSize"/> is half the height of its
/// view in world units; the width follows the screen's aspect. Screen positions are pixels, origin bottom left.
/// Cameras draw in ascending <see cref="Depth"/>; the first to draw clears the screen with its background colour.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 20f;

    public Color BackgroundColor { get; set; } = new(0.55f, 0.8f, 0.95f);

    /// <summary>Drawing order among cameras: lower first.</summary>
    public float Depth { get; set; }

    /// <summary>The first active camera tagged "MainCamera".</summary>
    public static Camera? Main(Engine engine)
    {
        // A short list the engine keeps: drawing asks for the camera on every pointer move.
        foreach (var camera in engine.ComponentsOf<Camera>().Items)
        {
            if (camera.IsActiveAndEnabled && camera.GameObject.CompareTag(MainCameraTag)) return camera;
        }
        return null;
    }

    /// <summary>Every enabled camera on an active object, in creation order.</summary>
    public static List<Camera> AllCameras(Engine engine)
    {
        var cameras = new List<Camera>();
        CollectEnabled(engine, cameras);
        return cameras;
    }

    /// <summary>Fills the list with the enabled cameras in drawing order (depth, then creation) without allocating.</summary>
    public static void CollectInDrawOrder(Engine engine, List<Camera> into)
    {
        CollectEnabled(engine, into);
        // Insertion sort: stable, and there are only a few cameras.
        for (var i = 1; i < into.Count; i++)
        {
            var camera = into[i];
            var j = i - 1;
            for (; j >= 0 && into[j].Depth > camera.Depth; j--) into[j + 1] = into[j];
            into[j + 1] = camera;
        }
    }

    private static void CollectEnabled(Engine engine, List<Camera> into)
    {
        engine.CollectComponents(into);
        into.RemoveAll(static c => !c.Enabled);
    }

    public float Aspect => (float)Engine.Input.ScreenWidth / Engine.Input.ScreenHeight;

    /// <summary>The visible world rectangle.</summary>
    public Rect ViewRect
    {
        get
        {
            var halfHeight = OrthographicSize;
            var halfWidth = halfHeight * Aspect;
            var center = Transform.Position;
            return new Rect(center.X - halfWidth, center.Y - halfHeight, halfWidth * 2, halfHeight * 2);
        }
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2 / Engine.Input.ScreenHeight;

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var view = ViewRect;
        var x = view.X + screen.X / Engine.Input.ScreenWidth * view.Width;
        var y = view.Y + screen.Y / Engine.Input.ScreenHeight * view.Height;
        return new Vector3(x, y, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var view = ViewRect;
        return new Vector2(
            (world.X - view.X) / view.Width * Engine.Input.ScreenWidth,
            (world.Y - view.Y) / view.Height * Engine.Input.ScreenHeight);
    }
}
