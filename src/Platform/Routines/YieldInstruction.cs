namespace Driftisle.Platform;

/// <summary>Something a routine can wait on. Returning true from <see cref="KeepWaiting"/> holds the routine.</summary>
public abstract class YieldInstruction
{
    /// <summary>Asked once per frame (or at the end of the frame for end-of-frame waits).</summary>
    public abstract bool KeepWaiting { get; }

    internal virtual bool AtEndOfFrame => false;

    internal virtual void Begin(Engine engine)
    {
    }
}
