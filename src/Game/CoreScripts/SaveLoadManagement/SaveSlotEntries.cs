using System.Globalization;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.SaveLoadManagement;

/// <summary>
/// Reads and writes of one slot's two entries, the world save and its metadata, under the world password. A damaged
/// entry is never thrown at the slot dialogs: a damaged world save makes the slot unreadable and is kept aside before
/// anything could write over it; a damaged metadata entry beside a readable world save is rebuilt from it.
/// </summary>
internal static class SaveSlotEntries
{
    private static SaveFileStore Store => SaveFileStore.GetInstance();

    private static string Password => SaveSettings.Current.WorldPassword;

    /// <summary>What a damaged or foreign entry raises on the way to a saved game or a date.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is FormatException or ArgumentException or OverflowException or InvalidCastException or KeyNotFoundException;

    /// <summary>
    /// Reads an existing slot once for the slot dialogs: its saved game and its logout time in local time. A slot
    /// without metadata, or with damaged metadata (kept aside), gets it rebuilt from the world save.
    /// </summary>
    public static SaveSlotView ReadView(string slotEntry, int slot)
    {
        SavedGameData game;
        try
        {
            game = SavedGameData.FromStoredText(Store.ReadNow(slotEntry, Password));
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Debug.LogWarning("Save slot " + slotEntry + " is unreadable: " + e.Message);
            return SaveSlotView.Unreadable;
        }

        string metadataEntry = SaveSlotMetadata.EntryNameOf(slotEntry);
        DateTime logoutTime;
        if (!Store.Exists(metadataEntry))
        {
            logoutTime = RebuildMetadata(slotEntry, slot, game);
        }
        else
        {
            try
            {
                logoutTime = SaveSlotMetadata.LogoutTime(SaveSlotMetadata.Parse(Store.ReadNow(metadataEntry, Password))) ?? GameTimeController.GetUtcNow();
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                Store.KeepAsideDamaged(e as SaveEntryDamagedException ?? new SaveEntryDamagedException(metadataEntry, e), "it is rebuilt from the world save");
                logoutTime = RebuildMetadata(slotEntry, slot, game);
            }
        }

        return new SaveSlotView(true, logoutTime.ToLocalTime(), game);
    }

    public static JsonValue ReadMetadata(string slotEntry)
    {
        string metadataEntry = SaveSlotMetadata.EntryNameOf(slotEntry);
        if (!Store.Exists(metadataEntry))
        {
            return JsonValue.NewObject();
        }

        try
        {
            return SaveSlotMetadata.Parse(Store.ReadNow(metadataEntry, Password));
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Store.KeepAsideDamaged(e as SaveEntryDamagedException ?? new SaveEntryDamagedException(metadataEntry, e), "the slot has no metadata until it is rebuilt");
            return JsonValue.NewObject();
        }
    }

    public static void WriteMetadata(string slotEntry, string gameName, DateTime logoutTime) =>
        Store.WriteNow(SaveSlotMetadata.EntryNameOf(slotEntry), SaveSlotMetadata.Compose(gameName, logoutTime), Password);

    /// <summary>The slot's saved game; a damaged one is kept aside under another name and a new game begins.</summary>
    public static SavedGameData Load(string slotEntry) => Load(slotEntry, () => Read(slotEntry));

    /// <summary>The slot's saved game read and parsed, damaged or not; nothing is moved or logged, so any thread may read.</summary>
    /// <exception cref="SaveEntryDamagedException">The entry cannot be read back.</exception>
    public static SavedGameData Read(string slotEntry) => SavedGameData.FromStoredText(Store.ReadNow(slotEntry, Password));

    /// <summary>As <see cref="Load(string)"/>, with the saved game read by <paramref name="read"/>.</summary>
    public static SavedGameData Load(string slotEntry, Func<SavedGameData> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        try
        {
            return read();
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            string? kept = null;
            try
            {
                kept = Store.SetAsideDamaged(slotEntry);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Debug.LogError("Save slot " + slotEntry + " could not be kept aside: " + moveError.Message);
            }

            Debug.LogError("Save slot " + slotEntry + " is unreadable (" + e.Message + "); the file is kept as " + Path.GetFileName(kept) + " and a new game begins");
            return new SavedGameData(string.Empty);
        }
    }

    /// <summary>The saved game's logout time; the current time for a save without a player part.</summary>
    public static DateTime LogoutTimeOf(SavedGameData game) => game.PlayerSaveModel?.LogoutTime ?? GameTimeController.GetUtcNow();

    /// <summary>"SavedGame" and the slot number counted from 1, the name of a rebuilt or imported metadata entry.</summary>
    public static string NumberedGameName(int slot) => SavedGameData.DefaultGameName + (slot + 1).ToString(CultureInfo.InvariantCulture);

    public static void ImportLegacyIfEmpty(string slotEntry)
    {
        if (Store.Exists(slotEntry) || !Store.Exists(SaveLoadManager.LegacyWorldEntryName))
        {
            return;
        }

        string text;
        try
        {
            text = Store.ReadNow(SaveLoadManager.LegacyWorldEntryName, Password);

            // Checked here, or a foreign text would come back into the slot at every start.
            _ = SavedGameData.FromStoredText(text);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Store.KeepAsideDamaged(e as SaveEntryDamagedException ?? new SaveEntryDamagedException(SaveLoadManager.LegacyWorldEntryName, e), "it is not imported");
            return;
        }

        Store.WriteNow(slotEntry, text, Password);
    }

    public static void ImportLegacy(string slotEntry, int slot = 0)
    {
        if (!Store.Exists(SaveLoadManager.LegacyWorldEntryName))
        {
            return;
        }

        string text;
        DateTime logoutTime;
        try
        {
            text = Store.ReadNow(SaveLoadManager.LegacyWorldEntryName, Password);
            logoutTime = LogoutTimeOf(SavedGameData.FromStoredText(text));
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Store.KeepAsideDamaged(e as SaveEntryDamagedException ?? new SaveEntryDamagedException(SaveLoadManager.LegacyWorldEntryName, e), "it is not imported");
            return;
        }

        Store.WriteNow(slotEntry, text, Password);
        WriteMetadata(slotEntry, NumberedGameName(slot), logoutTime);
    }

    /// <summary>A new metadata entry from the world save: its logout time and the slot's numbered name.</summary>
    private static DateTime RebuildMetadata(string slotEntry, int slot, SavedGameData game)
    {
        DateTime time = LogoutTimeOf(game);
        try
        {
            WriteMetadata(slotEntry, NumberedGameName(slot), time);
            Debug.LogWarning("Save slot " + slotEntry + " has its metadata rebuilt from the world save");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Save slot " + slotEntry + " could not have its metadata rebuilt: " + e.Message);
        }

        return time;
    }
}
