/*
 * Checks the order in which a simple state machine calls its states and how states reach their
 * machine. A RecordingState appends its name and the call to the shared calls list, so a test
 * compares that list with the expected sequence. Setup calls are cleared from the list first where
 * only a later change matters. TestMachine and IdleState serve the tests in which the machine
 * makes the state itself from a class.
 */
using Driftisle.CoreScripts.Tools.FiniteStateMachine;
using Driftisle.Platform;

namespace Driftisle.Tests.Utilities;

public sealed class SimpleStateMachineTests : IDisposable
{
    private readonly BareEngine engine = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> calls = new();
    private readonly Component owner;

    /// <summary>
    /// Field initialisers run before this body, so the engine already exists when the owner's
    /// GameObject is made.
    /// </summary>
    public SimpleStateMachineTests()
    {
        owner = new GameObject("dog").AddComponent<OwnerComponent>();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_change_exits_enters_reports_then_after_enters()
    {
        var machine = new TestMachine(owner, calls);
        var a = new RecordingState("A", calls);
        var b = new RecordingState("B", calls);
        machine.ChangeState(a);
        // Hooked up after the move to A, so only the move to B is reported. The callback reads
        // CurrentState, which must already be B by then, although B.AfterEnter is still to come.
        machine.StateChanged = m => calls.Add("changed to " + ((RecordingState)m.CurrentState).Name);
        calls.Clear();

        machine.ChangeState(b);

        Assert.Equal(new[] { "A.Exit", "B.Enter", "changed to B", "B.AfterEnter" }, calls);
        Assert.Same(b, machine.CurrentState);
        Assert.Same(owner, b.Owner);
        Assert.Same(machine, b.Machine);
    }

    [Fact]
    public void A_new_machine_is_in_a_harmless_empty_state()
    {
        var machine = new TestMachine(owner, calls);

        // The starting state is a plain SimpleState rather than null, so the first change has
        // something to exit. It records nothing, hence only A's calls appear below.
        Assert.Equal(typeof(SimpleState), machine.CurrentStateType);
        machine.ChangeState(new RecordingState("A", calls));

        Assert.Equal(new[] { "A.Enter", "A.AfterEnter" }, calls);
        Assert.Same(owner, machine.Owner);
    }

    [Fact]
    public void Changing_to_the_same_state_exits_and_enters_it()
    {
        var machine = new TestMachine(owner, calls);
        var a = new RecordingState("A", calls);
        machine.ChangeState(a);
        calls.Clear();

        machine.ChangeState(a);

        // There is no shortcut for an unchanged state: the same instance goes through the full
        // exit and entry.
        Assert.Equal(new[] { "A.Exit", "A.Enter", "A.AfterEnter" }, calls);
    }

    [Fact]
    public void Activate_and_class_changes_make_new_states()
    {
        var machine = new TestMachine(owner, calls);

        machine.Activate();
        Assert.Equal(typeof(IdleState), machine.CurrentStateType);
        SimpleState idle = machine.CurrentState;

        // The call goes through the state to its machine. The type stays IdleState, so only the
        // differing reference shows that a new instance was made.
        idle.ChangeState<IdleState>();
        Assert.NotSame(idle, machine.CurrentState);
        Assert.Equal(typeof(IdleState), machine.CurrentStateType);
    }

    [Fact]
    public void A_state_changes_its_own_machine_and_ticks_when_its_owner_says()
    {
        var machine = new TestMachine(owner, calls);
        var a = new RecordingState("A", calls);
        var b = new RecordingState("B", calls);
        machine.ChangeState(a);
        calls.Clear();

        // The test ticks the state by hand; changing states alone adds no Tick entry to the log.
        machine.CurrentState.Tick(0.5f);
        a.ChangeState(b);

        Assert.Equal(new[] { "A.Tick 0.5", "A.Exit", "B.Enter", "B.AfterEnter" }, calls);
        Assert.Same(b, machine.CurrentState);
    }

    [Fact]
    public void A_state_that_was_never_entered_has_no_machine()
    {
        var state = new RecordingState("A", calls);

        // Both getters throw until a machine has entered the state, so a state's constructor can't
        // use them.
        Assert.Throws<InvalidOperationException>(() => state.Machine);
        Assert.Throws<InvalidOperationException>(() => state.Owner);
    }

    private sealed class OwnerComponent : Component
    {
    }

    private sealed class TestMachine : SimpleStateMachine
    {
        public TestMachine(Component owner, List<string> calls)
            : base(owner)
        {
            Calls = calls;
        }

        public List<string> Calls { get; }

        public override void Activate() => ChangeState<IdleState>();
    }

    private sealed class IdleState : SimpleState
    {
    }

    private sealed class RecordingState : SimpleState
    {
        private readonly List<string> calls;

        public RecordingState(string name, List<string> calls)
        {
            Name = name;
            this.calls = calls;
        }

        public string Name { get; }

        public override void Enter() => calls.Add(Name + ".Enter");

        public override void AfterEnter() => calls.Add(Name + ".AfterEnter");

        /// <summary>
        /// The invariant culture keeps the entry at "0.5" where the current culture would write a
        /// decimal comma.
        /// </summary>
        public override void Tick(float dt) => calls.Add(Name + ".Tick " + dt.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public override void Exit() => calls.Add(Name + ".Exit");
    }
}
