/*
 * Carries the contents of the player's containers between the save's JSON and the running
 * inventory. PlayerInventory fills it when saving and reads it when loading, while FromJson and
 * ToJson translate it under the same set of keys. Clothing is the one nested part: an array in
 * memory, but an object with named slots in JSON, matched through the order of ClothingKeys.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>
/// The "PlayerInventory" record of the player save: backpack slot, bag, pockets, the four clothing slots and the
/// quick slots. A missing key reads as an empty object.
/// </summary>
public sealed class PlayerInventorySaveModel
{
    /// <summary>
    /// These strings are the save format: after changing one, records written with the old key read
    /// as if that container were missing.
    /// </summary>
    public const string BackpackSlotKey = "BackpackSlotInventorySaveModel";
    public const string BagKey = "BagInventorySaveModel";
    public const string PocketsKey = "PocketsInventorySaveModel";
    public const string ClothingKey = "ClothingEquipmentSaveModel";
    public const string QuickSlotsKey = "QuickSlotsSaveModel";
    public const string HatKey = "HatSlot";
    public const string VestKey = "VestSlot";
    public const string PantsKey = "PantsSlot";
    public const string BootsKey = "BootsSlot";

    /// <summary>The clothing keys in slot order: hat, vest, pants, boots.</summary>
    public static readonly string[] ClothingKeys = { HatKey, VestKey, PantsKey, BootsKey };

    public InventorySaveModel BackpackSlotInventory { get; set; } = new();

    public InventorySaveModel BagInventory { get; set; } = new();

    public InventorySaveModel PocketsInventory { get; set; } = new();

    /// <summary>Hat, vest, pants and boots in that order.</summary>
    public InventorySlotSaveModel[] ClothingSlots { get; set; } = ClothingKeys.Select(_ => new InventorySlotSaveModel()).ToArray();

    public QuickSlotsSaveModel QuickSlots { get; set; } = new();

    public static PlayerInventorySaveModel FromJson(JsonValue? json)
    {
        // Null when the record or its clothing entry is missing; each of the four slots is then
        // read from a new empty object, so ClothingSlots still gets four entries.
        JsonValue? clothing = json?.Get(ClothingKey);
        return new PlayerInventorySaveModel
        {
            BackpackSlotInventory = InventorySaveModel.FromJson(json?.Get(BackpackSlotKey)),
            BagInventory = InventorySaveModel.FromJson(json?.Get(BagKey)),
            PocketsInventory = InventorySaveModel.FromJson(json?.Get(PocketsKey)),
            ClothingSlots = ClothingKeys.Select(key => InventorySlotSaveModel.FromJson(clothing?.Get(key) ?? JsonValue.NewObject())).ToArray(),
            QuickSlots = QuickSlotsSaveModel.FromJson(json?.Get(QuickSlotsKey)),
        };
    }

    public JsonValue ToJson()
    {
        JsonValue clothing = JsonValue.NewObject();
        // Keys and slots are paired by index, for example index 2 writes ClothingSlots[2] under
        // "PantsSlot". ClothingSlots therefore needs at least four entries, as a shorter array
        // throws here, and entries beyond the fourth are not written.
        for (int i = 0; i < ClothingKeys.Length; i++)
        {
            clothing.Add(ClothingKeys[i], ClothingSlots[i].ToJson());
        }

        return JsonValue.NewObject()
            .Add(BackpackSlotKey, BackpackSlotInventory.ToJson())
            .Add(BagKey, BagInventory.ToJson())
            .Add(PocketsKey, PocketsInventory.ToJson())
            .Add(ClothingKey, clothing)
            .Add(QuickSlotsKey, QuickSlots.ToJson());
    }
}
