namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// The write queue of one entry: one write at a time on its own worker (serialise, encrypt, replace the file), its
/// completion on the main thread, then the next queued write. So the writes of an entry land in the order they were
/// asked for.
/// </summary>
public sealed class SaveModule
{
    private readonly Queue<SaveData> queue = new();
    private readonly BackgroundJobWorker<SaveData> encryptBackgroundWorker;
    private readonly SaveWriteBufferPool buffers;
    private readonly Func<string, Action<Stream>, Func<bool>, bool> writeFile;
    private readonly Action<SaveData, Exception?> completed;
    private SaveData? running;

    /// <param name="buffers">Where each write borrows its buffer, shared by the store's entries.</param>
    /// <param name="writeFile">
    /// The file write (path, what writes the content, whether the write was dropped meanwhile), run by the job on the
    /// worker; true when it replaced the file.
    /// </param>
    /// <param name="completed">Told of every job that was not cancelled, with its error or none, on the main thread.</param>
    internal SaveModule(SaveWriteBufferPool buffers, Func<string, Action<Stream>, Func<bool>, bool> writeFile, Action<SaveData, Exception?> completed)
    {
        this.buffers = buffers;
        this.writeFile = writeFile;
        this.completed = completed;
        encryptBackgroundWorker = new BackgroundJobWorker<SaveData>(Write, OnCompleted);
    }

    /// <summary>Whether an encryption is running (its completion not yet delivered).</summary>
    public bool IsBusy => encryptBackgroundWorker.IsBusy;

    /// <summary>Writes waiting behind the running one.</summary>
    internal int QueuedCount => queue.Count;

    /// <summary>The running write (until its completion is delivered) and the queued ones that match.</summary>
    internal int CountPending(Func<SaveData, bool> match) =>
        (running != null && encryptBackgroundWorker.IsBusy && match(running) ? 1 : 0) + queue.Count(match);

    /// <summary>Starts the write at once when the worker is idle; otherwise it waits in the queue.</summary>
    public void Enqueue(SaveData data)
    {
        if (encryptBackgroundWorker.IsBusy)
        {
            queue.Enqueue(data);
            return;
        }

        Start(data);
    }

    /// <summary>Starts the oldest queued write, when there is one.</summary>
    public void StartNext()
    {
        if (queue.Count > 0 && !encryptBackgroundWorker.IsBusy)
        {
            Start(queue.Dequeue());
        }
    }

    /// <summary>
    /// Stops the running write before its file write when it has not got that far, and empties the queue; a write
    /// queued afterwards still waits for the dropped one.
    /// </summary>
    public void Cancel()
    {
        running?.Cancel();
        encryptBackgroundWorker.CancelAsync();
        queue.Clear();
    }

    /// <summary>Waits until the running write's job has ended, without delivering its completion; false on time-out.</summary>
    internal bool WaitForRunning(TimeSpan timeout) => encryptBackgroundWorker.WaitForRunning(timeout);

    /// <summary>Runs this entry's pending writes to the end on the calling (main) thread; false when one did not finish in time.</summary>
    internal bool FinishNow(TimeSpan timeoutPerWrite)
    {
        while (encryptBackgroundWorker.IsBusy)
        {
            if (!encryptBackgroundWorker.CompleteNow(timeoutPerWrite))
            {
                return false;
            }
        }

        return true;
    }

    internal void Abandon(TimeSpan timeout)
    {
        queue.Clear();
        running?.Cancel();
        running = null;
        encryptBackgroundWorker.Abandon(timeout);
    }

    private void Start(SaveData data)
    {
        running = data;
        data.Buffer = buffers.Take();
        encryptBackgroundWorker.RunAsync(data);
    }

    private void OnCompleted(SaveData data, Exception? error, bool cancelled)
    {
        if (ReferenceEquals(running, data))
        {
            running = null;
        }

        // The job has ended, so its buffer is free; an abandoned job's buffer is never given back, nor used again.
        if (data.Buffer != null)
        {
            buffers.Return(data.Buffer);
            data.Buffer = null;
        }

        try
        {
            if (!cancelled || error != null)
            {
                completed(data, error);
            }
        }
        finally
        {
            // Whatever the outcome, the next write of the entry starts.
            StartNext();
        }
    }

    private void Write(SaveData data) => data.Run(writeFile);
}
