/*
 * Converts the stock amounts of one entity between a name-to-amount dictionary and their JSON
 * record. RenewableResourceDataComponent fills Amounts before a save and reads it after a load;
 * limits are not checked here but when the amounts are applied to the stocks.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;

/// <summary>A renewable entity's stocks: {"renewable_resosurces": {name: amount}}. The key's spelling is that of
/// every save already written, so it stays.</summary>
[ComponentRecord(TypeKey)]
public sealed class RenewableComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "RenewableComponentSaveModel";
    public const string ResourcesKey = "renewable_resosurces";

    public Dictionary<string, float> Amounts { get; set; } = new(StringComparer.Ordinal);

    protected override void LoadBody(JsonValue body)
    {
        // Starting from a fresh dictionary keeps amounts from before the load out of the result; a
        // body without the key leaves it empty.
        Amounts = new Dictionary<string, float>(StringComparer.Ordinal);
        if (body.Get(ResourcesKey) is { } stored)
        {
            foreach (KeyValuePair<string, JsonValue> entry in stored.Fields)
            {
                Amounts[entry.Key] = entry.Value.AsFloat;
            }
        }
    }

    protected override JsonValue SaveBody()
    {
        JsonValue resources = JsonValue.NewObject();
        foreach (KeyValuePair<string, float> entry in Amounts)
        {
            resources.Add(entry.Key, entry.Value);
        }

        // The key is written even with no stocks, holding an empty object, which LoadBody reads
        // back as no amounts.
        return JsonValue.NewObject().Add(ResourcesKey, resources);
    }
}
