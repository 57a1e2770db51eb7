/*
 * Moves save slots and their metadata between the local saves and the cloud, one transfer at a
 * time. A request method checks that nothing else is running, sets its own status to in progress
 * and starts a routine; the routine commits or downloads through the shared writer or reader,
 * waits in Poll and turns the outcome into a final status. CreateTransfers has to run before the
 * first request, because the routines use the reader and writer without a null check. A slot
 * upload needs the cached metadata and, once it succeeds, goes on to upload that metadata too.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

/// <summary>
/// NoData is a finished state, not a failure: the cloud answered but held nothing, and the cached
/// metadata becomes an empty object.
/// </summary>
public enum MetadataDownloadStatus
{
    InProgress = 0,
    Failed = 1,
    Success = 2,
    NoData = 3,
}

public enum SaveSlotDataDownloadStatus
{
    InProgress = 0,
    Failed = 1,
    Success = 2,
    NoData = 3,
}

public enum SaveSlotDataUploadStatus
{
    InProgress = 0,
    Failed = 1,
    Success = 2,
}

public enum MetaDataUploadStatus
{
    InProgress = 0,
    Failed = 1,
    Success = 2,
}

/// <summary>
/// Copies Sandbox save slots to the cloud's saved games and back. Each direction keeps a status the cloud view polls;
/// while any is in progress every other request is refused. Transfers run as routines on the game manager, checking
/// the service's answer at the end of every frame until it comes or the time-out runs out (a failure). The cloud's
/// metadata object names the game and logout time of every uploaded slot. Text travels as UTF-8, so names and saves
/// keep every character.
/// </summary>
public sealed class CloudSaveManager
{
    public const string MetadataName = "SAVED_GAMES_METADATA";
    public const string SlotNamePrefix = "SAVE_GAME_SLOT_";

    private readonly PlayGamesConnector connector;
    /// <summary>
    /// Null until a metadata download has been answered with readable or absent data, and not null
    /// again after that. A failed download keeps the previous value.
    /// </summary>
    private JsonValue? metadata;

    public CloudSaveManager(PlayGamesConnector connector)
    {
        this.connector = connector;
    }

    public CloudSaveReader? Reader { get; private set; }

    public CloudSaveWriter? Writer { get; private set; }

    /// <summary>
    /// The statuses start as Success so that IsBusy is false before the first request; a null
    /// metadata field is what tells that nothing has been downloaded yet.
    /// </summary>
    public MetadataDownloadStatus MetadataDownload { get; private set; } = MetadataDownloadStatus.Success;

    public SaveSlotDataDownloadStatus SlotDownload { get; private set; } = SaveSlotDataDownloadStatus.Success;

    public SaveSlotDataUploadStatus SlotUpload { get; private set; } = SaveSlotDataUploadStatus.Success;

    public MetaDataUploadStatus MetadataUpload { get; private set; } = MetaDataUploadStatus.Success;

    /// <summary>
    /// Slot 0 gives SAVE_GAME_SLOT_0. The same text names the cloud object and begins the slot's
    /// metadata keys, so changing it would cut the link to slots already uploaded.
    /// </summary>
    public static string SlotName(int slot) => SlotNamePrefix + slot.ToString(CultureInfo.InvariantCulture);

    public static string GameNameKey(int slot) => SlotName(slot) + "_GAME_NAME";

    public static string LogoutTimeKey(int slot) => SlotName(slot) + "_LOGOUT_TIME_NAME";

    public void CreateTransfers()
    {
        Reader = new CloudSaveReader(connector);
        Writer = new CloudSaveWriter(connector);
    }

    public JsonValue? GetMetadata() => metadata;

    public MetadataDownloadStatus GetMetadataDownloadStatus() => MetadataDownload;

    public SaveSlotDataDownloadStatus GetSlotDownloadStatus() => SlotDownload;

    public SaveSlotDataUploadStatus GetSlotUploadStatus() => SlotUpload;

    public MetaDataUploadStatus GetMetadataUploadStatus() => MetadataUpload;

    /// <summary>True while any transfer runs: the statuses double as the lock.</summary>
    public bool IsBusy =>
        MetadataDownload == MetadataDownloadStatus.InProgress || SlotDownload == SaveSlotDataDownloadStatus.InProgress ||
        SlotUpload == SaveSlotDataUploadStatus.InProgress || MetadataUpload == MetaDataUploadStatus.InProgress;

    /// <summary>
    /// The result says just whether the download was started; its outcome appears later in
    /// MetadataDownload.
    /// </summary>
    public bool DownloadMetadata(float timeout)
    {
        if (IsBusy || GameManager.Instance == null)
        {
            return false;
        }

        // Set before the routine starts, so that a second request in the same frame already finds
        // the manager busy.
        MetadataDownload = MetadataDownloadStatus.InProgress;
        Start(MetadataDownloadRoutine(timeout));
        return true;
    }

    public bool DownloadSlot(int slot, float timeout)
    {
        if (IsBusy || GameManager.Instance == null)
        {
            return false;
        }

        SlotDownload = SaveSlotDataDownloadStatus.InProgress;
        Start(SlotDownloadRoutine(slot, timeout));
        return true;
    }

    /// <summary>Before the first metadata download the upload is refused and the download started instead, so that
    /// the slot's upload never drops names of other slots already on the cloud.</summary>
    public bool UploadSlot(int slot, float timeout)
    {
        if (metadata == null)
        {
            if (MetadataDownload != MetadataDownloadStatus.InProgress)
            {
                // The return value can be ignored: if another transfer is running, the download
                // refuses itself. The caller has to ask for the slot upload again once metadata
                // has arrived.
                DownloadMetadata(5f);
            }

            return false;
        }

        if (IsBusy || GameManager.Instance == null)
        {
            return false;
        }

        SlotUpload = SaveSlotDataUploadStatus.InProgress;
        Start(SlotUploadRoutine(slot, timeout));
        return true;
    }

    public bool UploadMetadata(float timeout, int slot)
    {
        if (IsBusy || metadata == null || GameManager.Instance == null || SaveLoadManager.Instance is not { } saves)
        {
            return false;
        }

        JsonValue local = saves.GetSlotMetadata(slot, GameMode.Sandbox);
        string name = local.GetString(SaveSlotMetadata.GameNameKey) ?? SavedGameData.DefaultGameName;
        // ToBinary stores the kind of the time along with its ticks, and GetCloudSlotLogoutTime
        // reads it back with FromBinary. A slot without a recorded logout time gets the current
        // time.
        long logout = local.HasField(SaveSlotMetadata.LogoutTimeKey) ? local.GetLong(SaveSlotMetadata.LogoutTimeKey) : DateTime.Now.ToBinary();
        // The cached object is changed before the commit, so the cloud getters return the new name
        // and time while the upload is still running.
        metadata.Set(GameNameKey(slot), JsonValue.FromString(name));
        metadata.Set(LogoutTimeKey(slot), JsonValue.FromLong(logout));
        MetadataUpload = MetaDataUploadStatus.InProgress;
        Start(MetadataUploadRoutine(timeout));
        return true;
    }

    /// <summary>The cloud's game name of the slot; empty when it was never uploaded or no metadata is known.</summary>
    public string GetCloudSlotGameName(int slot) => metadata?.GetString(GameNameKey(slot)) ?? string.Empty;

    /// <summary>
    /// The two fallbacks differ: without any metadata the answer is the current UTC time, while
    /// metadata that lacks this slot gives DateTime.MinValue.
    /// </summary>
    public DateTime GetCloudSlotLogoutTime(int slot)
    {
        if (metadata == null)
        {
            return GameTimeController.GetUtcNow();
        }

        return metadata.HasField(LogoutTimeKey(slot)) ? DateTime.FromBinary(metadata.GetLong(LogoutTimeKey(slot))) : DateTime.MinValue;
    }

    /// <summary>Transfers run on the game manager, so they outlive scene loads.</summary>
    private static void Start(IEnumerator routine) => GameManager.Instance!.StartRoutine(routine);

    /// <summary>
    /// Ends at the answer or at the time-out without saying which; the caller reads the status
    /// afterwards, and one still in progress counts as a failure. With a time-out of 0 or less it
    /// does not wait at all. At 0.02 s a frame, 5 s allows about 250 checks.
    /// </summary>
    private static IEnumerator Poll(float timeout, Func<bool> inProgress)
    {
        float remaining = timeout;
        while (remaining > 0f && inProgress())
        {
            yield return new WaitForEndOfFrame();
            remaining -= Time.DeltaTime;
        }
    }

    private IEnumerator MetadataDownloadRoutine(float timeout)
    {
        CloudSaveReader reader = Reader!;
        reader.Reset();
        reader.Download(MetadataName);
        yield return Poll(timeout, () => reader.Status == CloudSaveDownloadStatus.InProgress);
        switch (reader.Status)
        {
            case CloudSaveDownloadStatus.NoDataOnCloud:
                // An empty object rather than null: it lets UploadSlot go ahead on a cloud that
                // has no saved games yet.
                metadata = JsonValue.NewObject();
                MetadataDownload = MetadataDownloadStatus.NoData;
                break;
            case CloudSaveDownloadStatus.Success when reader.Data is { Length: > 0 } bytes:
                // Text that is not a JSON object leaves the cache alone. If the cache was still
                // null, UploadSlot goes on refusing, so unreadable metadata is not overwritten by
                // a nearly empty object.
                if (JsonValue.TryParse(Encoding.UTF8.GetString(bytes), out JsonValue? parsed) && parsed.IsObject)
                {
                    metadata = parsed;
                    MetadataDownload = MetadataDownloadStatus.Success;
                }
                else
                {
                    Debug.LogError("The cloud's saved-games metadata cannot be read; it is left as it was");
                    MetadataDownload = MetadataDownloadStatus.Failed;
                }

                break;
            // Reached when the download succeeded with null or zero bytes, since the case above
            // takes those with content.
            case CloudSaveDownloadStatus.Success:
                metadata = JsonValue.NewObject();
                MetadataDownload = MetadataDownloadStatus.NoData;
                break;
            // Also takes a status that is still in progress after the time-out.
            default:
                MetadataDownload = MetadataDownloadStatus.Failed;
                break;
        }

        reader.Reset();
    }

    private IEnumerator SlotDownloadRoutine(int slot, float timeout)
    {
        CloudSaveReader reader = Reader!;
        reader.Reset();
        reader.Download(SlotName(slot));
        yield return Poll(timeout, () => reader.Status == CloudSaveDownloadStatus.InProgress);
        if (reader.Status == CloudSaveDownloadStatus.Success && reader.Data is { } bytes)
        {
            // Zero bytes are what SlotUploadRoutine commits for a slot without a local save, so
            // they end as NoData and the local slot is not touched.
            SlotDownload = bytes.Length == 0 ? SaveSlotDataDownloadStatus.NoData : WriteDownloadedSlot(slot, Encoding.UTF8.GetString(bytes));
        }
        else
        {
            SlotDownload = SaveSlotDataDownloadStatus.Failed;
        }

        reader.Reset();
    }

    /// <summary>The download replaces the local slot only once it reads as a saved game; it is written at once and
    /// the cached game dropped, so a continue loads what came down.</summary>
    private SaveSlotDataDownloadStatus WriteDownloadedSlot(int slot, string text)
    {
        if (SaveLoadManager.Instance is not { } saves)
        {
            return SaveSlotDataDownloadStatus.Failed;
        }

        try
        {
            // Parsed just to see whether it throws; the result is dropped, and the original text
            // is what gets stored.
            _ = SavedGameData.FromStoredText(text);
        }
        catch (Exception e) when (SaveSlotEntries.IsUnreadable(e))
        {
            Debug.LogError("The cloud copy of save slot " + (slot + 1).ToString(CultureInfo.InvariantCulture) + " is not a saved game (" + e.Message + "); the local slot is kept");
            return SaveSlotDataDownloadStatus.Failed;
        }

        // The replace and metadata calls below take no slot number and work on the active slot, so
        // it has to be chosen first. It stays chosen afterwards, even when the replacement fails.
        saves.SetActiveSlot(slot, GameMode.Sandbox);
        try
        {
            saves.ReplaceActiveSlotWithDownload(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The cloud copy of save slot " + (slot + 1).ToString(CultureInfo.InvariantCulture) + " could not replace the local one (" + e.Message + "); the local slot is kept");
            return SaveSlotDataDownloadStatus.Failed;
        }

        // Comes after the replacement, so a failed write does not put the cloud's name on the old
        // local save. Name and time come from the cached metadata, not from the downloaded text.
        saves.WriteActiveSlotMetadata(GetCloudSlotGameName(slot), GetCloudSlotLogoutTime(slot));
        saves.ResetSavedGame();
        return SaveSlotDataDownloadStatus.Success;
    }

    private IEnumerator SlotUploadRoutine(int slot, float timeout)
    {
        // Comparing with true also covers a missing save manager, where the call gives null; the
        // text is then empty, as for a slot without a save.
        string text = SaveLoadManager.Instance?.HasSlotSave(slot, GameMode.Sandbox) == true
            ? SaveLoadManager.Instance.ReadSlotText(slot, GameMode.Sandbox)
            : string.Empty;
        CloudSaveWriter writer = Writer!;
        writer.Reset();
        writer.Commit(SlotName(slot), Encoding.UTF8.GetBytes(text));
        yield return Poll(timeout, () => writer.Status == CloudSaveCommitStatus.InProgress);
        // Taken before Reset, because the writer's status is cleared for its next use.
        bool ok = writer.Status == CloudSaveCommitStatus.Success;
        writer.Reset();
        // Has to leave InProgress before UploadMetadata is called, or IsBusy would refuse that
        // call. The slot therefore reads as Success while its name and logout time are still on
        // their way; their outcome appears in MetadataUpload.
        SlotUpload = ok ? SaveSlotDataUploadStatus.Success : SaveSlotDataUploadStatus.Failed;
        if (ok)
        {
            UploadMetadata(5f, slot);
        }
    }

    private IEnumerator MetadataUploadRoutine(float timeout)
    {
        CloudSaveWriter writer = Writer!;
        writer.Reset();
        // The whole object is sent, entries of other slots included, which is why an upload needs
        // the cloud's metadata first. It cannot be null here, as UploadMetadata has checked it.
        writer.Commit(MetadataName, Encoding.UTF8.GetBytes(metadata!.ToJson()));
        yield return Poll(timeout, () => writer.Status == CloudSaveCommitStatus.InProgress);
        MetadataUpload = writer.Status == CloudSaveCommitStatus.Success ? MetaDataUploadStatus.Success : MetaDataUploadStatus.Failed;
        writer.Reset();
    }
}
