using System.Numerics;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Desktop.Rendering;

/// <summary>
/// Where to draw an object: a body that interpolates is drawn between its last two physics steps, so motion
/// stays smooth when frames and steps do not line up; anything else at its transform.
/// </summary>
public static class DrawnPose
{
    public static (Vector3 Position, float Rotation) Of(Transform transform)
    {
        var body = transform.GameObject.GetComponent<Rigidbody2D>();
        if (body is not { Interpolate: true }) return (transform.Position, transform.Rotation);
        var at = body.InterpolatedPosition;
        return (new Vector3(at, transform.Position.Z), body.InterpolatedRotation);
    }
}
