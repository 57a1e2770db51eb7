/*
 * Ties a fuel tank to the level's registry and to its fuel tanks hub. Init registers the tank,
 * while FindHub, Join and Leave supply the tank's own steps for the hub linking in the base class.
 * The fuel lives only in the data component's slot, which GetFuelCount and TakeFuel work on
 * directly, so there is no separate counter to keep in step. A player's interaction is passed on
 * as a show-UI event.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A fuel tank: holds "gasoline_cell" items for the fuel tanks hub of its hub id.</summary>
public sealed class FuelTankLogicComponent : HubDeviceLogicComponent<FuelTankDataComponent, FuelTanksHubLogicComponent>
{
    public int MaxFuelAmount => Data.MaxFuelAmount;

    protected override ElectricDeviceKind Kind => ElectricDeviceKind.FuelTank;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.FuelTank;
        // Once registered, the tank's id counts as taken in GenerateFreeId.
        ElectricityManager.Instance.RegisterFuelTank(this);
    }

    /// <summary>
    /// This is the live slot, whose content the next save writes. Restoring replaces the slot
    /// object, so fetch it afresh rather than keeping a reference.
    /// </summary>
    public ItemHolderSlot GetSlot() => Data.SourceGasolineCellSlot;

    /// <summary>Cells of fuel in the slot; another item counts as none.</summary>
    public int GetFuelCount() => GetSlot().GetItemAmount(Data.FuelItem);

    public bool TakeFuel(int n)
    {
        // An empty slot, or one holding another item, gives false and removes nothing.
        if (GetFuelCount() <= 0)
        {
            return false;
        }

        GetSlot().RemoveAmount(n);
        return true;
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, InteractionLogicComponent.PlayerStartInteraction))
        {
            SendEvent(ElectricityMessages.ShowUi, this);
        }
        else if (EventNameEquals(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME))
        {
            SetHubId(string.Empty);
        }
    }

    /// <summary>
    /// Gives null when no live hub carries the id.
    /// </summary>
    protected override FuelTanksHubLogicComponent? FindHub(string id) => ElectricityManager.Instance.FindFuelTanksHub(id);

    protected override void Join(FuelTanksHubLogicComponent hub) => hub.AddFuelTank(this);

    protected override void Leave(FuelTanksHubLogicComponent hub) => hub.RemoveFuelTank(this);
}
