/*
 * Links a stacked state to its machine, which binds the state before calling Enter; the GoTo
 * shortcuts forward through that link and throw on a state never bound.
 */
namespace Driftisle.CoreScripts.Tools.FiniteStateMachine;

/// <summary>A state of a <see cref="StackFiniteStateMachine{TParams}"/>; every operation does nothing unless overridden.</summary>
public abstract class SfsmBaseState<TParams>
{
    private TParams? stateParams;
    private StackFiniteStateMachine<TParams>? sfsm;

    /// <summary>
    /// Tests the machine rather than the parameters, since a bound parameter object may itself be
    /// null.
    /// </summary>
    public TParams StateParams => sfsm != null ? stateParams! : throw NotEntered();

    public StackFiniteStateMachine<TParams> Sfsm => sfsm ?? throw NotEntered();

    public virtual void Enter()
    {
    }

    public virtual void Pause()
    {
    }

    /// <summary>
    /// Also runs straight after Enter, not only when BackToPreviousState uncovers this state;
    /// DropdownStack does not call it.
    /// </summary>
    public virtual void Resume()
    {
    }

    public virtual void ManualUpdate(float delta)
    {
    }

    /// <summary>
    /// The state is already popped here, so the machine's CurrentState is the one below, if any.
    /// </summary>
    public virtual void Exit()
    {
    }

    /// <summary>Asks this state's machine to go to <paramref name="newState"/>.</summary>
    public void GoTo(SfsmBaseState<TParams> newState, bool pauseCurrent) => Sfsm.GoTo(newState, pauseCurrent);

    public void GoTo<TState>(bool pauseCurrent)
        where TState : SfsmBaseState<TParams>, new() => Sfsm.GoTo<TState>(pauseCurrent);

    internal void Bind(TParams boundParams, StackFiniteStateMachine<TParams> machine)
    {
        stateParams = boundParams;
        sfsm = machine;
    }

    private InvalidOperationException NotEntered() => new(GetType().Name + " has not been entered.");
}
