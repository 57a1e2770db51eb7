/*
 * Holds the saved inventories between the JSON record and InventoryDataComponent, which reads them
 * on restore and refills them before a save. The load and save bodies mirror each other under one
 * key.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;

/// <summary>An entity's saved inventories by name: {"inventory_save_models": {name: {"Slots": […]}, …}}.</summary>
[ComponentRecord(TypeKey)]
public sealed class InventoriesComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "InventoriesComponentSaveModel";
    public const string InventorySaveModelsKey = "inventory_save_models";

    /// <summary>
    /// One dictionary for the model's whole life, changed in place; names are compared ordinally,
    /// so case matters.
    /// </summary>
    public Dictionary<string, InventorySaveModel> SavedInventories { get; } = new(StringComparer.Ordinal);

    protected override void LoadBody(JsonValue body)
    {
        // Loading replaces the earlier contents instead of merging into them.
        SavedInventories.Clear();
        foreach ((string name, JsonValue inventory) in body.GetObjectDictionary(InventorySaveModelsKey))
        {
            SavedInventories[name] = InventorySaveModel.FromJson(inventory);
        }
    }

    protected override JsonValue SaveBody()
    {
        JsonValue map = JsonValue.NewObject();
        foreach ((string name, InventorySaveModel inventory) in SavedInventories)
        {
            map.Add(name, inventory.ToJson());
        }

        // The map is written even when it is empty, so the key is present in each saved body.
        return JsonValue.NewObject().Add(InventorySaveModelsKey, map);
    }
}
