/*
 * Downloads one saved game as a chain of callbacks: Download lists the cloud's games and opens the
 * one with the wanted name, then OnOpened reads its bytes into Data. Download returns at once, so
 * the outcome shows only later, in Status and Data. Each step carries the tag Begin gave out, and
 * an answer whose tag is no longer current is dropped, so a Reset or a new Download silences the
 * older chain. ResolveConflict goes along with the open to pick between two copies.
 */
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

public enum CloudSaveDownloadStatus
{
    /// <summary>
    /// Has to stay 0: the base class's Reset sets Status to the enum's default value.
    /// </summary>
    None = 0,
    InProgress = 1,
    Failed = 2,
    Success = 3,
    NoDataOnCloud = 4,
}

/// <summary>
/// Reads one saved game from the cloud: lists the saved games, opens the named one and reads its bytes.
/// </summary>
public sealed class CloudSaveReader : CloudSaveTransfer<CloudSaveDownloadStatus>
{
    public CloudSaveReader(PlayGamesConnector connector)
        : base(connector, CloudSaveDownloadStatus.InProgress, CloudSaveDownloadStatus.Failed)
    {
    }

    public byte[]? Data { get; private set; }

    public byte[]? GetData() => Data;

    /// <summary>
    /// Begin calls this too, so a new Download drops the earlier bytes even when it then fails for
    /// want of a sign-in.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        Data = null;
    }

    public void Download(string name)
    {
        if (Begin("Not logged in - can't start to load saved game from cloud", out int mine) is not { } client)
        {
            return;
        }

        Name = name;
        Debug.LogWarning("Starting to open existing saved game on the cloud to load it after");
        Debug.LogWarning("Trying to fetch all saved games");
        client.FetchAll((status, games) =>
        {
            if (!IsCurrent(mine))
            {
                return;
            }

            Debug.LogWarning("Fetching of all saved games finished with status: " + status);
            if (status != SavedGameRequestStatus.Success)
            {
                return;
            }

            // The match is exact, case included. Looking in the list first is what tells
            // NoDataOnCloud apart from an open that Failed.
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
        // A copy counts only with both its metadata and its bytes: an original from 12:00 without
        // bytes loses to a complete unmerged copy from 10:00.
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

        // Neither copy is complete, so the download is marked Failed here, and the null tells the
        // client that nothing was chosen.
        Fail();
        return null;
    }

    private void OnOpened(int mine, ISavedGamesClient client, SavedGameRequestStatus status, SavedGameMetadata? game)
    {
        if (!Opened(mine, "OnSavedGameLoadFromCloud", status, game))
        {
            return;
        }

        // Opened has returned false for a null game, hence the "!". The tag is checked again in
        // the answer because a Reset can come between the open and the read.
        client.ReadBinaryData(game!, (readStatus, bytes) =>
        {
            if (!IsCurrent(mine))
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
                Fail();
            }
        });
    }
}
