/*
 * Resolves the loot template a loot box names, once, in the constructor, so
 * GameDataRegistry.LootBoxes must be filled before the record is built.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.DataProperties;

/// <summary>"lootbox_properties": the loot template a random loot box rolls from.</summary>
[PropertyRecord(Key)]
public sealed class LevelObjectPropertiesLootbox : LevelObjectProperties
{
    public const string Key = "lootbox_properties";

    public LevelObjectPropertiesLootbox(JsonValue properties)
    {
        if (TakeSection(properties, Key) is not { } section)
        {
            return;
        }

        LootboxData = section.GetString("lootbox_data", string.Empty);
        // A null name skips the lookup and is reported like an unknown one.
        if (LootboxData != null && GameDataRegistry.LootBoxes.TryGetValue(LootboxData, out LootTemplate? template))
        {
            LootTemplate = template;
            return;
        }

        Debug.LogError("NoLootTemplate found for ID " + LootboxData);
        // Undoes the IsDefined that TakeSection set; LootTemplate stays null, while LootboxData
        // keeps the name for diagnosis.
        MarkUndefined();
    }

    public string? LootboxData { get; }

    public LootTemplate? LootTemplate { get; }
}
