using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>What a generator of one entity template produces and burns.</summary>
public sealed class PowerGeneratorData
{
    public PowerGeneratorData(JsonValue json)
    {
        Power = json.GetInt("power");
        FuelConsumption = json.GetInt("fuel_consumption");
    }

    /// <summary>Power produced while running.</summary>
    public int Power { get; }

    /// <summary>Fuel units per hour while running.</summary>
    public int FuelConsumption { get; }
}
