namespace Driftisle.Platform;

/// <summary>A load that runs over several frames; routines can yield it.</summary>
public sealed class AsyncOperation
{
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Raised on the main thread when the operation finishes.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
