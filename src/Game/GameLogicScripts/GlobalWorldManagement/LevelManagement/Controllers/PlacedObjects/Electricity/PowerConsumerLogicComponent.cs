/*
 * Ties a lamp or appliance to the consumers hub whose id it holds. The base class is given
 * FindHub, Join and Leave to look that hub up and to enter or leave its list, and OnHubJoined then
 * brings the power state in line with it. Later changes are pushed by the hub, which writes
 * PowerState and then calls NotifyPowerState.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A lamp or appliance: joins the consumers hub of a switch and takes the power that switch passes on.</summary>
public sealed class PowerConsumerLogicComponent : HubDeviceLogicComponent<PowerConsumerDataComponent, PowerConsumersHubLogicComponent>
{
    public DevicePowerState PowerState
    {
        get => Data.PowerState;
        set => Data.PowerState = value;
    }

    public float PowerConsumption => Data.PowerConsumption;

    protected override ElectricDeviceKind Kind => ElectricDeviceKind.Consumer;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.PowerConsumer;
        ElectricityManager.Instance.RegisterConsumer(this);
    }

    /// <summary>
    /// Setting PowerState raises no event, so whoever changes it must call this afterwards for
    /// listeners to hear of it.
    /// </summary>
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

    protected override PowerConsumersHubLogicComponent? FindHub(string id) => ElectricityManager.Instance.FindConsumersHub(id);

    protected override void Join(PowerConsumersHubLogicComponent hub) => hub.AddConsumer(this);

    protected override void Leave(PowerConsumersHubLogicComponent hub) => hub.RemoveConsumer(this);

    /// <summary>Takes the power its new switch passes on; without one it has none.</summary>
    protected override void OnHubJoined(PowerConsumersHubLogicComponent? hub)
    {
        if (hub != null)
        {
            // AddConsumer does not push power to a newcomer, so the state the hub last stored is
            // read here.
            PowerState = hub.CurrentPowerState;
            NotifyPowerState();
        }
        else if (PowerState == DevicePowerState.HasPower)
        {
            // Only a device that had power is changed and announced; one already without it stays
            // silent.
            PowerState = DevicePowerState.NoPower;
            NotifyPowerState();
        }
    }
}
