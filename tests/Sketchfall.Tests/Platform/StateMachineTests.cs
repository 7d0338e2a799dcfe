/*
 * Pins down the order in which a state machine runs handlers, publishes changes and treats
 * requests made during a transition. Owner supplies the handlers, found by names such as A_Enter,
 * and journals each call; Make adds a list of the states published through Changed. Comparing both
 * lists shows plain, nested and waiting changes. States without a handler, such as B on exit, are
 * simply passed through.
 */
using System.Collections;
using Sketchfall.Platform.Routines;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.StateMachines;
using Xunit;

namespace Sketchfall.Tests.Platform;

public class StateMachineTests
{
    public enum S { A, B, C, D }

    /// <summary>Handlers by name; B's enter is a routine, C's enter changes to D at once.</summary>
    private sealed class Owner : Component
    {
        public readonly List<string> Journal = new();
        /// <summary>
        /// Assigned only after Initialize returns, because that call needs the finished component;
        /// C_Enter relies on it being set.
        /// </summary>
        public StateMachine<S> Fsm = null!;

        private void A_Enter() => Journal.Add("A.enter");
        private void A_Exit() => Journal.Add("A.exit");

        /// <summary>
        /// The two yields keep the transition open for two frames: the first part runs when the
        /// change starts, the last during the second Step.
        /// </summary>
        private IEnumerator B_Enter()
        {
            Journal.Add("B.enter.begin");
            yield return null;
            yield return null;
            Journal.Add("B.enter.end");
        }

        private void C_Enter()
        {
            Journal.Add("C.enter");
            Fsm.ChangeState(S.D);
        }

        private void C_Exit() => Journal.Add("C.exit");
        private void D_Enter() => Journal.Add("D.enter");
    }

    /// <summary>
    /// No start state is given, so the subscription is in place before the first change and the
    /// published list misses none.
    /// </summary>
    private static (EngineFixture, Owner, List<S>) Make()
    {
        var f = new EngineFixture();
        var owner = f.Create("owner").AddComponent<Owner>();
        owner.Fsm = StateMachine<S>.Initialize(owner);
        var published = new List<S>();
        owner.Fsm.Changed += s => published.Add(s);
        return (f, owner, published);
    }

    [Fact]
    public void Without_a_start_state_nothing_is_current_and_no_handler_runs()
    {
        var (_, owner, published) = Make();
        Assert.False(owner.Fsm.HasState);
        Assert.Empty(owner.Journal);
        Assert.Empty(published);
    }

    [Fact]
    public void A_start_state_is_entered_at_creation()
    {
        var f = new EngineFixture();
        var owner = f.Create("owner").AddComponent<Owner>();
        // A_Enter runs inside this call, before Fsm is assigned, which works because that handler
        // touches only the journal.
        owner.Fsm = StateMachine<S>.Initialize(owner, S.A);
        Assert.Equal(S.A, owner.Fsm.State);
        Assert.Equal(new[] { "A.enter" }, owner.Journal);
    }

    [Fact]
    public void A_change_runs_old_exit_then_new_enter_then_publishes_and_a_change_to_the_current_state_does_nothing()
    {
        var (_, owner, published) = Make();
        owner.Fsm.ChangeState(S.A);
        owner.Fsm.ChangeState(S.A);
        owner.Fsm.ChangeState(S.D);
        Assert.Equal(new[] { "A.enter", "A.exit", "D.enter" }, owner.Journal);
        Assert.Equal(new[] { S.A, S.D }, published);
    }

    [Fact]
    public void A_change_inside_a_plain_enter_runs_nested_and_publishes_the_nested_target_twice()
    {
        var (_, owner, published) = Make();
        owner.Fsm.ChangeState(S.C);
        Assert.Equal(new[] { "C.enter", "C.exit", "D.enter" }, owner.Journal);
        // C's enter asks for D, so C.exit and D.enter run and D is published before the outer
        // change resumes. That one then publishes the current state, again D, and C is never
        // published.
        Assert.Equal(new[] { S.D, S.D }, published);
        Assert.Equal(S.D, owner.Fsm.State);
    }

    [Fact]
    public void A_change_requested_while_an_enter_routine_runs_waits_for_the_transition_to_complete()
    {
        var (f, owner, published) = Make();
        owner.Fsm.ChangeState(S.B);
        // State already reads B while its enter routine is unfinished and unpublished, and this
        // request is held. The second Step ends the routine, publishes B, then enters and
        // publishes A; no exit is journalled because B has no exit handler.
        owner.Fsm.ChangeState(S.A);
        Assert.Equal(S.B, owner.Fsm.State);
        Assert.Empty(published);
        f.Engine.Step();
        Assert.Empty(published);
        f.Engine.Step();
        Assert.Equal(new[] { "B.enter.begin", "B.enter.end", "A.enter" }, owner.Journal);
        Assert.Equal(new[] { S.B, S.A }, published);
    }
}
