/*
 * Turns a tap on the box into an open inventory panel. Restore subscribes to the interaction
 * event, and each event then looks up the box's inventory, registers the entity for saving and
 * hands both inventory and entity to the player's UI.
 */
using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.StorageBox;

/// <summary>A chest or storage box: a tap opens its "storage_inventory" beside the player's bag.</summary>
public sealed class StorageBoxComponent : EntityLogicComponent
{
    public const string StorageInventory = "storage_inventory";

    public override void Restore() => Subscribe(InteractionLogicComponent.PlayerStartInteraction, OnPlayerInteraction);

    public void OnPlayerInteraction(object? payload)
    {
        EntityController entity = GetEntity();
        // One pattern covers both gaps: an entity without inventory data and one whose data lacks
        // this inventory end in the logged error.
        if (entity.GetDataComponent<InventoryDataComponent>()?.GetInventory(StorageInventory) is not { } inventory)
        {
            Debug.LogError(entity.TemplateName + " has no " + StorageInventory + " to open");
            return;
        }

        // Reached only once an inventory is found, so a box that cannot open is not registered
        // here.
        entity.RegisterForSave();
        Dictionary<string, object> parameters = LootPanel.Parameters(inventory);
        parameters["entity"] = entity;
        LevelManager.Instance?.PlayerView?.UiComponent?.OpenInventoryPanel(parameters);
    }
}
