/*
 * Carries an inventory's slots to and from JSON as one array inside an object, leaving the content
 * of each record to InventorySlotSaveModel.
 */
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>Saved inventory: {"Slots": [slot record, …]} in slot order.</summary>
public sealed class InventorySaveModel
{
    /// <summary>
    /// Read and written under the same key; if it changed, existing saves would load with no
    /// records.
    /// </summary>
    public const string SlotsKey = "Slots";

    /// <summary>
    /// The slot record writes no index, so leaving out an empty slot would shift the later ones.
    /// </summary>
    public List<InventorySlotSaveModel> Slots { get; } = new();

    /// <summary>None, or a missing or null "Slots", gives no records.</summary>
    public static InventorySaveModel FromJson(JsonValue? json)
    {
        var model = new InventorySaveModel();
        if (json?.Get(SlotsKey) is { IsNull: false } slots)
        {
            foreach (JsonValue slot in slots.Values)
            {
                model.Slots.Add(InventorySlotSaveModel.FromJson(slot));
            }
        }

        return model;
    }

    public JsonValue ToJson()
    {
        JsonValue slots = JsonValue.NewArray();
        foreach (InventorySlotSaveModel slot in Slots)
        {
            slots.Append(slot.ToJson());
        }

        return JsonValue.NewObject().Add(SlotsKey, slots);
    }
}
