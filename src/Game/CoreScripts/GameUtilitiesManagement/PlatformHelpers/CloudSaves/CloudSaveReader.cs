using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

public enum CloudSaveDownloadStatus
{
    None = 0,
    InProgress = 1,
    Failed = 2,
    Success = 3,
    NoDataOnCloud = 4,
}

/// <summary>
/// Reads one saved game from the cloud: lists the saved games, opens the named one and reads its bytes. Each
/// download is tagged, so an answer that arrives after its download was given up is not taken for a later one.
/// </summary>
public sealed class CloudSaveReader
{
    private readonly PlayGamesConnector connector;
    private int request;

    public CloudSaveReader(PlayGamesConnector connector)
    {
        this.connector = connector;
    }

    public CloudSaveDownloadStatus Status { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public byte[]? Data { get; private set; }

    public CloudSaveDownloadStatus GetStatus() => Status;

    public byte[]? GetData() => Data;

    public void Reset()
    {
        request++;
        Data = null;
        Status = CloudSaveDownloadStatus.None;
    }

    public void Download(string name)
    {
        request++;
        Data = null;
        Status = CloudSaveDownloadStatus.None;
        if (!connector.IsSignedIn || connector.Platform == null)
        {
            Debug.LogWarning("Not logged in - can't start to load saved game from cloud");
            Status = CloudSaveDownloadStatus.Failed;
            return;
        }

        int mine = request;
        Name = name;
        Status = CloudSaveDownloadStatus.InProgress;
        Debug.LogWarning("Starting to open existing saved game on the cloud to load it after");
        Debug.LogWarning("Trying to fetch all saved games");
        ISavedGamesClient client = connector.Platform.SavedGames;
        client.FetchAll((status, games) =>
        {
            if (mine != request)
            {
                return;
            }

            Debug.LogWarning("Fetching of all saved games finished with status: " + status);
            if (status != SavedGameRequestStatus.Success)
            {
                return;
            }

            if (!games.Any(g => g.Filename == name))
            {
                Debug.LogWarning("Error! No cloud file with name " + name + " was found!");
                Status = CloudSaveDownloadStatus.NoDataOnCloud;
                return;
            }

            Debug.LogWarning("Cloud file with name " + name + " was found, trying to load it...");
            client.Open(name, ResolveConflict, (openStatus, game) => OnOpened(mine, client, openStatus, game));
        });
    }

    /// <summary>The later copy wins; on a tie the unmerged one. With both copies missing nothing is chosen.</summary>
    public SavedGameMetadata? ResolveConflict(SavedGameConflict conflict)
    {
        ArgumentNullException.ThrowIfNull(conflict);
        Debug.LogError("Error! ResolveConflictOnLoadGame was called!");
        bool hasOriginal = conflict.Original != null && conflict.OriginalData != null;
        bool hasUnmerged = conflict.Unmerged != null && conflict.UnmergedData != null;
        if (hasOriginal && hasUnmerged)
        {
            if (conflict.Unmerged!.LastModifiedTimestamp >= conflict.Original!.LastModifiedTimestamp)
            {
                Debug.LogWarning("unmergedMetadata.LastModifiedTimestamp >= originalMetadata.LastModifiedTimestamp. unmergedMetadata is selected.");
                return conflict.Unmerged;
            }

            Debug.LogWarning("originalMetadata.LastModifiedTimestamp > unmergedMetadata.LastModifiedTimestamp. originalMetadata is selected.");
            return conflict.Original;
        }

        if (hasUnmerged)
        {
            Debug.LogWarning("Original Data Null. unmergedMetadata is selected.");
            return conflict.Unmerged;
        }

        if (hasOriginal)
        {
            Debug.LogWarning("unmergedData Null. originalMetadata is selected.");
            return conflict.Original;
        }

        Status = CloudSaveDownloadStatus.Failed;
        return null;
    }

    private void OnOpened(int mine, ISavedGamesClient client, SavedGameRequestStatus status, SavedGameMetadata? game)
    {
        if (mine != request)
        {
            return;
        }

        Debug.LogWarning("OnSavedGameLoadFromCloud");
        Debug.LogWarning("SavedGameRequestStatus is " + status);
        if (status != SavedGameRequestStatus.Success || game == null)
        {
            Status = CloudSaveDownloadStatus.Failed;
            return;
        }

        client.ReadBinaryData(game, (readStatus, bytes) =>
        {
            if (mine != request)
            {
                return;
            }

            Debug.LogWarning("OnSavedGameBinaryDataReadFromCloud");
            Debug.LogWarning("SavedGameRequestStatus is " + readStatus);
            if (readStatus == SavedGameRequestStatus.Success)
            {
                Data = bytes;
                Status = CloudSaveDownloadStatus.Success;
            }
            else
            {
                Status = CloudSaveDownloadStatus.Failed;
            }
        });
    }
}
