/*
 * Listens to the entity's events and, on the death event from HealthLogicComponent, asks for the
 * entity to be destroyed. With the option on, DropInventories first posts a spawn message on the
 * event bus for each filled inventory slot. DropInventories is static and works on whichever
 * entity it is given, without needing this component on it.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>Removes the entity when it dies, first spilling its inventories on the ground when asked to.</summary>
public sealed class SelfDestroyOnDeathLogicComponent : EntityLogicComponent
{
    public bool EmitInventoryResourcesOnDeath { get; set; }

    public override void OnEntityEvent(string name, object? data)
    {
        if (!EventNameEquals(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME))
        {
            return;
        }

        // The drop must come before the destroy request, since it reads the inventories from the
        // entity that is about to go.
        if (EmitInventoryResourcesOnDeath)
        {
            DropInventories(GetEntity());
        }

        GetEntity().RequestDestroy();
    }

    /// <summary>Every filled slot becomes a world item one metre in front of the player; the slots stay as they are,
    /// the entity goes with them.</summary>
    public static void DropInventories(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        // An entity without inventories has nothing to drop, so this returns quietly.
        if (entity.GetDataComponent<InventoryDataComponent>() is not { } inventories)
        {
            return;
        }

        // With no level manager or no player view the items are spawned at the world origin.
        Vector3 position = Vector3.Zero;
        if (LevelManager.Instance?.PlayerView is { } player)
        {
            // Worked out once, so all items of one call share the same point.
            position = player.Transform.Position + player.Transform.Forward;
        }

        foreach (Inventory inventory in inventories.GetInventories().Values)
        {
            foreach (ItemHolderSlot slot in inventory.GetSlots())
            {
                if (!slot.IsEmpty())
                {
                    // The message carries the slot's own holder, and nothing here empties the
                    // slot, so calling this twice for one entity posts its items twice.
                    EventBus.GetInstance().Post(new EventBusMessage(
                        Topic.WorldItemEvents,
                        WorldItemsSpawnLogicComponent.CREATE_FROM_ITEM_HOLDER_MESSAGE_NAME,
                        new SpawnWorldItemByItemHolderMessage(slot.GetHolder(), position, Vector3.Zero)));
                }
            }
        }
    }
}
