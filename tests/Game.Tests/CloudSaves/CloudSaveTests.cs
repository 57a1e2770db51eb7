/*
 * Drives the cloud save manager against a booted game whose saved-games service keeps its copies
 * as files in a local folder. A typical test writes a local slot, signs in, prepares the service
 * by planting a file, a failure switch or a conflict, then starts a transfer. Transfers run over
 * game ticks, so the tests run the boot until the manager is no longer busy and then compare the
 * status and the slot's text. The managers are reached through shared instances, which the boot
 * has to set up first. A second class takes the same route through the menu's dialogs by tapping
 * buttons.
 */
using System.Text;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers;
using Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.MainMenu;

namespace Driftisle.Tests.CloudSaves;

/// <summary>
/// xUnit builds a new instance of the class for each test case, so every case boots its own game
/// and disposes it afterwards.
/// </summary>
public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// Mixes letters outside ASCII, quotes, a backslash and an emoji that takes two UTF-16 units
    /// and four UTF-8 bytes, so both JSON escaping and the byte encoding must survive the trip.
    /// </summary>
    private const string GameName = "Øya \"Nord\" \\ 🌴 島";

    private readonly GameBoot boot = GameBoot.ToMainMenu();

    public void Dispose() => boot.Dispose();

    private static PlayGamesConnector Connector => PlayGamesConnector.GetInstance();

    /// <summary>
    /// Read anew on each use and null until the platform is set up, hence the null-forgiving mark;
    /// call it after the boot has reached the menu.
    /// </summary>
    private static CloudSaveManager Cloud => Connector.CloudSaveManager!;

    private static SaveLoadManager Saves => SaveLoadManager.Instance!;

    /// <summary>
    /// The cast opens up the folder and the failure switches of the local service; it throws if the
    /// platform runs on another implementation.
    /// </summary>
    private static LocalSavedGamesService Service => (LocalSavedGamesService)Connector.Platform!.SavedGames;

    [Fact]
    public void A_slot_goes_up_and_comes_back_with_every_character_and_a_continue_reads_the_download()
    {
        MenuRun.WaitForMenu(boot);
        MenuRun.StartSandbox(boot, newGame: true);
        MenuRun.WaitForLevel(boot);
        MenuRun.ExitToMenu(boot);
        Saves.SetActiveSlot(0, GameMode.Sandbox);
        Saves.WriteActiveSlotMetadata(GameName, new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc));
        // Taken before anything is uploaded, this text is the reference for both the cloud file
        // and the slot that comes back.
        string text = Saves.ReadSlotText(0, GameMode.Sandbox);
        SignIn();

        // An upload needs the cloud's metadata first. This call is refused but leaves a metadata
        // download in progress; once that ends, here with NoData because nothing was uploaded yet,
        // the same call is accepted.
        Assert.False(Cloud.UploadSlot(0, 20f));
        Assert.Equal(MetadataDownloadStatus.InProgress, Cloud.GetMetadataDownloadStatus());
        boot.RunUntil(() => !Cloud.IsBusy, "the metadata download");
        Assert.Equal(MetadataDownloadStatus.NoData, Cloud.GetMetadataDownloadStatus());
        Assert.True(Cloud.UploadSlot(0, 20f));
        boot.RunUntil(() => !Cloud.IsBusy, "the upload");
        Assert.Equal(SaveSlotDataUploadStatus.Success, Cloud.GetSlotUploadStatus());
        Assert.Equal(MetaDataUploadStatus.Success, Cloud.GetMetadataUploadStatus());
        Assert.Equal(GameName, Cloud.GetCloudSlotGameName(0));

        // The cloud's copy is the text as it was, in UTF-8.
        Assert.Equal(text, Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(Service.Folder, "SAVE_GAME_SLOT_0.save"))));

        // The result of the read is dropped: it is there so that the manager has been asked for
        // the saved game before the slot is deleted and later replaced by the download.
        Saves.SetActiveSlot(0, GameMode.Sandbox);
        _ = Saves.GetSavedGame();
        Saves.DeleteActiveSlotSave();
        Assert.False(Saves.HasSlotSave(0, GameMode.Sandbox));
        // Another slot is made active so that the later check for slot 0 proves that the download
        // itself switches the active slot.
        Saves.SetActiveSlot(2, GameMode.Sandbox);

        Assert.True(Cloud.DownloadSlot(0, 20f));
        boot.RunUntil(() => !Cloud.IsBusy, "the download");

        Assert.Equal(SaveSlotDataDownloadStatus.Success, Cloud.GetSlotDownloadStatus());
        Assert.Equal(0, Saves.ActiveSlot);
        Assert.Equal(text, Saves.ReadSlotText(0, GameMode.Sandbox));
        Assert.Equal(GameName, Saves.GetSlotMetadata(0, GameMode.Sandbox).GetString(SaveSlotMetadata.GameNameKey));
        Assert.Equal(GameName, Saves.GetSavedGame().GameName);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Ways for a transfer to fail: the first skips signing in, the other two each turn on one
    /// switch of the service.
    /// </summary>
    public enum Trouble
    {
        SignedOut,
        Unreachable,
        ServiceFails,
    }

    [Theory]
    [InlineData(Trouble.SignedOut)]
    [InlineData(Trouble.Unreachable)]
    [InlineData(Trouble.ServiceFails)]
    public void A_transfer_that_cannot_reach_the_cloud_fails_and_changes_nothing_locally(Trouble trouble)
    {
        // The slot is written while the cloud is still out of the picture, and its text must be
        // unchanged after both failed downloads.
        string text = WriteLocalSlot(1, "Local");
        if (trouble != Trouble.SignedOut)
        {
            SignIn();
        }

        // Both switches are set from the case, so at most one is on; for SignedOut both stay off
        // and the missing sign-in is the sole cause.
        Service.Unreachable = trouble == Trouble.Unreachable;
        Service.FailRequests = trouble == Trouble.ServiceFails;

        // The request is accepted even though it cannot succeed. The failure shows in the status
        // after the transfer has ended, not in the return value.
        Assert.True(Cloud.DownloadMetadata(5f));
        boot.RunUntil(() => !Cloud.IsBusy, "the metadata download to end", 400);
        Assert.Equal(MetadataDownloadStatus.Failed, Cloud.GetMetadataDownloadStatus());
        // A failed download leaves the metadata null, unlike a cloud without metadata, which gives
        // an object with no entries.
        Assert.Null(Cloud.GetMetadata());

        Assert.True(Cloud.DownloadSlot(1, 2f));
        boot.RunUntil(() => !Cloud.IsBusy, "the slot download to end", 400);
        Assert.Equal(SaveSlotDataDownloadStatus.Failed, Cloud.GetSlotDownloadStatus());
        Assert.Equal(text, Saves.ReadSlotText(1, GameMode.Sandbox));
    }

    [Fact]
    public void A_damaged_cloud_copy_is_refused_and_the_local_slot_stays()
    {
        string text = WriteLocalSlot(3, "Mine");
        SignIn();
        // Writing a file does not create its folder, and nothing has been uploaded in this test,
        // so the folder is made first; the call does nothing if it exists.
        Directory.CreateDirectory(Service.Folder);
        // A file named after the slot with the .save ending is what the service hands out as the
        // cloud's copy. This one is valid UTF-8 but its array and object are never closed, so it
        // cannot be parsed as JSON.
        File.WriteAllBytes(Path.Combine(Service.Folder, "SAVE_GAME_SLOT_3.save"), Encoding.UTF8.GetBytes("{\"PlayerSaveModel\": [1, 2"));

        Assert.True(Cloud.DownloadSlot(3, 20f));
        boot.RunUntil(() => !Cloud.IsBusy, "the download");

        Assert.Equal(SaveSlotDataDownloadStatus.Failed, Cloud.GetSlotDownloadStatus());
        Assert.Equal(text, Saves.ReadSlotText(3, GameMode.Sandbox));
        Assert.Contains(boot.Errors, e => e.Contains("not a saved game", StringComparison.Ordinal));
    }

    /// <summary>
    /// These copies parse as JSON, unlike a cut-off one, but one record is null, a string or an
    /// array where an object belongs. The refusal must come from checking the records, and its
    /// error must name the bad one.
    /// </summary>
    [Theory]
    [InlineData("AllScenesSaveModel", "null")]
    [InlineData("AllScenesSaveModel", "\"scenes\"")]
    [InlineData("AllScenesSaveModel", "[]")]
    [InlineData("PlayerSaveModel", "null")]
    public void A_cloud_copy_with_a_record_of_the_wrong_kind_is_refused_and_the_local_slot_stays(string record, string value)
    {
        string text = WriteLocalSlot(3, "Mine");
        SignIn();
        // Starting from a complete saved game and replacing a single record leaves that record as
        // the only reason to refuse.
        JsonValue cloud = JsonValue.Parse(SaveTestText("Cloud"));
        cloud.Set(record, JsonValue.Parse(value));
        Directory.CreateDirectory(Service.Folder);
        File.WriteAllBytes(Path.Combine(Service.Folder, "SAVE_GAME_SLOT_3.save"), Encoding.UTF8.GetBytes(cloud.ToJson()));

        Assert.True(Cloud.DownloadSlot(3, 20f));
        boot.RunUntil(() => !Cloud.IsBusy, "the download");

        Assert.Equal(SaveSlotDataDownloadStatus.Failed, Cloud.GetSlotDownloadStatus());
        Assert.Equal(text, Saves.ReadSlotText(3, GameMode.Sandbox));
        Assert.Contains(boot.Errors, e => e.Contains("not a saved game", StringComparison.Ordinal) && e.Contains(record, StringComparison.Ordinal));
    }

    /// <summary>
    /// The later copy wins: with minutes 11 and 10 the original's text must land in the slot, with
    /// 10 and 11 the unmerged one's. This checks that the bytes stored belong to the copy that was
    /// picked.
    /// </summary>
    [Theory]
    [InlineData(11, 10, "Original")]
    [InlineData(10, 11, "Unmerged")]
    public void A_conflict_downloads_the_data_of_the_copy_chosen(int originalMinute, int unmergedMinute, string chosen)
    {
        WriteLocalSlot(1, "Mine");
        SignIn();
        Directory.CreateDirectory(Service.Folder);
        // A third text lies in the folder, so a download that read the file instead of the
        // conflict's own bytes would fail the last comparison.
        File.WriteAllBytes(Path.Combine(Service.Folder, "SAVE_GAME_SLOT_1.save"), Encoding.UTF8.GetBytes(SaveTestText("InTheFolder")));
        DateTime At(int minute) => new(2026, 1, 1, 0, minute, 0, DateTimeKind.Utc);
        // Each version pairs its metadata with its own bytes. Only the minutes differ between the
        // two timestamps, for example 00:11 against 00:10 UTC on the same day.
        Service.NextConflict = new SavedGameConflict(
            new SavedGameMetadata("SAVE_GAME_SLOT_1", At(originalMinute)), Encoding.UTF8.GetBytes(SaveTestText("Original")),
            new SavedGameMetadata("SAVE_GAME_SLOT_1", At(unmergedMinute)), Encoding.UTF8.GetBytes(SaveTestText("Unmerged")));

        Assert.True(Cloud.DownloadSlot(1, 20f));
        boot.RunUntil(() => !Cloud.IsBusy, "the download");

        Assert.Equal(SaveSlotDataDownloadStatus.Success, Cloud.GetSlotDownloadStatus());
        Assert.Equal(SaveTestText(chosen), Saves.ReadSlotText(1, GameMode.Sandbox));
    }

    [Fact]
    public void A_download_keeps_the_local_save_it_replaces_until_the_downloaded_game_has_loaded()
    {
        MenuRun.WaitForMenu(boot);
        MenuRun.StartSandbox(boot, newGame: true);
        MenuRun.WaitForLevel(boot);
        MenuRun.ExitToMenu(boot);
        string local = Saves.ReadSlotText(0, GameMode.Sandbox);
        // The raw bytes are read before the download replaces the file. The text read above serves
        // to build the cloud's copy, while these bytes are compared with the file that is kept
        // aside.
        byte[] localFile = File.ReadAllBytes(SaveFileStore.GetInstance().GetFilePath(SaveLoadManager.GetSlotEntryName(0, GameMode.Sandbox)));
        JsonValue cloud = JsonValue.Parse(local);
        // Renaming the game makes the cloud's copy differ from the local save while it remains a
        // game that can be loaded.
        cloud.Set(SavedGameData.GameNameKey, "From the cloud");
        SignIn();
        Directory.CreateDirectory(Service.Folder);
        File.WriteAllBytes(Path.Combine(Service.Folder, "SAVE_GAME_SLOT_0.save"), Encoding.UTF8.GetBytes(cloud.ToJson()));
        // The replaced save is kept beside the slot's file, under the same path with a suffix
        // added.
        string kept = SaveFileStore.GetInstance().GetFilePath(SaveLoadManager.GetSlotEntryName(0, GameMode.Sandbox)) + SaveFileStore.ReplacedSuffix;

        Assert.True(Cloud.DownloadSlot(0, 20f));
        boot.RunUntil(() => !Cloud.IsBusy, "the download");
        Assert.Equal(SaveSlotDataDownloadStatus.Success, Cloud.GetSlotDownloadStatus());
        // A successful download is not yet proof that the game loads, so the old save must still
        // be there, byte for byte.
        Assert.Equal(localFile, File.ReadAllBytes(kept));

        // Continuing, rather than starting a new game, loads the downloaded save; the kept file
        // must be gone once the level is up.
        MenuRun.StartSandbox(boot, newGame: false);
        MenuRun.WaitForLevel(boot);
        Assert.False(File.Exists(kept));
    }

    [Fact]
    public void A_missing_slot_fails_a_missing_metadata_is_no_data_and_a_running_transfer_locks_the_rest()
    {
        SignIn();
        Assert.True(Cloud.DownloadMetadata(5f));
        // No tick runs between these calls, so the metadata download is still under way and both
        // other transfers are turned down.
        Assert.False(Cloud.DownloadSlot(0, 20f));
        Assert.False(Cloud.UploadMetadata(5f, 0));
        boot.RunUntil(() => !Cloud.IsBusy, "the metadata download");
        // Missing metadata is a normal answer: the object exists with no entries, and asking about
        // a slot gives an empty name and the minimum date instead of an error.
        Assert.Equal(MetadataDownloadStatus.NoData, Cloud.GetMetadataDownloadStatus());
        Assert.Equal(0, Cloud.GetMetadata()!.Count);
        Assert.Equal(string.Empty, Cloud.GetCloudSlotGameName(1));
        Assert.Equal(DateTime.MinValue, Cloud.GetCloudSlotLogoutTime(1));

        // A missing slot, by contrast, is accepted as a request and then ends as Failed.
        Assert.True(Cloud.DownloadSlot(0, 20f));
        boot.RunUntil(() => !Cloud.IsBusy, "the slot download");
        Assert.Equal(SaveSlotDataDownloadStatus.Failed, Cloud.GetSlotDownloadStatus());
    }

    /// <summary>
    /// A copy without a minute is absent and loses to the one present. Equal minutes, as in 10 and
    /// 10, go to the unmerged copy, and with neither present the result is null and the status
    /// Failed.
    /// </summary>
    [Theory]
    [InlineData(10, 10, "unmerged")]
    [InlineData(10, 11, "unmerged")]
    [InlineData(11, 10, "original")]
    [InlineData(null, 10, "unmerged")]
    [InlineData(10, null, "original")]
    [InlineData(null, null, null)]
    public void A_conflict_keeps_the_later_copy_and_the_unmerged_one_on_a_tie(int? originalMinute, int? unmergedMinute, string? chosen)
    {
        // The reader is used directly, so the choice is tested without a transfer or ticks, and
        // after a successful choice its status is still None.
        var reader = new CloudSaveReader(Connector);
        // The copy's name goes in as its file name, which lets the assertion tell which one was
        // returned; a null minute gives no metadata at all.
        SavedGameMetadata? Copy(string name, int? minute) => minute is { } m ? new SavedGameMetadata(name, new DateTime(2026, 1, 1, 0, m, 0, DateTimeKind.Utc)) : null;
        var conflict = new SavedGameConflict(Copy("original", originalMinute), originalMinute == null ? null : [1],
            Copy("unmerged", unmergedMinute), unmergedMinute == null ? null : [2]);

        Assert.Equal(chosen, reader.ResolveConflict(conflict)?.Filename);
        Assert.Equal(chosen == null ? CloudSaveDownloadStatus.Failed : CloudSaveDownloadStatus.None, reader.GetStatus());
    }

    [Fact]
    public void Sign_in_and_out_post_once_and_a_second_platform_set_up_keeps_the_first()
    {
        var messages = new List<string?>();
        var listener = new Listener(messages);
        EventBus.GetInstance().Subscribe(Topic.SocialConnectionEvents, listener);
        CloudSaveManager first = Cloud;
        Connector.InitializePlatform();
        // Setting up the platform again must not swap the manager, or callers holding the first
        // one would be left with a different object.
        Assert.Same(first, Cloud);

        // Signing out before any sign-in, signing in twice and signing out twice must add no
        // messages. The five ticks give a late duplicate time to arrive before the first real
        // sign-out.
        Connector.SignOut();
        SignIn();
        Connector.SignIn();
        boot.Tick(5);
        Connector.SignOut();
        Connector.SignOut();

        Assert.Equal([PlayGamesConnector.LoginSuccessful, PlayGamesConnector.LogoutSuccessful], messages);
        EventBus.GetInstance().Unsubscribe(Topic.SocialConnectionEvents, listener);
    }

    private void SignIn()
    {
        // Signing in finishes over later ticks, so this helper returns only when the connector
        // reports it done; callers can start transfers right away.
        Connector.SignIn();
        boot.RunUntil(() => Connector.IsSignedIn, "signing in");
    }

    /// <summary>A saved game with its four records, told apart by its name.</summary>
    private static string SaveTestText(string name) => JsonValue.NewObject()
        .Add("PlayerSaveModel", JsonValue.NewObject().Add("LogoutTsBinary", new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc).ToBinary()))
        .Add("AllScenesSaveModel", JsonValue.NewObject().Add("ScenesData", JsonValue.NewObject()))
        .Add("GameWorldSaveModel", JsonValue.NewObject().Add("PlayerScene", "PlayerBigIsland"))
        .Add("game_name", name)
        .ToJson();

    /// <summary>A Sandbox slot holding a text of that name (no saved game: only its bytes matter here) and its metadata.</summary>
    private static string WriteLocalSlot(int slot, string name)
    {
        string text = JsonValue.NewObject().Add(SavedGameData.GameNameKey, JsonValue.FromString(name)).ToJson();
        // The slot must be made active first, because both writes below go to whichever slot is
        // active.
        Saves.SetActiveSlot(slot, GameMode.Sandbox);
        Saves.WriteActiveSlotTextNow(text);
        Saves.WriteActiveSlotMetadata(name, new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc));
        return text;
    }

    /// <summary>
    /// Keeps just the message names, in order of arrival, in the list that the test passes in.
    /// </summary>
    private sealed class Listener(List<string?> messages) : IEventBusSubscriber
    {
        public void OnMessage(EventBusMessage message) => messages.Add(message.Name);
    }
}

/// <summary>The cloud view in the menu, driven by taps as a player would.</summary>
public sealed class CloudViewTests : IDisposable
{
    /// <summary>
    /// Paths of UI nodes, ending in a slash so that a button's name can be appended.
    /// </summary>
    private const string Dialog = MenuRun.Dialogs + "LoginToGooglePlayGamesDialog/Content/";
    private const string View = Dialog + "CloudView/";

    private readonly GameBoot boot = MenuRun.BootToMenu();

    public void Dispose() => boot.Dispose();

    [Fact]
    public void Sign_in_upload_replace_locally_and_download_through_the_dialogs()
    {
        MenuRun.StartSandbox(boot, newGame: true);
        MenuRun.WaitForLevel(boot);
        MenuRun.ExitToMenu(boot);
        string saved = SaveLoadManager.Instance!.ReadSlotText(0, GameMode.Sandbox);

        MenuRun.Tap(boot, MenuRun.SignInButton);
        MenuRun.Tap(boot, Dialog + "SignInButton");
        // The upload button can be tapped only some time after the sign-in tap, so the test waits
        // for it rather than for a fixed time.
        boot.RunUntil(() => UiInput.CanTap(boot.Engine, View + "UploadButton", out _), "the cloud view with the upload button");
        MenuRun.Tap(boot, View + "UploadButton");
        boot.RunUntil(() => MenuRun.IsOpen(UiSaveSlotDataUploadedToCloudDialogView.DIALOG_NAME), "the upload's result dialog");
        MenuRun.Tap(boot, MenuRun.Dialogs + UiSaveSlotDataUploadedToCloudDialogView.DIALOG_NAME + "/Content/OkButton");

        // The slot is written over locally with a new game's first save.
        SaveLoadManager.Instance.SetActiveSlot(0, GameMode.Sandbox);
        // The added space leaves the JSON valid but makes the local text differ from the uploaded
        // one, so the final comparison shows that the download really replaced it.
        SaveLoadManager.Instance.WriteActiveSlotTextNow(saved + " ");
        boot.Host.RunSeconds(1.2f);
        // The buttons count from one: Slot1 stands for slot 0, the one written above.
        MenuRun.Tap(boot, View + "CloudSlots/Slot1");
        // The reason given by the tap check becomes the assertion's message.
        Assert.True(UiInput.CanTap(boot.Engine, View + "DownloadButton", out string why), why);
        MenuRun.Tap(boot, View + "DownloadButton");
        // Tapping download first opens a dialog to confirm, and the result dialog is awaited after
        // its OK button is tapped.
        Assert.True(MenuRun.IsOpen(UiSaveSlotDataWillBeDownloadedFromCloudDialogView.DIALOG_NAME));
        MenuRun.Tap(boot, MenuRun.Dialogs + UiSaveSlotDataWillBeDownloadedFromCloudDialogView.DIALOG_NAME + "/Content/OkButton");
        boot.RunUntil(() => MenuRun.IsOpen(UiSaveSlotDataDownloadedFromCloudDialogView.DIALOG_NAME), "the download's result dialog");

        Assert.Equal(saved, SaveLoadManager.Instance.ReadSlotText(0, GameMode.Sandbox));
        Assert.Empty(boot.Errors);
    }
}
