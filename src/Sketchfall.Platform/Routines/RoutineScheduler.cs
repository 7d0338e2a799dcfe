using System.Collections;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Routines;

/// <summary>Advances every routine of the engine at its frame phases.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private readonly List<Routine> snapshot = new();
    /// <summary>
    /// Frames fall on whole ticks, rounded from their exact time; a wait may end up to one tick before its exact
    /// end, so 1/60 s is one frame whichever way that frame's tick was rounded.
    /// </summary>
    private const long TickTolerance = 1;

    private readonly Func<long> now;
    private readonly Func<long> frame;

    internal RoutineScheduler(Func<long> now, Func<long> frame)
    {
        this.now = now;
        this.frame = frame;
    }

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.GameObject.IsDestroyed)
        {
            throw new InvalidOperationException($"Routine cannot be started on inactive object {owner.GameObject.Name}.");
        }
        var routine = new Routine(owner, body);
        routines.Add(routine);
        routine.Step(now(), frame());
        if (!routine.IsRunning) routines.Remove(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner) routine.Stop();
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner.GameObject == gameObject) routine.Stop();
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    /// <summary>Resumes the routines waiting for a frame, for time or for a condition.</summary>
    internal void RunUpdatePhase() => Run(endOfFrame: false);

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    internal void RunEndOfFramePhase() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        snapshot.Clear();
        snapshot.AddRange(routines);
        var time = now();
        var currentFrame = frame();
        foreach (var routine in snapshot)
        {
            if (!routine.IsRunning) continue;
            if (ShouldResume(routine, time, currentFrame, endOfFrame)) routine.Step(time, currentFrame);
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    private static bool ShouldResume(Routine routine, long time, long currentFrame, bool endOfFrame)
    {
        var waiting = routine.Waiting;
        if (endOfFrame) return waiting is WaitForEndOfFrame;
        if (currentFrame <= routine.YieldFrame) return false;
        return waiting switch
        {
            null => true,
            WaitForEndOfFrame => false,
            WaitForSeconds => time >= routine.ResumeAt - TickTolerance,
            IWaitCondition condition => condition.IsDone,
            _ => true,
        };
    }
}
