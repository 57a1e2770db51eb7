using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

/// <summary>
/// The desktop's stand-in for the remote saved-games store: a folder "cloud_saves" in the data directory, one file a
/// saved game. No online service is reached. Each request is answered on the next frame, as a remote service's answer
/// comes later than the request (and at a steady pace, so a time-out counted in game time never outruns it); <see cref="Unreachable"/> and <see cref="FailRequests"/> let a
/// test or a player see the time-out and failure paths.
/// </summary>
public sealed class LocalSavedGamesService : ISavedGamesClient
{
    public const string FolderName = "cloud_saves";
    private const string DataSuffix = ".save";

    private readonly string folder;
    private readonly MainThreadDispatcher dispatcher;

    // The data of the copy a conflict's resolver chose, read once in place of the file of the same name.
    private readonly Dictionary<SavedGameMetadata, byte[]> chosenCopies = new(ReferenceEqualityComparer.Instance);

    public LocalSavedGamesService(string dataDirectory, MainThreadDispatcher dispatcher)
    {
        folder = Path.Combine(dataDirectory, FolderName);
        this.dispatcher = dispatcher;
    }

    public string Folder => folder;

    /// <summary>Requests get no answer at all (a lost connection): callers wait until their time-out.</summary>
    public bool Unreachable { get; set; }

    /// <summary>Requests are answered with an internal error.</summary>
    public bool FailRequests { get; set; }

    /// <summary>The copies the next open finds in conflict, handed to the caller's resolver (tests).</summary>
    public SavedGameConflict? NextConflict { get; set; }

    public void FetchAll(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> callback) =>
        Answer(() => (IReadOnlyList<SavedGameMetadata>)List(), Array.Empty<SavedGameMetadata>(), callback);

    public void Open(string filename, Func<SavedGameConflict, SavedGameMetadata?> resolve, Action<SavedGameRequestStatus, SavedGameMetadata?> callback)
    {
        ArgumentNullException.ThrowIfNull(resolve);
        SavedGameConflict? conflict = NextConflict;
        NextConflict = null;
        if (conflict != null && !Unreachable && !FailRequests)
        {
            // The choice is the caller's, made on the main thread as the service's callback would be.
            dispatcher.Send(() =>
            {
                SavedGameMetadata? chosen = resolve(conflict);
                byte[]? data = ReferenceEquals(chosen, conflict.Original) ? conflict.OriginalData
                    : ReferenceEquals(chosen, conflict.Unmerged) ? conflict.UnmergedData
                    : null;
                if (chosen != null && data != null)
                {
                    chosenCopies[chosen] = data.ToArray();
                }

                callback(chosen == null ? SavedGameRequestStatus.InternalError : SavedGameRequestStatus.Success, chosen);
            });
            return;
        }

        Answer(() => Find(filename), null, callback);
    }

    public void OpenOrCreate(string filename, Action<SavedGameRequestStatus, SavedGameMetadata?> callback) =>
        Answer(() => Find(filename) ?? Create(filename), null, callback);

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (chosenCopies.Remove(game, out byte[]? chosen))
        {
            Answer(() => chosen, Array.Empty<byte>(), callback);
            return;
        }

        Answer(() => File.ReadAllBytes(PathOf(game.Filename)), Array.Empty<byte>(), callback);
    }

    public void CommitUpdate(SavedGameMetadata game, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(data);
        byte[] copy = data.ToArray();
        Answer(() =>
        {
            Directory.CreateDirectory(folder);
            string path = PathOf(game.Filename);
            string temporary = path + ".part";
            File.WriteAllBytes(temporary, copy);
            File.Move(temporary, path, overwrite: true);
            return (SavedGameMetadata?)Describe(path);
        }, null, callback);
    }

    private static SavedGameMetadata Describe(string path) =>
        new(Path.GetFileNameWithoutExtension(path), File.GetLastWriteTimeUtc(path));

    /// <summary>Only plain file names reach the folder; anything else names no saved game.</summary>
    private static bool IsPlainName(string filename) =>
        filename.Length > 0 && filename.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && filename != "." && filename != "..";

    private List<SavedGameMetadata> List() =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + DataSuffix).Order(StringComparer.Ordinal).Select(Describe).ToList()
            : [];

    private SavedGameMetadata? Find(string filename)
    {
        if (!IsPlainName(filename))
        {
            return null;
        }

        string path = PathOf(filename);
        return File.Exists(path) ? Describe(path) : null;
    }

    private SavedGameMetadata Create(string filename)
    {
        if (!IsPlainName(filename))
        {
            throw new ArgumentException("not a saved game name: " + filename, nameof(filename));
        }

        Directory.CreateDirectory(folder);
        string path = PathOf(filename);
        File.WriteAllBytes(path, []);
        return Describe(path);
    }

    private string PathOf(string filename) => Path.Combine(folder, filename + DataSuffix);

    /// <summary>Does the work on the next frame and answers; a failure of the store is an internal error.</summary>
    private void Answer<T>(Func<T> work, T failed, Action<SavedGameRequestStatus, T> callback)
    {
        if (Unreachable)
        {
            return;
        }

        bool fail = FailRequests;
        dispatcher.Defer(() =>
        {
            SavedGameRequestStatus status = SavedGameRequestStatus.Success;
            T result = failed;
            if (fail)
            {
                status = SavedGameRequestStatus.InternalError;
            }
            else
            {
                try
                {
                    result = work();
                    if (result == null)
                    {
                        status = SavedGameRequestStatus.InternalError;
                        result = failed;
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
                {
                    status = SavedGameRequestStatus.InternalError;
                    result = failed;
                }
            }

            callback(status, result);
        });
    }
}
