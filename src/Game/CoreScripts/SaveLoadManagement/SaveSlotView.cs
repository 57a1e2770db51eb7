using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;

namespace Driftisle.CoreScripts.SaveLoadManagement;

/// <summary>What the slot dialogs show of a slot with a world save, read once: readable or not, the logout time, the game.</summary>
internal sealed class SaveSlotView(bool isReadable, DateTime logoutTime, SavedGameData? game)
{
    public static SaveSlotView Unreadable { get; } = new(false, default, null);

    public bool IsReadable { get; } = isReadable;

    /// <summary>In local time, as the player reads it.</summary>
    public DateTime LogoutTime { get; } = logoutTime;

    /// <summary>The parsed saved game, until a game starts in a slot and takes it.</summary>
    public SavedGameData? Game { get; set; } = game;
}
