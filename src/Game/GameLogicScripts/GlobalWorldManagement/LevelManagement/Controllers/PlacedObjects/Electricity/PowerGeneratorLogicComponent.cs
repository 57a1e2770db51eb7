using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A generator: joins the generators hub of its hub id and runs when that hub's target asks for it.</summary>
public sealed class PowerGeneratorLogicComponent : EntityLogicComponent
{
    private PowerGeneratorDataComponent? data;
    private PowerGeneratorsHubLogicComponent? hub;

    public PowerGeneratorDataComponent Data => data ??= GetEntity().GetDataComponent<PowerGeneratorDataComponent>()!;

    public int MaxPower => Data.MaxPower;

    public float FuelConsumptionPerHour => Data.FuelConsumptionPerHour;

    public DeviceWorkState WorkState => Data.WorkState;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.PowerGenerator;
        ElectricityManager.Instance.RegisterGenerator(this);
    }

    public override void Restore()
    {
        if (string.IsNullOrEmpty(Data.Id))
        {
            Data.Id = ElectricityManager.Instance.GenerateFreeId(ElectricDeviceKind.Generator);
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
        PowerGeneratorsHubLogicComponent? old = hub;
        hub = null;
        old?.RemoveGenerator(this);
        PowerGeneratorsHubLogicComponent? found = ElectricityManager.Instance.FindGeneratorsHub(Data.HubId);
        if (found != null)
        {
            hub = found;
            found.AddGenerator(this);
        }
    }

    public void StartGenerator()
    {
        Data.WorkState = DeviceWorkState.Working;
        SendEvent(ElectricityMessages.GeneratorWorkStateChange, DeviceWorkState.Working);
    }

    public void StopGenerator()
    {
        Data.WorkState = DeviceWorkState.Stopped;
        SendEvent(ElectricityMessages.GeneratorWorkStateChange, DeviceWorkState.Stopped);
    }

    /// <summary>The control unit is gone: forget it without messages.</summary>
    public void Detach()
    {
        hub = null;
        Data.HubId = string.Empty;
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
