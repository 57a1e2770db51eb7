/*
 * Reads a boat's cost from the "pier_properties" JSON and has ItemBaseManager turn item names into
 * ItemBase keys; PierDataComponent takes the result over.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Pier;

/// <summary>"pier_properties": the items a boat built at the pier costs.</summary>
[PropertyRecord(Key)]
public sealed class PierProperties : LevelObjectProperties
{
    public const string Key = "pier_properties";

    public PierProperties(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            // BoatRecipe stays null here, and PierDataComponent then keeps its own empty recipe.
            return;
        }

        var counts = new List<KeyValuePair<string, int>>();
        // A missing or non-object "boat_recipe" leaves the list empty, and the conversion below
        // still runs.
        if (section.Get("boat_recipe") is { IsObject: true } recipe)
        {
            foreach (KeyValuePair<string, JsonValue> entry in recipe.Fields)
            {
                // Counts are read as floats and cut to whole numbers, so 2.9 becomes 2.
                counts.Add(new KeyValuePair<string, int>(entry.Key, JsonExtensions.TruncateToInt(entry.Value.AsFloat)));
            }
        }

        BoatRecipe = ItemBaseManager.GetInstance().ToItemCounts(counts);
    }

    public IReadOnlyDictionary<ItemBase, int>? BoatRecipe { get; }
}
