using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Well;

/// <summary>
/// The well: its water recovers by itself; a portion of it is drunk on the spot or bottled into an empty bottle of
/// the player's, the filled bottle waiting in the well's slots. Nothing is taken when an action is refused.
/// </summary>
public sealed class WellComponent : EntityLogicComponent
{
    public const string CustomPanelName = "WellPanel";
    public const string CustomViewKey = "well_panel";
    public const string WaterResource = "water";
    public const float WaterPortion = 10f;
    public const string WaterBottleItem = "water_bottle";
    public const string EmptyBottleItem = "empty_bottle";
    public const string WellIsDryEvent = "well_is_dry";
    public const string NotEnoughWaterEvent = "not_enough_water_in_well";
    public const string NotEnoughEmptyBottlesEvent = "not_enough_empty_bottles";
    public const string NoRoomForBottleEvent = "no_room_for_bottle";

    public RenewableResource? Water => GetEntity().GetDataComponent<RenewableResourceDataComponent>()?.GetResource(WaterResource);

    public Inventory? Destination => GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryDataComponent.DestinationInventory);

    public override void Restore() =>
        FireStationComponent.OpenPanelOnTap(this, CustomPanelName, CustomViewKey);

    public bool TakeWater()
    {
        if (Water is not { } water)
        {
            SendEvent(WellIsDryEvent, "ui-well_is_dry");
            return false;
        }

        if (water.GetAmount() < WaterPortion)
        {
            SendEvent(NotEnoughWaterEvent, "ui-not_enough_water_in_well");
            return false;
        }

        water.SetAmount(water.GetAmount() - WaterPortion);
        return true;
    }

    /// <summary>A drink quenches as much as a bottle of water would; no item is used.</summary>
    public bool DrinkWater()
    {
        if (!ItemBaseManager.ItemsByName.TryGetValue(WaterBottleItem, out ItemBase? bottle) || !TakeWater())
        {
            return false;
        }

        GlobalWorldController.Instance?.Player?.Stats.MainStats.Thirst.Add(bottle.ConsumeEffectsProperties.Thirst);
        return true;
    }

    /// <summary>The room for the filled bottle is checked first, so no water and no bottle are spent when it would
    /// not fit.</summary>
    public bool FillBottle()
    {
        if (!ItemBaseManager.ItemsByName.TryGetValue(EmptyBottleItem, out ItemBase? empty) ||
            !ItemBaseManager.ItemsByName.TryGetValue(WaterBottleItem, out ItemBase? filled) ||
            PlayerInventory.OfRunningWorld() is not { } inventory)
        {
            return false;
        }

        if (InventoryOperations.FindHolderWithAmount(inventory, empty, 1).IsNull)
        {
            SendEvent(NotEnoughEmptyBottlesEvent, "ui-you_dont_have_empty_bottle");
            return false;
        }

        if (Destination is not { } destination || !InventoryOperations.HasRoomFor(destination, filled, 1))
        {
            SendEvent(NoRoomForBottleEvent, "ui-no_room_for_bottle");
            return false;
        }

        if (!TakeWater())
        {
            return false;
        }

        InventoryOperations.RemoveItem(inventory, empty, 1);
        InventoryOperations.AddItem(destination, filled, 1);
        return true;
    }
}
