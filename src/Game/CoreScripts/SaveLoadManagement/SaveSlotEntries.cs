using System.Globalization;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.SaveLoadManagement;

/// <summary>
/// Reads and writes of one slot's two entries, the world save and its metadata, under the world password. A damaged
/// entry is never thrown at the slot dialogs: it makes the slot unreadable, and it is kept aside before anything
/// could write over it.
/// </summary>
internal static class SaveSlotEntries
{
    private static SaveFileStore Store => SaveFileStore.GetInstance();

    private static string Password => SaveSettings.Current.WorldPassword;

    /// <summary>What a damaged or foreign entry raises on the way to a saved game or a date.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is FormatException or ArgumentException or OverflowException or InvalidCastException or KeyNotFoundException;

    public static bool IsReadable(string slotEntry)
    {
        if (!Store.Exists(slotEntry))
        {
            return true;
        }

        try
        {
            // The world save itself is read too: a damaged one must not look like a slot to continue.
            _ = new SavedGameData(Store.ReadNow(slotEntry, Password));
            string metadataEntry = SaveSlotMetadata.EntryNameOf(slotEntry);
            if (Store.Exists(metadataEntry))
            {
                _ = SaveSlotMetadata.LogoutTime(SaveSlotMetadata.Parse(Store.ReadNow(metadataEntry, Password)));
            }

            return true;
        }
        catch (Exception e) when (IsUnreadable(e) || e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static DateTime LogoutTime(string slotEntry, int slot)
    {
        if (!Store.Exists(slotEntry))
        {
            return DateTime.Now;
        }

        try
        {
            string metadataEntry = SaveSlotMetadata.EntryNameOf(slotEntry);
            if (Store.Exists(metadataEntry))
            {
                return SaveSlotMetadata.LogoutTime(SaveSlotMetadata.Parse(Store.ReadNow(metadataEntry, Password))) ?? GameTimeController.GetUtcNow();
            }

            DateTime time = LogoutTimeOf(new SavedGameData(Store.ReadNow(slotEntry, Password)));
            WriteMetadata(slotEntry, NumberedGameName(slot), time);
            return time;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Debug.LogWarning("Save slot " + slotEntry + " is unreadable: " + e.Message);
            return DateTime.Now;
        }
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
            Debug.LogWarning("Save entry " + metadataEntry + " is unreadable: " + e.Message);
            return JsonValue.NewObject();
        }
    }

    public static void WriteMetadata(string slotEntry, string gameName, DateTime logoutTime) =>
        Store.WriteNow(SaveSlotMetadata.EntryNameOf(slotEntry), SaveSlotMetadata.Compose(gameName, logoutTime), Password);

    /// <summary>The slot's saved game; a damaged one is kept aside under another name and a new game begins.</summary>
    public static SavedGameData Load(string slotEntry)
    {
        try
        {
            return new SavedGameData(Store.ReadNow(slotEntry, Password));
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            string? kept = Store.SetAsideDamaged(slotEntry);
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

        try
        {
            Store.WriteNow(slotEntry, Store.ReadNow(SaveLoadManager.LegacyWorldEntryName, Password), Password);
        }
        catch (SaveEntryDamagedException e)
        {
            Debug.LogWarning(e.Message + "; it is not imported");
        }
    }

    public static void ImportLegacy(string slotEntry)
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
            logoutTime = LogoutTimeOf(new SavedGameData(text));
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Debug.LogError("Save entry " + SaveLoadManager.LegacyWorldEntryName + " is unreadable and is not imported: " + e.Message);
            return;
        }

        Store.WriteNow(slotEntry, text, Password);
        WriteMetadata(slotEntry, NumberedGameName(0), logoutTime);
    }
}
