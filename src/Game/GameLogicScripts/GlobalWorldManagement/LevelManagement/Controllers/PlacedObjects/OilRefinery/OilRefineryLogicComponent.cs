/*
 * Lets the player draw whole units of gasoline from a renewable store into the first slot of the
 * destination inventory. Restore ties the panel to a tap, and TakeGasoline checks the store, then
 * the slot's room, and only then adds items and lowers the store. Each failed check sends its own
 * event and returns false with nothing moved.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.OilRefinery;

/// <summary>
/// The oil refinery: gasoline gathers in it by itself, also while the game is closed; the panel's button moves the
/// whole cells of it into the first result slot, as many as that slot has room for.
/// </summary>
public sealed class OilRefineryLogicComponent : EntityLogicComponent
{
    public const string CustomPanelName = "OilRefineryPanel";
    public const string CustomViewKey = "oil_refinely_panel";
    public const string GasolineResource = "gasoline";

    /// <summary>The game's gasoline is sold and burnt in cells.</summary>
    public const string GasolineItem = "gasoline_cell";
    public const string NoGasolineInsideEvent = "no_gasoline_inside";
    public const string DestinationSlotIsFullEvent = "dest_slot_is_full";

    public RenewableResource? Gasoline => GetEntity().GetDataComponent<RenewableResourceDataComponent>()?.GetResource(GasolineResource);

    public Inventory? Destination => GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryDataComponent.DestinationInventory);

    public override void Restore() =>
        FireStationComponent.OpenPanelOnTap(this, CustomPanelName, CustomViewKey);

    /// <summary>
    /// Rounds down, so 3.7 gives 3 and the 0.7 stays in the store; a missing resource counts as 0.
    /// </summary>
    public int GetGasolineAmount() => Gasoline is { } gasoline ? (int)MathF.Floor(gasoline.GetAmount()) : 0;

    public bool TakeGasoline()
    {
        int n = GetGasolineAmount();
        if (n <= 0)
        {
            SendEvent(NoGasolineInsideEvent);
            return false;
        }

        // Room stays 0 when the inventory, its slots or the item's entry is missing, so those
        // cases also end in the slot-full event.
        int room = 0;
        if (Destination is { } destination && destination.GetSlots().Count > 0 &&
            ItemBaseManager.ItemsByName.TryGetValue(GasolineItem, out ItemBase? item))
        {
            ItemHolder first = destination.GetSlots()[0].GetHolder();
            room = first.IsNull ? item.CommonProperties.MaxInSlot : ItemHolderOperations.GetRoomFor(first, item);
        }

        if (room <= 0)
        {
            SendEvent(DestinationSlotIsFullEvent);
            return false;
        }

        // With 7.4 stored and room for 5, five cells move and 2.4 remains.
        n = Math.Min(n, room);
        // The room check above has already proved that Destination and the item exist, which the
        // "!" and the indexer rely on.
        InventoryOperations.AddItem(Destination!, ItemBaseManager.ItemsByName[GasolineItem], n);
        Gasoline!.SetAmount(Gasoline.GetAmount() - n);
        return true;
    }
}
