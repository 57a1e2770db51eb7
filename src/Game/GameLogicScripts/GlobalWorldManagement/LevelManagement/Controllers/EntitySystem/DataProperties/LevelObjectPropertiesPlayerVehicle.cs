/*
 * Reads a vehicle's kind and the name of its sell template; the constructor maps the kind through
 * the static ParseVehicleType.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"player_vehicle_properties": the kind of vehicle and the template it sells as.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesPlayerVehicle : LevelObjectProperties
{
    public const string Key = "player_vehicle_properties";

    public LevelObjectPropertiesPlayerVehicle(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        // A missing or unknown kind becomes None without a log entry, and the record stays
        // defined.
        VehicleType = ParseVehicleType(section.GetString("vehicle_type"));
        SellTemplate = section.GetString("sell_template", string.Empty);
    }

    public PlayerVehicleType VehicleType { get; }

    public string? SellTemplate { get; }

    /// <summary>
    /// Case counts: "boat" gives Boat, while "Boat" or null gives None.
    /// </summary>
    public static PlayerVehicleType ParseVehicleType(string? text) => text switch
    {
        "car" => PlayerVehicleType.Car,
        "boat" => PlayerVehicleType.Boat,
        _ => PlayerVehicleType.None,
    };
}
