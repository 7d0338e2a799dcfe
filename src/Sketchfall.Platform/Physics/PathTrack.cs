using System.Numerics;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Physics;

/// <summary>Draws a mover's path as the <see cref="LineRenderer"/> on its object: a rail from the start through every waypoint.</summary>
public sealed class PathTrack : Component
{
    private LineRenderer? line;

    /// <summary>The mover whose path to draw; the first one on this object or above it unless set.</summary>
    public PathMover? Mover { get; set; }

    protected internal override void Start()
    {
        Mover ??= GameObject.GetComponentInParent<PathMover>() ?? throw new InvalidOperationException($"{Name}: PathTrack finds no PathMover on {Name} or above it.");
        line = GetComponent<LineRenderer>() ?? throw new InvalidOperationException($"{Name}: PathTrack needs a LineRenderer on {Name}.");
        line.UseWorldSpace = true;
        LateUpdate();
    }

    /// <summary>The path stays where it was authored while the body travels it; only a changed path is written again.</summary>
    protected internal override void LateUpdate()
    {
        if (line == null || Mover == null) return;
        var closed = Mover.Mode == PathMode.Loop && Mover.TrackPointCount > 2;
        var count = Mover.TrackPointCount + (closed ? 1 : 0);
        if (line.PositionCount == count && Matches(count)) return;
        line.PositionCount = count;
        for (var i = 0; i < count; i++) line.SetPosition(i, Point(i % Mover.TrackPointCount));
    }

    private bool Matches(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (line!.GetPosition(i) != Point(i % Mover!.TrackPointCount)) return false;
        }
        return true;
    }

    private Vector3 Point(int index) => new(Mover!.TrackPoint(index), 0);
}
