using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Saving;

/// <summary>Shortcuts of the save tests that boot the game: the store, the world password, slot names and saves.</summary>
internal static class SaveTestData
{
    /// <summary>A fixed moment, so that saved texts are the same at every run.</summary>
    public static readonly DateTime Clock = new(2024, 3, 5, 9, 7, 30, DateTimeKind.Utc);

    public static SaveLoadManager Manager => SaveLoadManager.Instance!;

    public static SaveFileStore Store => SaveFileStore.GetInstance();

    public static string Pw => SaveSettings.Current.WorldPassword;

    public static string Slot(int slot, GameMode mode = GameMode.Sandbox) => SaveLoadManager.GetSlotEntryName(slot, mode);

    public static string Metadata(int slot, GameMode mode = GameMode.Sandbox) => SaveLoadManager.GetMetadataEntryName(Slot(slot, mode));

    public static string Read(string entry) => Store.ReadNow(entry, Pw);

    /// <summary>A world save as the game writes it, with the player's logout time and a name.</summary>
    public static string WorldSave(DateTime logoutTime, string name) => JsonValue.NewObject()
        .Add("PlayerSaveModel", JsonValue.NewObject().Add("LogoutTsBinary", logoutTime.ToBinary()))
        .Add("AllScenesSaveModel", JsonValue.NewObject().Add("ScenesData", JsonValue.NewObject()))
        .Add("GameWorldSaveModel", JsonValue.NewObject().Add("PlayerScene", "PlayerBigIsland"))
        .Add("game_name", name)
        .ToJson();

    public static string MetadataText(DateTime logoutTime, string name) => "{\"logout_time\":" + logoutTime.ToBinary() + ",\"game_name\":\"" + name + "\"}";

    /// <summary>Starts a game in the slot the way the world does: the slot made active and its saved game taken.</summary>
    public static SavedGameData StartGame(int slot = 0, GameMode mode = GameMode.Sandbox)
    {
        Assert.True(Manager.SetActiveSlot(slot, mode));
        return Manager.GetSavedGame();
    }

    public static void WaitForWrites(GameBoot boot) => boot.RunUntil(() => !Store.HasPendingWrites, "the queued writes");
}
