namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// The write queue of one entry: one encryption at a time on its own worker, the file written by the completion on
/// the main thread, then the next queued write. So the writes of an entry land in the order they were asked for.
/// </summary>
public sealed class SaveModule
{
    private readonly Queue<SaveData> queue = new();
    private readonly BackgroundJobWorker<SaveData> encryptBackgroundWorker;
    private readonly Action<SaveData> writeFile;
    private readonly Action<SaveData, Exception> reportFailure;

    /// <param name="writeFile">The completion's write, for a job that neither failed nor was cancelled.</param>
    /// <param name="reportFailure">Told of a job that failed; nothing is written for it.</param>
    internal SaveModule(Action<SaveData> writeFile, Action<SaveData, Exception> reportFailure)
    {
        this.writeFile = writeFile;
        this.reportFailure = reportFailure;
        encryptBackgroundWorker = new BackgroundJobWorker<SaveData>(Encrypt, OnCompleted);
    }

    /// <summary>Whether an encryption is running (its completion not yet delivered).</summary>
    public bool IsBusy => encryptBackgroundWorker.IsBusy;

    /// <summary>Writes waiting behind the running one.</summary>
    internal int QueuedCount => queue.Count;

    /// <summary>Starts the write at once when the worker is idle; otherwise it waits in the queue.</summary>
    public void Enqueue(SaveData data)
    {
        if (encryptBackgroundWorker.IsBusy)
        {
            queue.Enqueue(data);
            return;
        }

        encryptBackgroundWorker.RunAsync(data);
    }

    /// <summary>Starts the oldest queued write, when there is one.</summary>
    public void StartNext()
    {
        if (queue.Count > 0 && !encryptBackgroundWorker.IsBusy)
        {
            encryptBackgroundWorker.RunAsync(queue.Dequeue());
        }
    }

    /// <summary>Drops the running write's result and empties the queue; a write queued afterwards still waits for the dropped one.</summary>
    public void Cancel()
    {
        encryptBackgroundWorker.CancelAsync();
        queue.Clear();
    }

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
        encryptBackgroundWorker.Abandon(timeout);
    }

    private void OnCompleted(SaveData data, Exception? error, bool cancelled)
    {
        try
        {
            if (error != null)
            {
                reportFailure(data, error);
            }
            else if (!cancelled)
            {
                writeFile(data);
            }
        }
        finally
        {
            // Whatever the outcome, the next write of the entry starts.
            StartNext();
        }
    }

    private static void Encrypt(SaveData data) => data.Result = SaveCipher.Encrypt(data.RawJson, data.FilePass);
}
