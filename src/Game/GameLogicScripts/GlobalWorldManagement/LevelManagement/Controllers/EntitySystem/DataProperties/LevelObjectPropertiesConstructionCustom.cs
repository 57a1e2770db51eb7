/*
 * Reads the kind of a custom construction as text and as an enum value. The constructor takes the
 * section, stores the text, then passes it to the static ParseCustomType, which can also be called
 * without a record.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"construction_custom_properties": the kind of a custom construction.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesConstructionCustom : LevelObjectProperties
{
    public const string Key = "construction_custom_properties";

    public LevelObjectPropertiesConstructionCustom(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        ConstructionTypeCustomText = section.GetString("construction_type_custom", string.Empty);
        ConstructionTypeCustom = ParseCustomType(ConstructionTypeCustomText);
    }

    /// <summary>
    /// Kept beside the parsed value, so a text that ended up as None can still be seen.
    /// </summary>
    public string? ConstructionTypeCustomText { get; }

    public ConstructionCustomType ConstructionTypeCustom { get; }

    /// <summary>
    /// Matches the whole text with its case: "elevator_body" gives ElevatorBody, while "Door", null
    /// or an unknown text gives None.
    /// </summary>
    public static ConstructionCustomType ParseCustomType(string? text) => text switch
    {
        "window" => ConstructionCustomType.Window,
        "door" => ConstructionCustomType.Door,
        "wallplaced" => ConstructionCustomType.WallPlaced,
        "foundationplaced" => ConstructionCustomType.FoundationPlaced,
        "switchplaced" => ConstructionCustomType.SwitchPlaced,
        "elevator_body" => ConstructionCustomType.ElevatorBody,
        _ => ConstructionCustomType.None,
    };
}
