using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.SaveLoadManagement;

/// <summary>
/// The save slots: four per game mode, each a world save entry with a metadata entry; the active slot and its
/// cached saved game; the autosave; and the reactions to the SaveGame topic. A damaged entry never stops the game:
/// its slot reads as unreadable, and a damaged file is kept aside rather than overwritten. The slot dialogs read each
/// slot once: what they show is kept until one of the slot's entries changes, and the saved game parsed for it is
/// the one a continue starts with.
/// </summary>
public sealed class SaveLoadManager : Component, IEventBusSubscriber
{
    public const string SaveGameSyncMessageName = "SaveGameSync";
    public const string EnableAutoSaveMessageName = "EnableAutoSave";
    public const string DisableAutoSaveMessageName = "DisableAutoSave";

    /// <summary>The old single world save, read by the imports and never written or deleted here.</summary>
    public const string LegacyWorldEntryName = "WorldData";

    public const int SlotCount = 4;

    /// <summary>The highest index a slot can be set to; it names the bare prefix.</summary>
    public const int BarePrefixSlot = 4;

    public const float AutoSaveIntervalSeconds = 30f;

    private readonly Dictionary<string, SaveSlotView> slotViews = new(StringComparer.Ordinal);

    // The trees of stored scene records other than the loaded level's. Such a record is not changed until its scene
    // loads and is collected afresh into a new record, so its tree is built once and shared by the saves after it.
    private readonly ConditionalWeakTable<SceneSaveModel, JsonValue> storedSceneTrees = new();
    private SavedGameData? savedGame;

    // The saved game of the entry being read on a worker for a continue.
    private Task<SavedGameData>? reading;
    private string? readingEntry;

    // The damaged copy kept of the running game's slot, made at its first loss; none until then.
    private string? keptCopyOfRun;
    private Routine? autoSaveRoutine;
    private SaveFileStore? watchedStore;

    public static SaveLoadManager? Instance
    {
        get => ServiceTable.Current.Get<SaveLoadManager>();
        private set => ServiceTable.Current.Set(value);
    }

    public bool IsInitialized { get; private set; }

    public int ActiveSlot { get; private set; }

    public GameMode ActiveGameMode { get; private set; } = GameMode.Sandbox;

    private static SaveFileStore Store => SaveFileStore.GetInstance();

    private static string Password => SaveSettings.Current.WorldPassword;

    private string ActiveEntryName => GetSlotEntryName(ActiveSlot, ActiveGameMode);

    /// <summary>A game runs from its start to the exit to the menu: a cached saved game and the world controller.</summary>
    private bool IsGameRunning => savedGame != null && GlobalWorldController.Instance != null;

    public void Initialize()
    {
        EventBus.GetInstance().Subscribe(Topic.SaveGame, this);
        Application.Quitting += OnApplicationQuitting;
        watchedStore = Store;
        watchedStore.EntryChanged += OnEntryChanged;
        ImportLegacyWorldSaveIfEmpty();
        Instance = this;
        IsInitialized = true;
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.SaveGame)
        {
            return;
        }

        switch (message.Name)
        {
            case SaveGameSyncMessageName:
                SaveSync();
                break;
            case EnableAutoSaveMessageName:
                EnableAutoSave(AutoSaveIntervalSeconds);
                break;
            case DisableAutoSaveMessageName:
                DisableAutoSave();
                break;
        }
    }

    // ---- Slots ---------------------------------------------------------------------------------------------

    public int GetSlotCount() => SlotCount;

    /// <summary>The mode's "save_prefix", then "_" and the index for 0 to 3; the bare prefix for any other index.</summary>
    /// <exception cref="InvalidOperationException">The game data has no such mode.</exception>
    public static string GetSlotEntryName(int slot, GameMode mode)
    {
        if (!GameDataRegistry.GameModes.TryGetValue(mode, out GameModeData? data))
        {
            throw new InvalidOperationException("No game mode data for " + mode);
        }

        return ComposeSlotEntryName(data.SavePrefix, slot);
    }

    public static string GetMetadataEntryName(string slotEntryName) => SaveSlotMetadata.EntryNameOf(slotEntryName);

    /// <summary>Accepts 0 to 4; any other index logs "Wrong active slot set" and keeps the active slot.</summary>
    public bool SetActiveSlot(int slot, GameMode mode)
    {
        if (slot < 0 || slot > BarePrefixSlot)
        {
            Debug.LogError("Wrong active slot set");
            return false;
        }

        ActiveGameMode = mode;
        ActiveSlot = slot;
        return true;
    }

    public bool HasSlotSave(int slot, GameMode mode) => Store.Exists(GetSlotEntryName(slot, mode));

    public bool ActiveSlotHasSave() => Store.Exists(ActiveEntryName);

    /// <summary>
    /// False when the slot's world save cannot be read back (damaged file, not a saved game, a top-level record
    /// missing); an empty slot is readable. Damaged or missing metadata beside a readable world save is rebuilt.
    /// </summary>
    public bool IsSlotReadable(int slot, GameMode mode) => ViewSlot(slot, mode)?.IsReadable ?? true;

    /// <summary>
    /// The slot's logout time in local time: the current time for an empty slot, the metadata's time (the current
    /// time when it holds none), or the world save's time when the metadata had to be rebuilt. A damaged slot gives
    /// the current time and is logged; <see cref="IsSlotReadable"/> reports it.
    /// </summary>
    public DateTime GetSlotLogoutTime(int slot, GameMode mode) => ViewSlot(slot, mode) is { IsReadable: true } view ? view.LogoutTime : DateTime.Now;

    /// <summary>"dd MM yyyy | HH:mm", the year in plain digits: 5 March 2024, 9:07 gives "05 03 2024 | 09:07".</summary>
    public static string FormatSaveDate(DateTime date)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        return date.Day.ToString("00", c) + " " + date.Month.ToString("00", c) + " " + date.Year.ToString(c)
            + " | " + date.Hour.ToString("00", c) + ":" + date.Minute.ToString("00", c);
    }

    /// <summary>The slot's decrypted world save text; empty when the slot is empty.</summary>
    /// <exception cref="SaveEntryDamagedException">The entry cannot be read back.</exception>
    public string ReadSlotText(int slot, GameMode mode) => Store.ReadNow(GetSlotEntryName(slot, mode), Password);

    /// <inheritdoc cref="ReadSlotText"/>
    public string ReadActiveSlotText() => Store.ReadNow(ActiveEntryName, Password);

    public JsonValue GetSlotMetadata(int slot, GameMode mode) => ReadMetadata(GetSlotEntryName(slot, mode));

    public JsonValue GetActiveSlotMetadata() => ReadMetadata(ActiveEntryName);

    /// <summary>The slot's metadata object; a new empty object when there is none, or when it is damaged (logged, kept aside).</summary>
    public JsonValue ReadMetadata(string slotEntryName) => SaveSlotEntries.ReadMetadata(slotEntryName);

    // ---- The running game ------------------------------------------------------------------------------------

    /// <summary>
    /// The active slot's saved game, read once and cached; the metadata's "game_name" wins over the name inside.
    /// A damaged world save is logged, kept aside under another name, and a new game begins in the slot.
    /// </summary>
    public SavedGameData GetSavedGame()
    {
        if (savedGame == null)
        {
            savedGame = TakeViewedGame(ActiveEntryName) ?? TakeReadGame(ActiveEntryName) ?? SaveSlotEntries.Load(ActiveEntryName);
            keptCopyOfRun = null;
            foreach (string loss in savedGame.ReadLosses)
            {
                OnRestoreLoss(loss);
            }

            savedGame.ReadLosses.Clear();
        }

        JsonValue metadata = GetActiveSlotMetadata();
        if (metadata.HasField(SaveSlotMetadata.GameNameKey))
        {
            savedGame.GameName = metadata.GetString(SaveSlotMetadata.GameNameKey) ?? SavedGameData.DefaultGameName;
        }

        return savedGame;
    }

    /// <summary>Drops the cached saved game; the next <see cref="GetSavedGame"/> reads the entry again.</summary>
    public void ResetSavedGame()
    {
        savedGame = null;
        keptCopyOfRun = null;
        reading = null;
    }

    /// <summary>
    /// Starts reading and parsing the active slot's saved game on a worker, for a continue about to ask for it; the
    /// next <see cref="GetSavedGame"/> takes it, waiting only for what is left of the read. Nothing when the game is
    /// cached or the slot dialog has read it already.
    /// </summary>
    public void BeginReadingSavedGame()
    {
        string entry = ActiveEntryName;
        if (savedGame != null || (reading != null && readingEntry == entry)
            || (slotViews.TryGetValue(entry, out SaveSlotView? view) && view.Game != null))
        {
            return;
        }

        readingEntry = entry;
        reading = Task.Run(() => SaveSlotEntries.Read(entry));
    }

    /// <summary>Whether the read <see cref="BeginReadingSavedGame"/> started has ended (or none runs).</summary>
    public bool IsSavedGameRead => reading?.IsCompleted ?? true;

    /// <summary>
    /// The saved game of the active slot could not be restored: nothing more of the running game is saved, the
    /// slot shows as damaged until its file changes, and the file stays as it was, with a damaged copy beside it
    /// that a new game in the slot does not remove.
    /// </summary>
    public void MarkActiveSlotDamaged(Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        string entry = ActiveEntryName;
        DisableAutoSave();
        string kept = keptCopyOfRun ?? KeepCopy(entry);
        savedGame = null;
        keptCopyOfRun = null;
        slotViews[entry] = SaveSlotView.Unreadable;
        Debug.LogError("Save slot " + entry + " could not be restored (" + failure.GetType().Name + ": " + failure.Message
            + "); the slot shows as damaged and nothing is saved over it" + kept);
    }

    /// <summary>Deletes the active slot's world save; its metadata stays until the next save rewrites it.</summary>
    public void DeleteActiveSlotSave() => Store.Delete(ActiveEntryName);

    /// <summary>Moves the active slot's world save aside as a damaged copy, leaving the slot empty; logged.</summary>
    public void KeepActiveSlotAside()
    {
        string entry = ActiveEntryName;
        try
        {
            string? kept = Store.SetAsideDamaged(entry);
            if (kept != null)
            {
                Debug.LogWarning("Save slot " + entry + " is kept as " + Path.GetFileName(kept) + " and a new game takes its place");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Save slot " + entry + " could not be kept aside: " + e.Message);
        }

        slotViews.Remove(entry);
    }

    /// <summary>
    /// Refreshes the cached saved game from the running game: the loaded level's record under its scene name, the
    /// player and world records, and the new-game flag cleared. Nothing without a running game.
    /// </summary>
    public void GatherSavedGame()
    {
        if (!IsGameRunning)
        {
            return;
        }

        SavedGameData game = savedGame!;
        game.AllScenesSaveModel ??= new AllScenesSaveModel();
        LevelManager? level = LevelManager.Instance;
        if (level?.CurrentScene != null)
        {
            game.AllScenesSaveModel.ScenesData[level.CurrentScene.SceneName] = level.CollectSceneSave();
        }

        GlobalWorldController world = GlobalWorldController.Instance!;
        if (world.HasWorld && world.Player != null)
        {
            game.PlayerSaveModel = world.Player.DataAssembler.BuildSaveModel();
            game.GameWorldSaveModel = world.BuildWorldSaveModel();
        }
        else
        {
            // A slot taken without a world keeps its loaded parts; only the logout time is stamped.
            PlayerSaveModel player = game.PlayerSaveModel ??= new PlayerSaveModel();
            player.LogoutTime = GameTimeController.GetUtcNow();
        }

        game.IsNewGame = false;
    }

    /// <summary>
    /// The autosave step: the saved game's tree built here, then serialised, encrypted and written on the world
    /// entry's worker; the wallets when changed and the metadata go through their queues as well.
    /// </summary>
    public void SaveQueued()
    {
        if (!IsGameRunning)
        {
            return;
        }

        GatherSavedGame();
        string entry = ActiveEntryName;
        JsonValue tree = BuildTree();
        string metadata = MetadataOf(savedGame!);
        Guarded(entry, () =>
        {
            // The metadata is queued only once the world has landed, so a slot never shows a logout time its world
            // does not hold.
            Store.WriteQueuedThen(entry, tree, Password, GetMetadataEntryName(entry), metadata);
            MoneyWallet.GetInstance().SaveIfChanged(false);
            SoftCoinWallet.GetInstance().SaveIfChanged(false);
        });
    }

    /// <summary>Whether the last "SaveGameSync" wrote the running game; false when it failed or no game ran.</summary>
    public bool LastSyncSaveSucceeded { get; private set; }

    /// <summary>Whether the last "SaveGameSync" of a running game could not be written (not set when no game ran).</summary>
    public bool LastSyncSaveFailed { get; private set; }

    /// <summary>"SaveGameSync": the slot's queued writes dropped, the world save and then its metadata written at once.</summary>
    public void SaveSync()
    {
        LastSyncSaveSucceeded = false;
        LastSyncSaveFailed = false;
        if (!IsGameRunning)
        {
            return;
        }

        GatherSavedGame();
        string entry = ActiveEntryName;
        string metadataEntry = GetMetadataEntryName(entry);
        string text = BuildTree().ToJson();
        string metadata = MetadataOf(savedGame!);
        LastSyncSaveSucceeded = Guarded(entry, () =>
        {
            Store.Cancel(entry);
            Store.Cancel(metadataEntry);
            Store.WriteNow(entry, text, Password);
            MoneyWallet.GetInstance().SaveIfChanged(true);
            SoftCoinWallet.GetInstance().SaveIfChanged(true);
            Store.WriteNow(metadataEntry, metadata, Password);
        });
        LastSyncSaveFailed = !LastSyncSaveSucceeded;
    }

    /// <summary>Saves at once and then every interval until disabled; a second call restarts the interval.</summary>
    public void EnableAutoSave(float intervalSeconds)
    {
        DisableAutoSave();
        autoSaveRoutine = StartRoutine(AutoSaveRoutine(intervalSeconds));
    }

    /// <summary>Stops the autosave and drops the active slot's queued writes, of its world save and its metadata.</summary>
    public void DisableAutoSave()
    {
        if (autoSaveRoutine != null)
        {
            StopRoutine(autoSaveRoutine);
            autoSaveRoutine = null;
        }

        Store.Cancel(ActiveEntryName);
        Store.Cancel(GetMetadataEntryName(ActiveEntryName));
    }

    /// <summary>Queues the text (a downloaded cloud save) into the active slot's world save.</summary>
    public void WriteActiveSlotText(string text) => Store.WriteQueued(ActiveEntryName, text, Password);

    /// <summary>The active slot's world save replaced at once (a download that a continue must find).</summary>
    public void WriteActiveSlotTextNow(string text) => Store.WriteNow(ActiveEntryName, text, Password);

    /// <summary>
    /// A download replaces the active slot's world save at once; the save it replaces is kept aside until a game
    /// from the slot has loaded.
    /// </summary>
    /// <exception cref="IOException">The local save could not be kept aside; the slot is unchanged.</exception>
    public void ReplaceActiveSlotWithDownload(string text)
    {
        Store.KeepReplacedCopy(ActiveEntryName);
        Store.WriteNow(ActiveEntryName, text, Password);
    }

    /// <summary>A game from the active slot has loaded its level: a save a download replaced need not be kept.</summary>
    public void OnGameLoaded()
    {
        try
        {
            if (savedGame != null && Store.DropReplacedCopy(ActiveEntryName))
            {
                Debug.Log("Save slot " + ActiveEntryName + " loaded from its download; the save it replaced is no longer kept");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Save slot " + ActiveEntryName + " keeps the save its download replaced: " + e.Message);
        }
    }

    /// <summary>Writes the active slot's metadata at once with these values.</summary>
    public void WriteActiveSlotMetadata(string gameName, DateTime logoutTime) => SaveSlotEntries.WriteMetadata(ActiveEntryName, gameName, logoutTime);

    // ---- The old single world save ---------------------------------------------------------------------------

    /// <summary>At start-up: copies "WorldData" into an empty Sandbox slot 0; the metadata is made when first asked for.</summary>
    public void ImportLegacyWorldSaveIfEmpty()
    {
        string slotEntry;
        try
        {
            slotEntry = GetSlotEntryName(0, GameMode.Sandbox);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError(e.Message + "; the old world save is not imported");
            return;
        }

        SaveSlotEntries.ImportLegacyIfEmpty(slotEntry);
    }

    /// <summary>Copies "WorldData" over slot 0 of the mode, with metadata named "SavedGame1"; nothing without it.</summary>
    public void ImportLegacyWorldSave(GameMode mode) => ImportLegacyWorldSave(mode, 0);

    /// <summary>The old single-world save copied into the slot with a fresh metadata entry.</summary>
    public void ImportLegacyWorldSave(GameMode mode, int slot) => SaveSlotEntries.ImportLegacy(GetSlotEntryName(slot, mode), slot);

    internal static string ComposeSlotEntryName(string savePrefix, int slot) =>
        slot is >= 0 and < SlotCount ? savePrefix + "_" + slot.ToString(CultureInfo.InvariantCulture) : savePrefix;

    protected override void OnDestroy()
    {
        Application.Quitting -= OnApplicationQuitting;
        if (watchedStore != null)
        {
            watchedStore.EntryChanged -= OnEntryChanged;
            watchedStore = null;
        }

        EventBus.GetInstance().Unsubscribe(Topic.SaveGame, this);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// The saved game's tree for a save; the records of scenes not loaded now come from their trees built before. A
    /// record without its time is built anew, since it is stamped with the time of each save.
    /// </summary>
    private JsonValue BuildTree()
    {
        string? loaded = LevelManager.Instance?.CurrentScene?.SceneName;
        return savedGame!.ToJson((scene, record) => scene != loaded && record.LastEnterTime != null
            ? storedSceneTrees.GetValue(record, static r => r.ToJson())
            : record.ToJson());
    }

    /// <summary>The metadata text of the saved game: its name and the logout time its world save carries.</summary>
    private static string MetadataOf(SavedGameData game) => SaveSlotMetadata.Compose(game.GameName, SaveSlotEntries.LogoutTimeOf(game));

    /// <summary>What the slot dialogs show of the slot, read once; none for an empty slot.</summary>
    private SaveSlotView? ViewSlot(int slot, GameMode mode)
    {
        string entry = GetSlotEntryName(slot, mode);
        if (!Store.Exists(entry))
        {
            slotViews.Remove(entry);
            return null;
        }

        if (!slotViews.TryGetValue(entry, out SaveSlotView? view))
        {
            view = SaveSlotEntries.ReadView(entry, slot);
            slotViews[entry] = view;
        }

        return view;
    }

    /// <summary>
    /// The saved game the slot dialog parsed for the slot, handed over once; the games parsed for the other slots
    /// are dropped, since a game now runs.
    /// </summary>
    private SavedGameData? TakeViewedGame(string entry)
    {
        SavedGameData? game = slotViews.TryGetValue(entry, out SaveSlotView? view) ? view.Game : null;
        foreach (SaveSlotView other in slotViews.Values)
        {
            other.Game = null;
        }

        return game;
    }

    /// <summary>The saved game read on a worker for the entry, handed over once; none when no read of it runs.</summary>
    private SavedGameData? TakeReadGame(string entry)
    {
        Task<SavedGameData>? read = reading;
        reading = null;
        if (read == null || readingEntry != entry)
        {
            return null;
        }

        // A damaged entry is set aside and logged here, on the main thread, as a read made now would.
        return SaveSlotEntries.Load(entry, () => read.GetAwaiter().GetResult());
    }

    /// <summary>A slot whose world save or metadata changed is read again the next time it is shown.</summary>
    private void OnEntryChanged(string entryName)
    {
        if (entryName == readingEntry)
        {
            reading = null;
        }

        slotViews.Remove(entryName);
        if (entryName.EndsWith(SaveSlotMetadata.EntrySuffix, StringComparison.Ordinal))
        {
            slotViews.Remove(entryName[..^SaveSlotMetadata.EntrySuffix.Length]);
        }
    }

    /// <summary>
    /// One thing the running game's file held is left out while it is restored: logged, and at the first such loss
    /// of the run the slot's file is copied aside, so the next save does not take the only copy. The slot stays
    /// playable. Outside a running game only the log line is left.
    /// </summary>
    internal void OnRestoreLoss(string what)
    {
        if (savedGame == null)
        {
            Debug.LogWarning("Dropped while restoring a saved game: " + what);
            return;
        }

        string entry = ActiveEntryName;
        if (keptCopyOfRun == null)
        {
            keptCopyOfRun = KeepCopy(entry);
            Debug.LogError("Save slot " + entry + " lost " + what + " while it was restored" + keptCopyOfRun);
            return;
        }

        Debug.LogError("Save slot " + entry + " lost " + what + " while it was restored; the file as it was is kept already");
    }

    /// <summary>"; the file is kept as NAME" for the log, after copying the entry's file aside.</summary>
    private static string KeepCopy(string entry)
    {
        try
        {
            return Store.KeepDamagedCopy(entry) is { } kept ? "; the file is kept as " + Path.GetFileName(kept) : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "; the file could not be copied aside (" + e.Message + ")";
        }
    }

    /// <summary>A failing disk is logged rather than thrown into whoever posted the save.</summary>
    private static bool Guarded(string entry, Action save)
    {
        try
        {
            save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Save slot " + entry + " could not be written: " + e.Message);
            return false;
        }
    }

    private IEnumerator AutoSaveRoutine(float intervalSeconds)
    {
        while (true)
        {
            SaveQueued();
            yield return new WaitForSeconds(intervalSeconds);
        }
    }

    /// <summary>Closing the window during a game saves as the exit dialog does, then lets the queued writes land.</summary>
    private void OnApplicationQuitting()
    {
        if (IsGameRunning)
        {
            EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveGameSyncMessageName, null));
        }

        SaveFileStore.GetInstance().FinishQueuedWrites();
    }
}
