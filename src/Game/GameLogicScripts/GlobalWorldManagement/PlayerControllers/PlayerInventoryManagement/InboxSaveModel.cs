/*
 * Converts the inbox entry between JSON and an optional inventory model, where null stands for an
 * entry without an inventory.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>The inbox entry's record: {"InboxInventory": inventory}; built empty it holds no inventory.</summary>
public sealed class InboxSaveModel
{
    public const string InboxInventoryKey = "InboxInventory";

    public InboxSaveModel()
    {
    }

    public InboxSaveModel(JsonValue? json)
    {
        // A missing key, or a value that is not an object, leaves InboxInventory null instead of
        // producing an empty inventory model.
        if (json?.Get(InboxInventoryKey) is { IsObject: true } inventory)
        {
            InboxInventory = InventorySaveModel.FromJson(inventory);
        }
    }

    public InventorySaveModel? InboxInventory { get; set; }

    public JsonValue ToJson()
    {
        JsonValue json = JsonValue.NewObject();
        // The key is left out when there is no inventory, so reading {} back gives null again.
        if (InboxInventory != null)
        {
            json.Add(InboxInventoryKey, InboxInventory.ToJson());
        }

        return json;
    }
}
