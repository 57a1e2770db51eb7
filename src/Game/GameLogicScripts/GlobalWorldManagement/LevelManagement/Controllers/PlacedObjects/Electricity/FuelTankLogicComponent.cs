using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A fuel tank: holds "gasoline_cell" items for the fuel tanks hub of its hub id.</summary>
public sealed class FuelTankLogicComponent : EntityLogicComponent
{
    private FuelTankDataComponent? data;
    private FuelTanksHubLogicComponent? hub;

    public FuelTankDataComponent Data => data ??= GetEntity().GetDataComponent<FuelTankDataComponent>()!;

    public int MaxFuelAmount => Data.MaxFuelAmount;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.FuelTank;
        ElectricityManager.Instance.RegisterFuelTank(this);
    }

    public override void Restore()
    {
        if (string.IsNullOrEmpty(Data.Id))
        {
            Data.Id = ElectricityManager.Instance.GenerateFreeId(ElectricDeviceKind.FuelTank);
        }

        if (!string.IsNullOrEmpty(Data.HubId))
        {
            JoinHub();
        }
    }

    public string GetId() => data?.Id ?? string.Empty;

    public string GetHubId() => hub?.Id ?? string.Empty;

    public ItemHolderSlot GetSlot() => Data.SourceGasolineCellSlot;

    public void SetHubId(string id)
    {
        Data.HubId = id;
        JoinHub();
    }

    public void JoinHub()
    {
        FuelTanksHubLogicComponent? old = hub;
        hub = null;
        old?.RemoveFuelTank(this);
        FuelTanksHubLogicComponent? found = ElectricityManager.Instance.FindFuelTanksHub(Data.HubId);
        if (found != null)
        {
            hub = found;
            found.AddFuelTank(this);
        }
    }

    public void Detach()
    {
        hub = null;
        Data.HubId = string.Empty;
    }

    /// <summary>Cells of fuel in the slot; another item counts as none.</summary>
    public int GetFuelCount() => GetSlot().GetItemAmount(Data.FuelItem);

    public bool TakeFuel(int n)
    {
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
}
