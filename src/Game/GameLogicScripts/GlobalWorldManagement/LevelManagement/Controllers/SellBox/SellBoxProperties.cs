/*
 * Reads a sell box's sale duration from its template section; SellBoxDataComponent copies it into
 * WorkDuration.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>"sell_box_properties": how long a sell box takes to turn its contents into coins.</summary>
[PropertyRecord(Key)]
public sealed class SellBoxProperties : LevelObjectProperties
{
    public const string Key = "sell_box_properties";

    public SellBoxProperties(JsonValue properties)
    {
        if (TakeSection(properties, Key) is { } section)
        {
            // A section without this key gives 7200 s, or two hours; with no section the value
            // stays 0 and a sale finishes on its first tick.
            ConversionDurationInSeconds = section.GetFloat("conversion_duration_in_seconds", 7200f);
        }
    }

    public float ConversionDurationInSeconds { get; }
}
