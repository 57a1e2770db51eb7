/*
 * Moves a small test machine between states and checks the order of the calls and the parameters
 * each state receives. RecordingState appends its name and hook to a list shared with the test, so
 * calls on different states appear in one sequence. GoTo hands the machine and its current
 * parameters to the new state before initialising it, and that state keeps them after the
 * machine's are replaced.
 */
using Driftisle.CoreScripts.Tools.FiniteStateMachine;

namespace Driftisle.Tests.Utilities;

public sealed class FiniteStateMachineTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> calls = new();

    [Fact]
    public void GoTo_exits_then_initialises_and_enters_with_the_machine_parameters()
    {
        var machine = new TestMachine(new Blackboard("first"));
        var a = new RecordingState("A", calls);
        var b = new RecordingState("B", calls);
        machine.GoTo(a);
        // Drops the entries from entering A, leaving only the change from A to B.
        calls.Clear();

        machine.GoTo(b);

        Assert.Equal(new[] { "A.Exit", "B.Initialize first", "B.Enter" }, calls);
        Assert.Same(b, machine.CurrentState);
        Assert.Same(machine, b.Fsm);
        Assert.Same(machine.StateParams, b.StateParams);
    }

    [Fact]
    public void A_new_machine_starts_in_a_state_that_does_nothing()
    {
        var machine = new TestMachine(new Blackboard("first"));
        FsmBaseState<Blackboard> zero = machine.CurrentState;

        // The initial state is a real object, not null: it can be updated, and GoTo can leave it,
        // without a special case.
        zero.ManualUpdate(1f);
        machine.GoTo(new RecordingState("A", calls));

        Assert.Equal(new[] { "A.Initialize first", "A.Enter" }, calls);
    }

    [Fact]
    public void Replaced_parameters_reach_only_states_entered_afterwards()
    {
        var machine = new TestMachine(new Blackboard("first"));
        var a = new RecordingState("A", calls);
        machine.GoTo(a);

        machine.StateParams = new Blackboard("second");
        var b = new RecordingState("B", calls);
        // The change is requested through the state, which passes it on to its machine; B
        // therefore gets the machine's new parameters while A still holds the old ones.
        a.GoTo(b);

        Assert.Equal("first", a.StateParams.Name);
        Assert.Equal("second", b.StateParams.Name);
    }

    [Fact]
    public void Activate_and_class_forms_make_new_states()
    {
        var machine = new TestMachine(new Blackboard("first"));

        machine.Activate();
        FsmBaseState<Blackboard> idle = machine.CurrentState;
        Assert.IsType<IdleState>(idle);

        idle.GoTo<IdleState>();
        Assert.IsType<IdleState>(machine.CurrentState);
        // Going to the class of the current state still builds a new instance, so nothing stored
        // in the old one carries over.
        Assert.NotSame(idle, machine.CurrentState);
    }

    private sealed record Blackboard(string Name);

    private sealed class TestMachine : FiniteStateMachine<Blackboard>
    {
        public TestMachine(Blackboard mainObject)
            : base(mainObject)
        {
        }

        public override void Activate() => GoTo<IdleState>();
    }

    private sealed class IdleState : FsmBaseState<Blackboard>
    {
    }

    private sealed class RecordingState : FsmBaseState<Blackboard>
    {
        private readonly string name;
        private readonly List<string> calls;

        public RecordingState(string name, List<string> calls)
        {
            this.name = name;
            this.calls = calls;
        }

        /// <summary>
        /// Reads StateParams, so it would throw if the machine assigned them only after
        /// initialising.
        /// </summary>
        public override void Initialize() => calls.Add(name + ".Initialize " + StateParams.Name);

        public override void Enter() => calls.Add(name + ".Enter");

        public override void ManualUpdate(float delta) => calls.Add(name + ".ManualUpdate");

        public override void Exit() => calls.Add(name + ".Exit");
    }
}
