using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>
/// The control unit's supply: starts and stops its generators for the demand asked, keeps a one-unit fuel buffer
/// filled from its tanks and burns it while they run. Power is never free: a spent buffer takes the next cell, and
/// with none left the generators stop and the unit is told to recompute.
/// </summary>
public sealed class PowerManagerLogicComponent : EntityLogicComponent, IUpdatable
{
    private const float HoursPerSecond = 1f / 3600f;

    private PowerManagerDataComponent? data;

    public PowerManagerDataComponent Data => data ??= GetEntity().GetDataComponent<PowerManagerDataComponent>()!;

    public FuelTanksHubLogicComponent? FuelTanksHub { get; private set; }

    public PowerGeneratorsHubLogicComponent? GeneratorsHub { get; private set; }

    public DeviceWorkState WorkState => Data.WorkState;

    public float CurrentBufferFuelAmount => Data.CurrentBufferFuelAmount;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.CommonPowerComponent;
        FuelTanksHub = GetEntity().GetLogicComponent<FuelTanksHubLogicComponent>();
        GeneratorsHub = GetEntity().GetLogicComponent<PowerGeneratorsHubLogicComponent>();
    }

    public override void Restore() => GetEntity().AddUpdatable(this);

    public void SetId(string id)
    {
        Data.Id = id;
        if (FuelTanksHub != null)
        {
            FuelTanksHub.Id = id;
        }

        if (GeneratorsHub != null)
        {
            GeneratorsHub.Id = id;
        }
    }

    public void RequestPower(int demand)
    {
        if (GeneratorsHub == null || GeneratorsHub.GetTotalPower() < demand)
        {
            GeneratorsHub?.SetTargetPower(0);
            Data.WorkState = DeviceWorkState.Stopped;
            return;
        }

        if (Data.CurrentBufferFuelAmount <= 0f)
        {
            if (FuelTanksHub == null || !FuelTanksHub.TakeFuelUnit())
            {
                Debug.LogWarning("No fuel");
                Data.WorkState = DeviceWorkState.Stopped;

                // Generators without fuel do not run.
                GeneratorsHub.SetTargetPower(0);
                return;
            }

            Data.CurrentBufferFuelAmount += 1f;
        }

        GeneratorsHub.SetTargetPower(demand);
        Data.WorkState = DeviceWorkState.Working;
    }

    public void Tick(float deltaTime) => BurnFuel(deltaTime);

    public void BurnFuel(float deltaTime)
    {
        if (Data.WorkState != DeviceWorkState.Working || GeneratorsHub == null)
        {
            return;
        }

        float consumption = GeneratorsHub.CurrentFuelConsumptionPerHour;
        if (consumption <= 0f)
        {
            return;
        }

        Data.CurrentBufferFuelAmount -= consumption * deltaTime * HoursPerSecond;
        while (Data.CurrentBufferFuelAmount <= 0f)
        {
            if (FuelTanksHub == null || !FuelTanksHub.TakeFuelUnit())
            {
                RunDry();
                return;
            }

            Data.CurrentBufferFuelAmount += 1f;
        }
    }

    public void DisconnectAll()
    {
        FuelTanksHub?.DisconnectAll();
        GeneratorsHub?.DisconnectAll();
    }

    public override void OnEntityEvent(string name, object? payload)
    {
        if (EventNameEquals(name, ElectricityMessages.FuelTanksHubConfigurationChanged) || EventNameEquals(name, ElectricityMessages.GeneratorsHubConfigurationChanged))
        {
            SendEvent(ElectricityMessages.PowerManagerConfigurationChanged);
        }
    }

    /// <summary>The last cell is spent: the generators stop and the unit recomputes, which takes power from its
    /// switches.</summary>
    private void RunDry()
    {
        Data.CurrentBufferFuelAmount = 0f;
        Data.WorkState = DeviceWorkState.Stopped;
        GeneratorsHub?.SetTargetPower(0);
        SendEvent(ElectricityMessages.PowerManagerConfigurationChanged);
    }
}
