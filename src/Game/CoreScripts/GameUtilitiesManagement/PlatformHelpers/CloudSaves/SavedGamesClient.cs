namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

/// <summary>How a request to the saved-games service ended; only <see cref="Success"/> counts.</summary>
public enum SavedGameRequestStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}

/// <summary>One saved game as the service lists it.</summary>
public sealed record SavedGameMetadata(string Filename, DateTime LastModifiedTimestamp, bool IsOpen = false, string Description = "", TimeSpan TotalTimePlayed = default);

/// <summary>
/// The saved-games requests of the game-services platform. Every answer comes later, on the main thread, through
/// the callback; the service may also never answer, and the caller's time-out ends the wait.
/// </summary>
public interface ISavedGamesClient
{
    /// <summary>Every saved game of the signed-in player, from the network only.</summary>
    void FetchAll(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> callback);

    /// <summary>Opens an existing saved game; a conflict between copies is handed to <paramref name="resolve"/>,
    /// which picks the copy to keep.</summary>
    void Open(string filename, Func<SavedGameConflict, SavedGameMetadata?> resolve, Action<SavedGameRequestStatus, SavedGameMetadata?> callback);

    /// <summary>Opens or creates a saved game; the most recently saved copy wins a conflict.</summary>
    void OpenOrCreate(string filename, Action<SavedGameRequestStatus, SavedGameMetadata?> callback);

    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> callback);

    void CommitUpdate(SavedGameMetadata game, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> callback);
}

/// <summary>Two copies of one saved game that the service could not reconcile.</summary>
public sealed record SavedGameConflict(SavedGameMetadata? Original, byte[]? OriginalData, SavedGameMetadata? Unmerged, byte[]? UnmergedData);
