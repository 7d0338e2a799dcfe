using System.Collections;
using System.Reflection;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Platform.StateMachines;

/// <summary>
/// A state machine over an enumeration, with handlers found by name on its owner:
/// <c>{State}_Enter</c> and <c>{State}_Exit</c>, public or not; a missing handler does nothing, and an enter
/// handler returning <see cref="IEnumerator"/> runs as a routine on the owner.
/// <para>Rules the game relies on:</para>
/// <list type="bullet">
/// <item>A change to the state that is already current does nothing.</item>
/// <item>A change requested while an enter routine is running waits and is performed when that transition completes.</item>
/// <item>Otherwise: old exit, new state current, new enter (a routine runs to its end first), then
/// <see cref="Changed"/> fires with the state current at that moment. A change made inside a plain enter
/// handler therefore runs nested, and <see cref="Changed"/> fires twice with the nested target.</item>
/// </list>
/// </summary>
public sealed class StateMachine<TState> where TState : struct, Enum
{
    private readonly Component owner;
    private readonly Dictionary<TState, Handlers> handlers = new();
    private readonly Queue<TState> waiting = new();
    private bool enterRoutineRunning;

    private StateMachine(Component owner)
    {
        this.owner = owner;
        foreach (var state in Enum.GetValues<TState>())
        {
            handlers[state] = new Handlers(Find(owner, state + "_Enter"), Find(owner, state + "_Exit"));
        }
    }

    /// <summary>Fires after every completed transition, with the state current at that moment.</summary>
    public event Action<TState>? Changed;

    public bool HasState { get; private set; }

    public TState State { get; private set; }

    /// <summary>A machine with no current state until the first change.</summary>
    public static StateMachine<TState> Initialize(Component owner) => new(owner);

    /// <summary>A machine that enters <paramref name="startState"/> at once.</summary>
    public static StateMachine<TState> Initialize(Component owner, TState startState)
    {
        var machine = new StateMachine<TState>(owner);
        machine.ChangeState(startState);
        return machine;
    }

    public void ChangeState(TState next)
    {
        if (enterRoutineRunning)
        {
            waiting.Enqueue(next);
            return;
        }
        if (HasState && EqualityComparer<TState>.Default.Equals(State, next)) return;

        if (HasState) Invoke(handlers[State].Exit);
        State = next;
        HasState = true;
        var result = Invoke(handlers[next].Enter);
        if (result is IEnumerator routine)
        {
            enterRoutineRunning = true;
            owner.StartRoutine(RunEnter(routine));
            return;
        }
        Complete();
    }

    private IEnumerator RunEnter(IEnumerator enter)
    {
        yield return enter;
        enterRoutineRunning = false;
        Complete();
    }

    private void Complete()
    {
        Changed?.Invoke(State);
        while (!enterRoutineRunning && waiting.Count > 0) ChangeState(waiting.Dequeue());
    }

    private object? Invoke(MethodInfo? handler) =>
        handler?.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    private static MethodInfo? Find(Component owner, string name)
    {
        for (var type = owner.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null) return method;
        }
        return null;
    }

    private sealed record Handlers(MethodInfo? Enter, MethodInfo? Exit);
}
