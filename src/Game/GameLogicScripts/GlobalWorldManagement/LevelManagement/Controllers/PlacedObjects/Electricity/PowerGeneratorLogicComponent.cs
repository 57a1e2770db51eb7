/*
 * Represents one generator, which never decides by itself to run: PowerGeneratorsHubLogicComponent
 * calls StartGenerator and StopGenerator as it meets its target. The base class uses FindHub, Join
 * and Leave to attach it to the hub of its id. MaxPower and FuelConsumptionPerHour are the figures
 * the hub adds up.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A generator: joins the generators hub of its hub id and runs when that hub's target asks for it.</summary>
public sealed class PowerGeneratorLogicComponent : HubDeviceLogicComponent<PowerGeneratorDataComponent, PowerGeneratorsHubLogicComponent>
{
    public int MaxPower => Data.MaxPower;

    public float FuelConsumptionPerHour => Data.FuelConsumptionPerHour;

    public DeviceWorkState WorkState => Data.WorkState;

    protected override ElectricDeviceKind Kind => ElectricDeviceKind.Generator;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.PowerGenerator;
        ElectricityManager.Instance.RegisterGenerator(this);
    }

    /// <summary>
    /// Only the state and the event change here; power and fuel totals are kept by the hub, so a
    /// direct call would leave them out of step.
    /// </summary>
    public void StartGenerator()
    {
        Data.WorkState = DeviceWorkState.Working;
        SendEvent(ElectricityMessages.GeneratorWorkStateChange, DeviceWorkState.Working);
    }

    public void StopGenerator()
    {
        // The state is written before the event, so a listener that reads WorkState agrees with
        // the payload.
        Data.WorkState = DeviceWorkState.Stopped;
        SendEvent(ElectricityMessages.GeneratorWorkStateChange, DeviceWorkState.Stopped);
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

    protected override PowerGeneratorsHubLogicComponent? FindHub(string id) => ElectricityManager.Instance.FindGeneratorsHub(id);

    protected override void Join(PowerGeneratorsHubLogicComponent hub) => hub.AddGenerator(this);

    /// <summary>
    /// RemoveGenerator also stops a running generator, so leaving a hub needs no separate stop.
    /// </summary>
    protected override void Leave(PowerGeneratorsHubLogicComponent hub) => hub.RemoveGenerator(this);
}
