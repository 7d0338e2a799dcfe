using System.Collections;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.Routines;

/// <summary>
/// A running routine. Its body yields what it waits for: null (the next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForEndOfFrame"/>, an <see cref="IWaitCondition"/> (such as a scene operation), another
/// routine, or a nested enumerator, which runs to its end first.
/// </summary>
public sealed class Routine : IWaitCondition
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IWaitCondition.IsDone => !IsRunning;

    internal object? Waiting { get; private set; }

    /// <summary>Game-time tick at which a timed wait is over.</summary>
    internal long ResumeAt { get; private set; }

    /// <summary>Frame in which the current wait began; frame waits resume in a later frame.</summary>
    internal long YieldFrame { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs the body until it yields something to wait for or ends.</summary>
    internal void Step(long nowTicks, long frame)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Waiting = yielded;
            YieldFrame = frame;
            if (yielded is WaitForSeconds wait) ResumeAt = nowTicks + (long)Math.Round(wait.Seconds * TimeSpan.TicksPerSecond);
            return;
        }
        IsRunning = false;
        Waiting = null;
    }
}
