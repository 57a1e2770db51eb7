/*
 * Loads a small fixed set of items and tables into the static game data, then starts capturing the
 * log for the test that owns it. Tests create it before the records or templates they examine,
 * read Problems, and dispose it at the end.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.Tests.EntityTemplates;

/// <summary>A few items, a loot box, a recipe list and a producer in the game data, so property records can resolve
/// names; the log is recorded.</summary>
internal sealed class TemplateData : IDisposable
{
    private const string Items = """
        {"resources": {"wood": {"names": ["wood"]}, "coal": {"names": ["coal"]}, "banana": {"names": ["banana"]}}}
        """;

    private static readonly Dictionary<ReferencesNames, string> Tables = new()
    {
        [ReferencesNames.LootBoxesData] = """
            {"item_spawn_templates": {"wood_pile": {"wood": {"item_name": "wood", "item_amount": {"min": 1, "max": 2}, "chance_in_template": 1}}},
             "lootboxes": {"beach_crate": {"tag": "beach", "cooldown": 60,
               "item_spawn_sets": {"set": {"spawn_template": "wood_pile", "chance": 100, "spawn_template_items_amount": {"min": 1, "max": 1}}}}}}
            """,
        [ReferencesNames.ConversionRecipesData] = """{"campfire": {"conversion_recipes_properties": {}}}""",
        [ReferencesNames.ProducerTemplates] = """
            {"templates": {"tree": {"localized_name": "producer-tree", "resources": {"wood": {"min": 1, "max": 2}}}}, "default_prefabs": {}}
            """,
    };

    private readonly LogCapture log;

    public TemplateData()
    {
        // Items go in first because the tables name them. The capture starts last, so messages
        // from loading this data are not counted as problems of the test.
        ItemBaseManager.LoadForTests(Items);
        // A table that is not listed above comes back as null from GetValueOrDefault instead of
        // throwing.
        GameDataRegistry.Load(Tables.GetValueOrDefault);
        log = new LogCapture();
    }

    /// <summary>Errors and warnings since the data was loaded.</summary>
    public IEnumerable<string> Problems => log.Of(LogType.Error, LogType.Warning);

    public void ClearLog() => log.Clear();

    public void Dispose()
    {
        // Ends only the capture; the static items and tables stay as loaded.
        log.Dispose();
    }
}
