/*
 * Holds a generator's output and fuel rate, taken by template name from
 * GameDataRegistry.PowerGenerators, and its running state, which is not part of the save record.
 */
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>A generator's ids, its running state (stopped after every load) and its values from the table.</summary>
public sealed class PowerGeneratorDataComponent : HubDeviceDataComponent<PowerGeneratorSaveModelComponent>
{
    public const int DefaultPower = 1000;
    public const float DefaultFuelConsumption = 20f;

    public DeviceWorkState WorkState { get; set; }

    public int MaxPower { get; private set; } = DefaultPower;

    public float FuelConsumptionPerHour { get; private set; } = DefaultFuelConsumption;

    public override void InitFromTemplate()
    {
        // The generator stays stopped until its hub's SetTargetPower starts it, so running is
        // always the result of a fresh request.
        WorkState = DeviceWorkState.Stopped;
        if (GameDataRegistry.PowerGenerators.TryGetValue(Entity.TemplateName, out PowerGeneratorData? data))
        {
            MaxPower = data.Power;
            FuelConsumptionPerHour = data.FuelConsumption;
        }
        else
        {
            // With no entry the defaults stay, so the generator still offers 1000 power at 20 fuel
            // units per hour.
            Debug.LogError("No power generator data for " + Entity.TemplateName);
        }
    }
}
