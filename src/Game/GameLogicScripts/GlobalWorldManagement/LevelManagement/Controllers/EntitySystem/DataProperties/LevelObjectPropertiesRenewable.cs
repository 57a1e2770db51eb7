using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"renewable_properties": the stocks that refill by themselves, each with the amount a new entity starts with
/// ("start", 0 unless given; a well a new game finds dry would keep a thirsty newcomer waiting); entities make their
/// own copies.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesRenewable : LevelObjectProperties
{
    public const string Key = "renewable_properties";

    public LevelObjectPropertiesRenewable(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        var resources = new OrderedDictionary<string, RenewableResource>(StringComparer.Ordinal);
        foreach (KeyValuePair<string, JsonValue> entry in section.Fields)
        {
            resources[entry.Key] = new RenewableResource(entry.Value.GetFloat("max"), entry.Value.GetFloat("recovery_per_second"), entry.Value.GetFloat("start"));
        }

        Resources = resources;
    }

    public IReadOnlyDictionary<string, RenewableResource>? Resources { get; }
}
