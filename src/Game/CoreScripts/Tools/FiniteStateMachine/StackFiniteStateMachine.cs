namespace Driftisle.CoreScripts.Tools.FiniteStateMachine;

/// <summary>
/// A stack of states with the current one on top: entering a state may pause the current one instead of
/// leaving it. While transactions are locked, GoTo does nothing; going back and dropping down still act.
/// The machine has no tick: the owner calls the current state's <see cref="SfsmBaseState{TParams}.ManualUpdate"/>.
/// </summary>
public abstract class StackFiniteStateMachine<TParams>
{
    private readonly Stack<SfsmBaseState<TParams>> stack = new();

    protected StackFiniteStateMachine(TParams mainObject)
    {
        StateParams = mainObject;
        var zero = new ZeroState();
        zero.Bind(mainObject, this);
        stack.Push(zero);
    }

    public TParams StateParams { get; }

    /// <summary>The states, top (current) first.</summary>
    public IReadOnlyCollection<SfsmBaseState<TParams>> Stack => stack;

    public bool LockedTransactions { get; private set; }

    /// <summary>The top of the stack; reading it from an empty stack is the caller's error.</summary>
    public SfsmBaseState<TParams> CurrentState => stack.Peek();

    public void LockTransactions() => LockedTransactions = true;

    public void UnlockTransactions() => LockedTransactions = false;

    public bool CanDoTransaction() => !LockedTransactions;

    /// <summary>
    /// Pauses the current state (it stays below) or pops and exits it, then pushes, enters and resumes
    /// <paramref name="newState"/>. Nothing at all while transactions are locked.
    /// </summary>
    public void GoTo(SfsmBaseState<TParams> newState, bool pauseCurrent)
    {
        ArgumentNullException.ThrowIfNull(newState);
        if (LockedTransactions)
        {
            return;
        }

        Enter(newState, pauseCurrent);
    }

    /// <summary>Like <see cref="GoTo(SfsmBaseState{TParams}, bool)"/> with a new state of the class, which is not
    /// even made while transactions are locked.</summary>
    public void GoTo<TState>(bool pauseCurrent)
        where TState : SfsmBaseState<TParams>, new()
    {
        if (LockedTransactions)
        {
            return;
        }

        Enter(new TState(), pauseCurrent);
    }

    /// <summary>Pops and exits the current state and resumes the one below it. Ignores the lock.</summary>
    public void BackToPreviousState()
    {
        if (!stack.TryPop(out SfsmBaseState<TParams>? current))
        {
            return;
        }

        current.Exit();
        if (stack.TryPeek(out SfsmBaseState<TParams>? previous))
        {
            previous.Resume();
        }
    }

    /// <summary>Pops and exits every state but the bottom one, top first; the bottom one is not resumed.
    /// Ignores the lock.</summary>
    public void DropdownStack()
    {
        while (stack.Count > 1)
        {
            stack.Pop().Exit();
        }
    }

    private void Enter(SfsmBaseState<TParams> newState, bool pauseCurrent)
    {
        if (pauseCurrent)
        {
            if (stack.TryPeek(out SfsmBaseState<TParams>? current))
            {
                current.Pause();
            }
        }
        else if (stack.TryPop(out SfsmBaseState<TParams>? current))
        {
            current.Exit();
        }

        stack.Push(newState);
        newState.Bind(StateParams, this);
        newState.Enter();
        newState.Resume();
    }

    /// <summary>The bottom state of a new machine; it does nothing.</summary>
    private sealed class ZeroState : SfsmBaseState<TParams>
    {
    }
}
