using System.Security.Cryptography;
using System.Text;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// The named, encrypted text entries that hold the persistent game state, one file each in the private directory
/// "pFiles" of the data directory. Reads and immediate writes run on the calling thread; a queued write encrypts on
/// a worker of its entry and writes on the main thread. Every file is replaced whole, through a temporary file, so
/// a crash during a write leaves the previous content. Main thread only, apart from the workers' encryption.
/// </summary>
public sealed class SaveFileStore : IDisposable
{
    public const string FileExtension = ".mrsv";
    public const string PrivateDirectoryName = "pFiles";

    /// <summary>Suffix of the file being written beside an entry before it replaces the entry.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Suffix under which a damaged entry's file is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    // Generous: a whole saved game encrypts in well under a second.
    private static readonly TimeSpan FinishTimeout = TimeSpan.FromSeconds(30);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, SaveModule> modules = new(StringComparer.Ordinal);
    private readonly BackgroundJobWorker<ReadData> readWorker;
    private readonly Queue<ReadData> waitingReads = new();

    internal SaveFileStore(string baseDirectory)
    {
        BaseDirectory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(baseDirectory));
        readWorker = new BackgroundJobWorker<ReadData>(Decrypt, OnReadCompleted);
    }

    /// <summary>The directory of every entry's file, resolved once.</summary>
    public string BaseDirectory { get; }

    /// <summary>Called with the temporary file once it is written and flushed, just before it replaces the entry.</summary>
    internal Action<string>? TemporaryFileWritten { get; set; }

    public static SaveFileStore GetInstance() =>
        ServiceTable.Current.GetOrAdd(static () => new SaveFileStore(ResolveBaseDirectory(Application.PersistentDataPath)));

    /// <summary>
    /// The private directory "pFiles" inside the data directory. The desktop has no Android activity to ask, so
    /// the directory is made here; when that fails, the warning is the failure's full description and the data
    /// directory itself is used.
    /// </summary>
    public static string ResolveBaseDirectory(string dataDirectory)
    {
        try
        {
            return Directory.CreateDirectory(Path.Combine(dataDirectory, PrivateDirectoryName)).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning(e.ToString());
            Directory.CreateDirectory(dataDirectory);
            return Path.GetFullPath(dataDirectory);
        }
    }

    public bool Exists(string entryName) => File.Exists(GetFilePath(entryName));

    public void Delete(string entryName)
    {
        string path = GetFilePath(entryName);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>The decrypted text, or empty text when the entry does not exist.</summary>
    /// <exception cref="SaveEntryDamagedException">The file cannot be read back.</exception>
    public string ReadNow(string entryName, string password)
    {
        string path = GetFilePath(entryName);
        if (!File.Exists(path))
        {
            return string.Empty;
        }

        try
        {
            return SaveCipher.Decrypt(ReadFileText(path), password);
        }
        catch (Exception e) when (IsDamage(e))
        {
            throw new SaveEntryDamagedException(entryName, e);
        }
    }

    /// <summary>Encrypts and writes at once; the entry's queue is not touched. Errors reach the caller.</summary>
    public void WriteNow(string entryName, string text, string password)
    {
        WriteFileText(GetFilePath(entryName), SaveCipher.Encrypt(text, password));
    }

    /// <summary>Queues an encrypt-and-write of the entry and returns at once.</summary>
    public void WriteQueued(string entryName, string text, string password)
    {
        var data = new SaveData(entryName, text, password, GetFilePath(entryName));
        if (!modules.TryGetValue(entryName, out SaveModule? module))
        {
            module = new SaveModule(WriteQueuedResult, ReportQueuedFailure);
            modules.Add(entryName, module);
        }

        module.Enqueue(data);
    }

    /// <summary>Drops the entry's running and queued writes; nothing for an entry never written through the queue.</summary>
    public void Cancel(string entryName)
    {
        if (modules.TryGetValue(entryName, out SaveModule? module))
        {
            module.Cancel();
        }
    }

    /// <summary>
    /// Reads the stored text now and decrypts it on the read worker; the callback gets the text on the main thread,
    /// or at once with empty text when the entry does not exist. A damaged entry is logged and not called back.
    /// A read asked for while another runs waits for it.
    /// </summary>
    public void ReadAsync(string entryName, string password, Action<string> callback)
    {
        string path = GetFilePath(entryName);
        if (!File.Exists(path))
        {
            callback(string.Empty);
            return;
        }

        string stored;
        try
        {
            stored = ReadFileText(path);
        }
        catch (Exception e) when (IsDamage(e))
        {
            Debug.LogError(new SaveEntryDamagedException(entryName, e).Message);
            return;
        }

        var read = new ReadData(entryName, password, stored, callback);
        if (readWorker.IsBusy)
        {
            waitingReads.Enqueue(read);
            return;
        }

        readWorker.RunAsync(read);
    }

    /// <summary>Running plus queued writes of the entry.</summary>
    internal int PendingWriteCount(string entryName) =>
        modules.TryGetValue(entryName, out SaveModule? module) ? (module.IsBusy ? 1 : 0) + module.QueuedCount : 0;

    /// <summary>Whether any entry still has a write running or queued.</summary>
    internal bool HasPendingWrites => modules.Values.Any(static m => m.IsBusy);

    /// <summary>
    /// Completes every running and queued write now, on the calling main thread, for the moment the game closes and
    /// no frame will deliver them any more.
    /// </summary>
    public void FinishQueuedWrites()
    {
        foreach (var (name, module) in modules)
        {
            if (!module.FinishNow(FinishTimeout))
            {
                Debug.LogWarning("Save entry " + name + " was still being encrypted when the game closed; its last write is lost");
            }
        }
    }

    /// <summary>
    /// Moves a damaged entry's file aside, beside the entry, so that no later write replaces it; the entry is then
    /// missing. Returns the kept file's path, or none when the entry has no file.
    /// </summary>
    public string? SetAsideDamaged(string entryName)
    {
        string path = GetFilePath(entryName);
        if (!File.Exists(path))
        {
            return null;
        }

        string kept = path + DamagedSuffix;
        for (int n = 2; File.Exists(kept); n++)
        {
            kept = path + DamagedSuffix + "-" + n;
        }

        File.Move(path, kept);
        return kept;
    }

    /// <summary>The entry's file: the entry name plus ".mrsv" in the base directory.</summary>
    /// <exception cref="ArgumentException">The name is empty or would reach outside the base directory.</exception>
    public string GetFilePath(string entryName)
    {
        ArgumentNullException.ThrowIfNull(entryName);
        if (entryName.Length == 0
            || entryName.Contains("..", StringComparison.Ordinal)
            || entryName.IndexOfAny(['/', '\\']) >= 0
            || entryName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException("Save entry name \"" + entryName + "\" is not allowed: it must be one file name inside the save directory.", nameof(entryName));
        }

        string path = Path.GetFullPath(Path.Combine(BaseDirectory, entryName + FileExtension));
        if (!string.Equals(Path.GetDirectoryName(path), BaseDirectory, StringComparison.Ordinal))
        {
            throw new ArgumentException("Save entry name \"" + entryName + "\" is not allowed: it leaves the save directory.", nameof(entryName));
        }

        return path;
    }

    /// <summary>The one length-prefixed UTF-8 string stored in the file.</summary>
    public static string ReadFileText(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var reader = new BinaryReader(stream, Utf8);
        return reader.ReadString();
    }

    /// <summary>
    /// Writes the text as one length-prefixed UTF-8 string into a temporary file beside the entry, flushes it to
    /// disk, then replaces the entry with it.
    /// </summary>
    public void WriteFileText(string path, string text)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new BinaryWriter(stream, Utf8, leaveOpen: true))
                {
                    writer.Write(text);
                }

                stream.Flush(flushToDisk: true);
            }

            TemporaryFileWritten?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Ends with its engine; running jobs are abandoned so that none of them writes afterwards.</summary>
    public void Dispose() => Abandon();

    /// <summary>Forgets every running and queued job, waiting for the running ones, so that none writes afterwards.</summary>
    internal void Abandon()
    {
        foreach (SaveModule module in modules.Values)
        {
            module.Abandon(FinishTimeout);
        }

        waitingReads.Clear();
        readWorker.Abandon(FinishTimeout);
    }

    /// <summary>What a damaged file raises while it is read and decrypted, as opposed to a failing disk.</summary>
    internal static bool IsDamage(Exception e) => e is EndOfStreamException or FormatException or CryptographicException;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Temporary save file " + path + " could not be removed: " + e.Message);
        }
    }

    private static void Decrypt(ReadData read) => read.readDataRaw = SaveCipher.Decrypt(read.readDataRaw, read.filePass);

    private void WriteQueuedResult(SaveData data)
    {
        try
        {
            WriteFileText(data.Path, data.Result);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Save entry " + data.moduleName + " could not be written: " + e.Message);
        }
    }

    private void ReportQueuedFailure(SaveData data, Exception error)
    {
        Debug.LogError("Save entry " + data.moduleName + " could not be encrypted: " + error.Message);
    }

    private void OnReadCompleted(ReadData read, Exception? error, bool cancelled)
    {
        try
        {
            if (error != null)
            {
                Debug.LogError(IsDamage(error) ? new SaveEntryDamagedException(read.ModuleName, error).Message : "Save entry " + read.ModuleName + " could not be read: " + error.Message);
            }
            else if (!cancelled)
            {
                read.readCallback(read.readDataRaw);
            }
        }
        finally
        {
            if (waitingReads.Count > 0)
            {
                readWorker.RunAsync(waitingReads.Dequeue());
            }
        }
    }
}
