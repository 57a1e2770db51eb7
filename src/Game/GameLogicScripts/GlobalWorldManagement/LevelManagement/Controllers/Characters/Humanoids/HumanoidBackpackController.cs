/*
 * Init creates the bag's inventory, Fill replaces its content from pairs of item name and amount,
 * and TryInteract shows it to the player in a loot panel. Until Init has run, Inventory is null,
 * and both Fill and TryInteract skip their work.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>The bag a fallen humanoid leaves: ten slots, opened beside the player's bag.</summary>
public sealed class HumanoidBackpackController : Component, IBaseInteractive, IAimHintSource
{
    public const int SlotCount = 10;
    public const string HintKey = "ui-storage_hint_open";

    public Inventory? Inventory { get; private set; }

    /// <summary>
    /// A second call puts a new, separate Inventory in place, so a panel or caller still holding
    /// the earlier one no longer sees this bag.
    /// </summary>
    public void Init() => Inventory = new Inventory(SlotCount);

    /// <summary>Empties every slot, then adds each pair; what does not fit is discarded.</summary>
    public void Fill(IReadOnlyList<KeyValuePair<string, int>> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (Inventory == null)
        {
            return;
        }

        // Clearing comes before the loop, so an empty list leaves an empty bag and not the loot of
        // an earlier fill.
        InventoryOperations.ClearAll(Inventory);
        foreach ((string name, int amount) in items)
        {
            InventoryOperations.AddItem(Inventory, ItemBaseManager.GetInstance().GetItem(name), amount);
        }
    }

    /// <summary>
    /// The result is true even when the bag is disabled or has no inventory, so a caller can't tell
    /// from it whether a panel opened.
    /// </summary>
    public bool TryInteract(PlayerViewController player)
    {
        if (Enabled && Inventory != null)
        {
            Debug.Log("Enemy bag opened with " + InventoryOperations.GetNonEmptyHolders(Inventory).Count + " stacks");
            player?.UiComponent?.OpenInventoryPanel(LootPanel.Parameters(Inventory));
        }

        return true;
    }

    public string GetAimHint() => Localization.Get(HintKey);
}
