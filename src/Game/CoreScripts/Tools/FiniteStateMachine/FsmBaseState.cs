namespace Driftisle.CoreScripts.Tools.FiniteStateMachine;

/// <summary>A state of a <see cref="FiniteStateMachine{TParams}"/>; every operation does nothing unless overridden.</summary>
public abstract class FsmBaseState<TParams>
{
    private TParams? stateParams;
    private FiniteStateMachine<TParams>? fsm;

    /// <summary>The machine's parameter object as it was when this state was entered.</summary>
    public TParams StateParams => fsm != null ? stateParams! : throw NotEntered();

    public FiniteStateMachine<TParams> Fsm => fsm ?? throw NotEntered();

    public virtual void Initialize()
    {
    }

    public virtual void Enter()
    {
    }

    public virtual void ManualUpdate(float delta)
    {
    }

    public virtual void Exit()
    {
    }

    /// <summary>Asks this state's machine to go to <paramref name="newState"/>.</summary>
    public void GoTo(FsmBaseState<TParams> newState) => Fsm.GoTo(newState);

    public void GoTo<TState>()
        where TState : FsmBaseState<TParams>, new() => Fsm.GoTo<TState>();

    internal void Bind(TParams boundParams, FiniteStateMachine<TParams> machine)
    {
        stateParams = boundParams;
        fsm = machine;
    }

    private InvalidOperationException NotEntered() => new(GetType().Name + " has not been entered.");
}
