/*
 * Reads the two repair rates of a vehicle repair entity, in the constructor.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"repair_vehicle_properties": the repair prices per point of engine and suspension.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesRepairVehicle : LevelObjectProperties
{
    public const string Key = "repair_vehicle_properties";

    public LevelObjectPropertiesRepairVehicle(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            // Both rates then stay 0, and a cost computed from them would be 0 too, so check
            // IsDefined before charging.
            return;
        }

        // Kept as a fraction; any rounding to whole money is up to the code that multiplies it by
        // points.
        EngineRepairPricePerPoint = section.GetFloat("engine_repair_price_per_point");
        SuspensionRepairPricePerPoint = section.GetFloat("suspension_repair_price_per_point");
    }

    public float EngineRepairPricePerPoint { get; }

    public float SuspensionRepairPricePerPoint { get; }
}
