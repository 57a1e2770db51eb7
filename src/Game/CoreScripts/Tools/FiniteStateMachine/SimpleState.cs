using Driftisle.Platform;

namespace Driftisle.CoreScripts.Tools.FiniteStateMachine;

/// <summary>A state of a <see cref="SimpleStateMachine"/>; every operation does nothing unless overridden.</summary>
public class SimpleState
{
    private Component? owner;
    private SimpleStateMachine? machine;

    /// <summary>The machine's owning component, bound when the machine changes to this state.</summary>
    public Component Owner => owner ?? throw new InvalidOperationException(GetType().Name + " has not been entered.");

    /// <summary>The machine, bound when it changes to this state.</summary>
    public SimpleStateMachine Machine => machine ?? throw new InvalidOperationException(GetType().Name + " has not been entered.");

    public virtual void Enter()
    {
    }

    public virtual void AfterEnter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void Exit()
    {
    }

    /// <summary>Asks this state's machine to change to <paramref name="nextState"/>.</summary>
    public void ChangeState(SimpleState nextState) => Machine.ChangeState(nextState);

    public void ChangeState<TState>()
        where TState : SimpleState, new() => Machine.ChangeState<TState>();

    internal void Bind(Component boundOwner, SimpleStateMachine boundMachine)
    {
        owner = boundOwner;
        machine = boundMachine;
    }
}
