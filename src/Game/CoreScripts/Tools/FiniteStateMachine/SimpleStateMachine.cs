using Driftisle.Platform;

namespace Driftisle.CoreScripts.Tools.FiniteStateMachine;

/// <summary>
/// One current state bound to an owning component. The machine has no tick: the owner ticks the current state.
/// A new machine is in an empty state, so the first change exits a state that does nothing.
/// </summary>
public abstract class SimpleStateMachine
{
    protected SimpleStateMachine(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        CurrentState = new SimpleState();
    }

    public Component Owner { get; }

    public SimpleState CurrentState { get; private set; }

    public Type CurrentStateType => CurrentState.GetType();

    /// <summary>Called with the machine after each change, between the new state's Enter and AfterEnter.</summary>
    public Action<SimpleStateMachine>? StateChanged { get; set; }

    /// <summary>Picks and enters the initial state.</summary>
    public abstract void Activate();

    /// <summary>Exits the current state and enters <paramref name="newState"/>, even when it is the same object.</summary>
    public void ChangeState(SimpleState newState)
    {
        ArgumentNullException.ThrowIfNull(newState);
        CurrentState.Exit();
        CurrentState = newState;
        newState.Bind(Owner, this);
        newState.Enter();
        StateChanged?.Invoke(this);
        newState.AfterEnter();
    }

    public void ChangeState<TState>()
        where TState : SimpleState, new() => ChangeState(new TState());
}
