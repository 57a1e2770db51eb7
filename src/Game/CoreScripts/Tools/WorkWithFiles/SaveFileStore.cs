using System.Security.Cryptography;
using System.Text;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.Tools.WorkWithFiles;

/// <summary>
/// The named, encrypted text entries that hold the persistent game state, one file each in the private directory
/// "pFiles" of the data directory. Reads and immediate writes run on the calling thread; a queued write is
/// serialised, encrypted and written on a worker of its entry, one write of an entry at a time. Every file is
/// replaced whole, through a temporary file, so a crash during a write leaves the previous content. Main thread
/// only, apart from the workers' jobs.
/// </summary>
public sealed class SaveFileStore : IDisposable
{
    public const string FileExtension = ".mrsv";
    public const string PrivateDirectoryName = "pFiles";

    /// <summary>Suffix of the file being written beside an entry before it replaces the entry.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Suffix under which a damaged entry's file is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>Suffix of the copy of an entry that a download replaced, kept until the download has proved itself.</summary>
    public const string ReplacedSuffix = ".replaced";

    // Generous: a whole saved game encrypts in well under a second.
    private static readonly TimeSpan FinishTimeout = TimeSpan.FromSeconds(30);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, SaveModule> modules = new(StringComparer.Ordinal);
    private readonly BackgroundJobWorker<ReadData> readWorker;
    private readonly Queue<ReadData> waitingReads = new();
    private readonly SaveWriteBufferPool writeBuffers = new();

    internal SaveFileStore(string baseDirectory)
    {
        BaseDirectory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(baseDirectory));
        readWorker = new BackgroundJobWorker<ReadData>(Decrypt, OnReadCompleted);
    }

    /// <summary>The directory of every entry's file, resolved once.</summary>
    public string BaseDirectory { get; }

    /// <summary>
    /// Called with the temporary file once it is written and flushed, just before it replaces the entry; on a worker
    /// for a queued write.
    /// </summary>
    internal Action<string>? TemporaryFileWritten { get; set; }

    /// <summary>Called with the entry's name each time <see cref="ReadNow"/> reads an existing file.</summary>
    internal Action<string>? EntryRead { get; set; }

    /// <summary>Raised on the main thread with the entry's name once its file was written, deleted or set aside.</summary>
    internal event Action<string>? EntryChanged;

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
            EntryChanged?.Invoke(entryName);
        }
    }

    /// <summary>The decrypted text, or empty text when the entry does not exist.</summary>
    /// <exception cref="SaveEntryDamagedException">
    /// The file cannot be read back, whatever the reason, or it reads back empty: the game never stores empty text.
    /// </exception>
    public string ReadNow(string entryName, string password)
    {
        string path = GetFilePath(entryName);
        if (!File.Exists(path))
        {
            return string.Empty;
        }

        EntryRead?.Invoke(entryName);
        string text;
        try
        {
            text = SaveCipher.Decrypt(ReadFileText(path), password);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw new SaveEntryDamagedException(entryName, e);
        }

        return text.Length > 0 ? text : throw SaveEntryDamagedException.Empty(entryName);
    }

    /// <summary>
    /// Encrypts and writes at once; a queued write of the entry that is running is waited for first, so this write
    /// lands after it, and the writes still queued land afterwards. Errors reach the caller.
    /// </summary>
    public void WriteNow(string entryName, string text, string password)
    {
        string path = GetFilePath(entryName);
        SaveWriteBuffer buffer = writeBuffers.Take();
        try
        {
            buffer.SetText(text);
            buffer.Encrypt(password);
            if (modules.TryGetValue(entryName, out SaveModule? module) && !module.WaitForRunning(FinishTimeout))
            {
                Debug.LogWarning("Save entry " + entryName + " was still being written by the queue; it is written over now");
            }

            WriteFile(path, buffer.WriteTo, static () => false);
        }
        finally
        {
            writeBuffers.Return(buffer);
        }

        EntryChanged?.Invoke(entryName);
    }

    /// <summary>Queues an encrypt-and-write of the entry and returns at once.</summary>
    public void WriteQueued(string entryName, string text, string password) =>
        Enqueue(new SaveData(entryName, text, password, GetFilePath(entryName)));

    /// <summary>
    /// Queues a write of the tree's compact text: it is serialised, encrypted and written on the entry's worker, so
    /// the caller pays only for building the tree. The tree must not be changed afterwards.
    /// </summary>
    public void WriteQueued(string entryName, JsonValue tree, string password) =>
        Enqueue(new SaveData(entryName, tree, password, GetFilePath(entryName)));

    /// <summary>
    /// Queues the tree's write, and the follower's text only once the tree's file has been replaced: a failed or
    /// dropped write of the tree leaves the follower as it was, so the follower never describes a newer tree than
    /// the one stored. Each file is replaced whole.
    /// </summary>
    public void WriteQueuedThen(string entryName, JsonValue tree, string password, string followerName, string followerText) =>
        Enqueue(new SaveData(entryName, tree, password, GetFilePath(entryName)) { FollowerName = followerName, FollowerText = followerText });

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
        catch (Exception e) when (IsReadFailure(e))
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
        (modules.TryGetValue(entryName, out SaveModule? module) ? (module.IsBusy ? 1 : 0) + module.QueuedCount : 0)
        + modules.Values.Sum(m => m.CountPending(d => string.Equals(d.FollowerName, entryName, StringComparison.Ordinal)));

    /// <summary>Whether any entry still has a write running or queued.</summary>
    internal bool HasPendingWrites => modules.Values.Any(static m => m.IsBusy);

    /// <summary>
    /// Completes every running and queued write now, on the calling main thread, for the moment the game closes and
    /// no frame will deliver them any more.
    /// </summary>
    public void FinishQueuedWrites()
    {
        // A write that lands may queue its follower, so the entries are passed again until none has work left.
        var stuck = new HashSet<SaveModule>();
        while (true)
        {
            (string name, SaveModule? module) = modules.FirstOrDefault(m => m.Value.IsBusy && !stuck.Contains(m.Value));
            if (module == null)
            {
                return;
            }

            if (!module.FinishNow(FinishTimeout))
            {
                stuck.Add(module);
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

        string kept = FreeDamagedPath(path);
        File.Move(path, kept);
        EntryChanged?.Invoke(entryName);
        return kept;
    }

    /// <summary>
    /// Copies an entry's file aside as a damaged copy, beside the entry, and leaves the entry in place: what a file
    /// held that the game could not take in is kept before a later write replaces it. Returns the copy's path, or
    /// none when the entry has no file.
    /// </summary>
    public string? KeepDamagedCopy(string entryName)
    {
        string path = GetFilePath(entryName);
        if (!File.Exists(path))
        {
            return null;
        }

        string kept = FreeDamagedPath(path);
        File.Copy(path, kept);
        return kept;
    }

    /// <summary>
    /// Copies the entry's file aside before something from elsewhere replaces it; an earlier copy still kept stays,
    /// since it holds what was here first. Nothing when the entry has no file.
    /// </summary>
    public void KeepReplacedCopy(string entryName)
    {
        string path = GetFilePath(entryName);
        if (File.Exists(path) && !File.Exists(path + ReplacedSuffix))
        {
            File.Copy(path, path + ReplacedSuffix);
        }
    }

    /// <summary>Removes the copy kept by <see cref="KeepReplacedCopy"/>; true when there was one.</summary>
    public bool DropReplacedCopy(string entryName)
    {
        string kept = GetFilePath(entryName) + ReplacedSuffix;
        if (!File.Exists(kept))
        {
            return false;
        }

        File.Delete(kept);
        return true;
    }

    /// <summary>
    /// Logs the damage with what the game does instead, and sets the file aside; a file that cannot be moved is
    /// logged as well and left where it is.
    /// </summary>
    /// <param name="instead">What follows, for the log: "the wallet starts from 0".</param>
    public void KeepAsideDamaged(SaveEntryDamagedException damage, string instead)
    {
        ArgumentNullException.ThrowIfNull(damage);
        try
        {
            string? kept = SetAsideDamaged(damage.EntryName);
            Debug.LogError(damage.Message + "; the file is kept as " + Path.GetFileName(kept) + " and " + instead);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(damage.Message + "; the file could not be kept aside (" + e.Message + ") and " + instead);
        }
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
    public void WriteFileText(string path, string text) =>
        WriteFile(
            path,
            stream =>
            {
                using var writer = new BinaryWriter(stream, Utf8, leaveOpen: true);
                writer.Write(text);
            },
            static () => false);

    /// <summary>
    /// Writes the content into a temporary file beside the entry and flushes it to disk, then asks once more whether
    /// the write is still wanted: if so the temporary file replaces the entry, if not it is removed and false comes
    /// back, the entry untouched.
    /// </summary>
    internal bool WriteFile(string path, Action<Stream> content, Func<bool> isCancelled)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                content(stream);
                stream.Flush(flushToDisk: true);
            }

            TemporaryFileWritten?.Invoke(temporary);
            if (isCancelled())
            {
                TryDelete(temporary);
                return false;
            }

            File.Move(temporary, path, overwrite: true);
            return true;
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

    /// <summary>
    /// What reading and decrypting a file can raise: any failure to read an entry back is damage to the game, whether
    /// the file is cut short, has an impossible length prefix, is no cipher text or cannot be opened.
    /// </summary>
    internal static bool IsReadFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or FormatException or CryptographicException;

    private void Enqueue(SaveData data)
    {
        if (!modules.TryGetValue(data.ModuleName, out SaveModule? module))
        {
            module = new SaveModule(writeBuffers, WriteFile, OnQueuedWriteCompleted);
            modules.Add(data.ModuleName, module);
        }

        module.Enqueue(data);
    }

    /// <summary>".damaged" beside the file, or the first free ".damaged-2", ".damaged-3"...</summary>
    private static string FreeDamagedPath(string path)
    {
        string kept = path + DamagedSuffix;
        for (int n = 2; File.Exists(kept); n++)
        {
            kept = path + DamagedSuffix + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return kept;
    }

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

    private static void Decrypt(ReadData read) => read.ReadDataRaw = SaveCipher.Decrypt(read.ReadDataRaw, read.FilePass);

    private void OnQueuedWriteCompleted(SaveData data, Exception? error)
    {
        if (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Save entry " + data.ModuleName + " could not be written: " + error.Message);
        }
        else if (error != null)
        {
            Debug.LogError("Save entry " + data.ModuleName + " could not be encrypted: " + error.Message);
        }
        else if (data.IsWritten)
        {
            EntryChanged?.Invoke(data.ModuleName);
            if (data.FollowerName != null && !data.IsCancelled)
            {
                WriteQueued(data.FollowerName, data.FollowerText, data.FilePass);
            }
        }
    }

    private void OnReadCompleted(ReadData read, Exception? error, bool cancelled)
    {
        try
        {
            if (error != null)
            {
                Debug.LogError(IsReadFailure(error) ? new SaveEntryDamagedException(read.ModuleName, error).Message : "Save entry " + read.ModuleName + " could not be read: " + error.Message);
            }
            else if (read.ReadDataRaw.Length == 0)
            {
                Debug.LogError(SaveEntryDamagedException.Empty(read.ModuleName).Message);
            }
            else if (!cancelled)
            {
                read.ReadCallback(read.ReadDataRaw);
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
