/*
 * Reads an entity's electrical role and figures from one section. The constructor assigns them all
 * together or, without the key, none of them.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"electric_item_properties": the part an entity plays on the electricity network and its figures.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesElectricItem : LevelObjectProperties
{
    public const string Key = "electric_item_properties";

    public LevelObjectPropertiesElectricItem(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        // Kept as plain text, unlike the construction types, so an unknown part name is not caught
        // here and whoever compares it must handle that.
        ElectricPartType = section.GetString("electric_part_type", string.Empty);
        Power = section.GetFloat("power");
        FuelConsumption = section.GetFloat("fuel_consumption");
        PowerConsumption = section.GetFloat("power_consumption");
        Volume = section.GetInt("volume");
    }

    public string? ElectricPartType { get; }

    /// <summary>
    /// 0 in an undefined record, like the other figures, so 0 does not prove that the template set
    /// it.
    /// </summary>
    public float Power { get; }

    public float FuelConsumption { get; }

    public float PowerConsumption { get; }

    public int Volume { get; }
}
