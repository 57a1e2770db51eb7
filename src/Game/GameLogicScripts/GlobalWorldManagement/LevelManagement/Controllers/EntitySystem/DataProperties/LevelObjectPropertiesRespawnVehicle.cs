/*
 * Reads one price from this record's own section of a template's properties object, once, at
 * construction, and keeps it read-only.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"respawn_vehicle_properties": the price of bringing a vehicle back, per unit.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesRespawnVehicle : LevelObjectProperties
{
    public const string Key = "respawn_vehicle_properties";

    public LevelObjectPropertiesRespawnVehicle(JsonValue properties)
    {
        // With no section to read, the constructor ends early and PricePerUnit keeps the float
        // default of 0.
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        PricePerUnit = section.GetFloat("price_per_unit");
    }

    public float PricePerUnit { get; }
}
