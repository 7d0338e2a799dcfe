using System.Numerics;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Drawing;

/// <summary>
/// Segment objects made before a stroke begins, so a drawn point takes one instead of creating an object, a
/// transform and a collider while the finger moves. The spares wait under a holder object at the origin, each with
/// its box switched off; a taken one moves under the line, and a refused one comes back. A stroke longer than the
/// spares makes the rest as it goes.
/// </summary>
internal sealed class SegmentPool
{
    /// <summary>About four seconds of drawing at one point per frame.</summary>
    public const int SpareCount = 256;

    private readonly GameObject holder;
    private readonly Stack<BoxCollider2D> spares = new(SpareCount);

    public SegmentPool(Scene scene)
    {
        holder = scene.CreateObject("Spare segments", null);
    }

    /// <summary>Makes spares until there are <see cref="SpareCount"/>; the kept and cleared lines took theirs with them.</summary>
    public void Fill()
    {
        if (holder.IsDestroyed || holder.IsDestroyPending) return;
        while (spares.Count < SpareCount) spares.Push(Make());
    }

    /// <summary>A segment from a to b on the line, as <see cref="StrokeParts.AddSegment"/> makes one, its box off.</summary>
    public BoxCollider2D Take(GameObject lineObject, Vector2 a, Vector2 b, float thickness)
    {
        var box = spares.Count > 0 ? spares.Pop() : Make();
        StrokeParts.PlaceSegment(box.Transform, lineObject, a, b);
        box.Size = StrokeParts.SegmentSize(a, b, thickness);
        return box;
    }

    /// <summary>Gives back a segment that was refused; it waits for the next point.</summary>
    public void Return(BoxCollider2D box)
    {
        box.Transform.SetParent(holder.Transform, worldPositionStays: false);
        spares.Push(box);
    }

    private BoxCollider2D Make()
    {
        var segment = holder.Engine.CreateObject(StrokeParts.SegmentName, holder.Transform);
        return segment.AddDisabledComponent<BoxCollider2D>();
    }
}
