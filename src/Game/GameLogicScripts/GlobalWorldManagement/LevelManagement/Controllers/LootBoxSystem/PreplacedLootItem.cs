namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>One stack a pre-placed box holds from the start; a sync quest id ties it to a quest task.</summary>
public sealed record PreplacedLootItem(string ItemName, int Amount, float Condition, string SyncQuestId);
