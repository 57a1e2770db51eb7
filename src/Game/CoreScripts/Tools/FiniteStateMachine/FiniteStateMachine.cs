namespace Driftisle.CoreScripts.Tools.FiniteStateMachine;

/// <summary>
/// One current state and a parameter object handed to each state it enters. The machine has no tick: the owner
/// calls the current state's <see cref="FsmBaseState{TParams}.ManualUpdate"/>.
/// </summary>
public abstract class FiniteStateMachine<TParams>
{
    protected FiniteStateMachine(TParams mainObject)
    {
        StateParams = mainObject;
        CurrentState = new ZeroState();
    }

    /// <summary>Handed to each state on entry; a replacement reaches the states entered afterwards.</summary>
    public TParams StateParams { get; set; }

    public FsmBaseState<TParams> CurrentState { get; private set; }

    /// <summary>Picks and enters the initial state.</summary>
    public abstract void Activate();

    /// <summary>Exits the current state, then initialises and enters <paramref name="newState"/>.</summary>
    public void GoTo(FsmBaseState<TParams> newState)
    {
        ArgumentNullException.ThrowIfNull(newState);
        CurrentState.Exit();
        CurrentState = newState;
        newState.Bind(StateParams, this);
        newState.Initialize();
        newState.Enter();
    }

    public void GoTo<TState>()
        where TState : FsmBaseState<TParams>, new() => GoTo(new TState());

    /// <summary>The state of a new machine; it does nothing.</summary>
    private sealed class ZeroState : FsmBaseState<TParams>
    {
    }
}
