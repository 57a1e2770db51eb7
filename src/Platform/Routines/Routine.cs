using System.Collections;

namespace Driftisle.Platform;

/// <summary>
/// A resumable sequence driven by the frame loop. It may yield null (next frame), a
/// <see cref="YieldInstruction"/>, another routine or enumerator (runs nested), or an <see cref="AsyncOperation"/>.
/// </summary>
public sealed class Routine : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new();
    private YieldInstruction? waiting;
    private Routine? waitingOn;
    private AsyncOperation? waitingOp;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The frame whose update pass must not step it again: the one its first step ran in.</summary>
    internal long FirstStepFrame { get; init; }

    public override bool KeepWaiting => IsRunning;

    internal bool WaitsForEndOfFrame => waiting?.AtEndOfFrame == true;

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>Advances the routine if what it waits on is over. Returns false once it has finished.</summary>
    internal bool Step(Engine engine, bool endOfFrame)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (waiting != null)
        {
            if (waiting.AtEndOfFrame != endOfFrame || waiting.KeepWaiting)
            {
                return true;
            }

            waiting = null;
        }
        else if (endOfFrame)
        {
            return true;
        }

        if (waitingOn != null)
        {
            if (waitingOn.IsRunning)
            {
                return true;
            }

            waitingOn = null;
        }

        if (waitingOp != null)
        {
            if (!waitingOp.IsDone)
            {
                return true;
            }

            waitingOp = null;
        }

        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                Stop();
                return false;
            }

            if (!IsRunning)
            {
                return false;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return true;
                case Routine other:
                    waitingOn = other;
                    return true;
                case YieldInstruction instruction:
                    instruction.Begin(engine);
                    waiting = instruction;
                    return true;
                case AsyncOperation op:
                    waitingOp = op;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }
}
