/*
 * Reads a house's building time from the template, in the constructor, with TakeSection deciding
 * whether the record is defined.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"house_building_properties": how long the building of a house takes, in seconds.</summary>
[PropertyRecord(Key, SharedDefault = false)]
public sealed class LevelObjectPropertiesHouseBuilding : LevelObjectProperties
{
    public const string Key = "house_building_properties";

    public LevelObjectPropertiesHouseBuilding(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            // BuildingTime then stays 0, which looks like an instant build unless the caller
            // checks IsDefined.
            return;
        }

        BuildingTime = section.GetFloat("building_time");
    }

    public float BuildingTime { get; }
}
