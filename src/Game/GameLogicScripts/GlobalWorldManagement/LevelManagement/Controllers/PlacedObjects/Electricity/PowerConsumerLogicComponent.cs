using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A lamp or appliance: joins the consumers hub of a switch and takes the power that switch passes on.</summary>
public sealed class PowerConsumerLogicComponent : EntityLogicComponent
{
    private PowerConsumerDataComponent? data;
    private PowerConsumersHubLogicComponent? hub;

    public PowerConsumerDataComponent Data => data ??= GetEntity().GetDataComponent<PowerConsumerDataComponent>()!;

    public DevicePowerState PowerState
    {
        get => Data.PowerState;
        set => Data.PowerState = value;
    }

    public float PowerConsumption => Data.PowerConsumption;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.PowerConsumer;
        ElectricityManager.Instance.RegisterConsumer(this);
    }

    public override void Restore()
    {
        if (string.IsNullOrEmpty(Data.Id))
        {
            Data.Id = ElectricityManager.Instance.GenerateFreeId(ElectricDeviceKind.Consumer);
        }

        if (!string.IsNullOrEmpty(Data.HubId))
        {
            JoinHub();
        }
    }

    public string GetId() => data?.Id ?? string.Empty;

    public string GetHubId() => hub?.Id ?? string.Empty;

    public void SetHubId(string id)
    {
        Data.HubId = id;
        JoinHub();
    }

    public void JoinHub()
    {
        PowerConsumersHubLogicComponent? old = hub;
        hub = null;
        old?.RemoveConsumer(this);
        PowerConsumersHubLogicComponent? found = ElectricityManager.Instance.FindConsumersHub(Data.HubId);
        if (found != null)
        {
            hub = found;
            found.AddConsumer(this);
            PowerState = found.CurrentPowerState;
            NotifyPowerState();
        }
        else if (PowerState == DevicePowerState.HasPower)
        {
            PowerState = DevicePowerState.NoPower;
            NotifyPowerState();
        }
    }

    public void NotifyPowerState() => SendEvent(ElectricityMessages.WorkStateChanged, PowerState);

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
