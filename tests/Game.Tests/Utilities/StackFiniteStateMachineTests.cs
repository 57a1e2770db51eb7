/*
 * Checks a state machine that keeps its states on a stack, with the current one on top. GoTo with
 * true pauses the top and pushes the new state over it, while false exits the top and replaces it.
 * BackToPreviousState exits the top and resumes the one below; DropdownStack unwinds to the bottom
 * state. RecordingState logs its calls to the list shared through State, and the tests compare
 * both that log and the stack's content.
 */
using Driftisle.CoreScripts.Tools.FiniteStateMachine;

namespace Driftisle.Tests.Utilities;

public sealed class StackFiniteStateMachineTests
{
    private readonly List<string> calls = new();
    /// <summary>
    /// The string given here is what entered states later read back as StateParams.
    /// </summary>
    private readonly TestMachine machine = new("params");

    [Fact]
    public void Pausing_into_a_state_and_going_back_resumes_without_entering_again()
    {
        var a = State("A");
        var b = State("B");
        machine.GoTo(a, false);
        calls.Clear();

        machine.GoTo(b, true);
        Assert.Equal(new[] { "A.Pause", "B.Enter", "B.Resume" }, calls);
        // The stack enumerates from the top down, so the current state comes first and the paused
        // one second.
        Assert.Equal(new[] { b, a }, machine.Stack.Take(2));

        calls.Clear();
        machine.BackToPreviousState();
        Assert.Equal(new[] { "B.Exit", "A.Resume" }, calls);
        Assert.Same(a, machine.CurrentState);
    }

    [Fact]
    public void GoTo_without_pausing_replaces_the_top()
    {
        var a = State("A");
        var b = State("B");
        machine.GoTo(a, true);
        // The depth is 2 here, the zero state with A above it. Replacing A by B must leave it at
        // 2, whereas pausing would make it 3.
        int depth = machine.Stack.Count;
        calls.Clear();

        machine.GoTo(b, false);

        Assert.Equal(new[] { "A.Exit", "B.Enter", "B.Resume" }, calls);
        Assert.Equal(depth, machine.Stack.Count);
        Assert.Same(b, machine.CurrentState);
        Assert.Same(machine, b.Sfsm);
        Assert.Equal("params", b.StateParams);
    }

    [Fact]
    public void Leaving_the_zero_state_without_pausing_makes_the_entered_state_the_bottom()
    {
        var a = State("A");

        machine.GoTo(a, false);

        // The new machine holds just its zero state, and going on without pausing replaces that
        // too, so no zero state remains to go back to.
        Assert.Equal(new[] { a }, machine.Stack);
    }

    [Fact]
    public void While_locked_GoTo_does_nothing_but_going_back_and_dropping_down_still_act()
    {
        var a = State("A");
        var b = State("B");
        var c = State("C");
        machine.GoTo(a, true);
        machine.GoTo(b, true);
        calls.Clear();

        machine.LockTransactions();
        Assert.False(machine.CanDoTransaction());
        Assert.True(machine.LockedTransactions);
        machine.GoTo(c, true);
        machine.GoTo(c, false);
        machine.GoTo<CountingState>(true);
        Assert.Empty(calls);
        // The class form must check the lock before it constructs the state; a state made and then
        // dropped would raise this count to 1.
        Assert.Equal(0, CountingState.Made);
        Assert.Same(b, machine.CurrentState);

        machine.BackToPreviousState();
        Assert.Same(a, machine.CurrentState);
        // The stack is A over the zero state at this point, so dropping down exits A alone and
        // leaves one entry.
        machine.DropdownStack();
        Assert.Single(machine.Stack);
        Assert.Equal(new[] { "B.Exit", "A.Resume", "A.Exit" }, calls);

        machine.UnlockTransactions();
        Assert.True(machine.CanDoTransaction());
        machine.GoTo(c, true);
        Assert.Same(c, machine.CurrentState);
    }

    [Fact]
    public void DropdownStack_exits_top_first_and_leaves_the_zero_state_without_resume()
    {
        SfsmBaseState<string> zero = machine.CurrentState;
        var a = State("A");
        var b = State("B");
        machine.GoTo(a, true);
        machine.GoTo(b, true);
        calls.Clear();

        machine.DropdownStack();

        // A was paused under B, yet no A.Resume appears between the exits: states on the way down
        // are exited straight from their pause.
        Assert.Equal(new[] { "B.Exit", "A.Exit" }, calls);
        Assert.Same(zero, machine.CurrentState);
    }

    [Fact]
    public void Going_back_from_the_only_state_empties_the_stack()
    {
        var a = State("A");
        machine.GoTo(a, false);
        calls.Clear();

        machine.BackToPreviousState();

        Assert.Equal(new[] { "A.Exit" }, calls);
        Assert.Empty(machine.Stack);
        // Going back doesn't protect the last state. With the stack empty, CurrentState throws
        // instead of returning null, so a caller must enter a state before reading it again.
        Assert.Throws<InvalidOperationException>(() => machine.CurrentState);
    }

    [Fact]
    public void A_state_moves_its_own_machine_and_the_class_form_makes_a_state()
    {
        var a = State("A");
        machine.GoTo(a, false);

        a.GoTo<IdleState>(true);
        Assert.IsType<IdleState>(machine.CurrentState);

        // The idle state sits over the paused A and is replaced by B, which leaves B over A: two
        // entries, with A still at the bottom.
        machine.CurrentState.GoTo(State("B"), false);
        Assert.Equal(2, machine.Stack.Count);
        Assert.Same(a, machine.Stack.Last());
    }

    private RecordingState State(string name) => new(name, calls);

    private sealed class TestMachine : StackFiniteStateMachine<string>
    {
        public TestMachine(string mainObject)
            : base(mainObject)
        {
        }
    }

    private sealed class IdleState : SfsmBaseState<string>
    {
    }

    /// <summary>
    /// Counts its constructions in a static, which outlives a single test; only the locked GoTo
    /// above names this class, so the expected count can be zero.
    /// </summary>
    private sealed class CountingState : SfsmBaseState<string>
    {
        public CountingState()
        {
            Made++;
        }

        public static int Made { get; private set; }
    }

    private sealed class RecordingState : SfsmBaseState<string>
    {
        private readonly string name;
        private readonly List<string> calls;

        public RecordingState(string name, List<string> calls)
        {
            this.name = name;
            this.calls = calls;
        }

        public override void Enter() => calls.Add(name + ".Enter");

        public override void Pause() => calls.Add(name + ".Pause");

        public override void Resume() => calls.Add(name + ".Resume");

        public override void ManualUpdate(float delta) => calls.Add(name + ".ManualUpdate");

        public override void Exit() => calls.Add(name + ".Exit");
    }
}
