/*
 * Stores the contents of the quick slots together with the index of the selected one.
 * QuickSlotsController fills it when saving; on loading, a record without slots makes that
 * controller fall back to the starter pack.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

/// <summary>Saved quick slots: {"QuickSlotsInventory", "SelectedQuickSlot"} (-1 when none is selected).</summary>
public sealed class QuickSlotsSaveModel
{
    public const string InventoryKey = "QuickSlotsInventory";
    public const string SelectedKey = "SelectedQuickSlot";
    public const int NoSelection = -1;

    public InventorySaveModel QuickSlotsInventory { get; set; } = new();

    /// <summary>
    /// Zero-based position in the quick slot inventory, so 0 is the first slot and cannot serve as
    /// "none".
    /// </summary>
    public int SelectedQuickSlot { get; set; } = NoSelection;

    /// <summary>None or missing keys read as no slots and no selection.</summary>
    public static QuickSlotsSaveModel FromJson(JsonValue? json) => new()
    {
        QuickSlotsInventory = InventorySaveModel.FromJson(json?.Get(InventoryKey)),
        SelectedQuickSlot = json?.GetInt(SelectedKey, NoSelection) ?? NoSelection,
    };

    /// <summary>
    /// The selection is written even when it is -1, so both keys are present in every saved record.
    /// </summary>
    public JsonValue ToJson() => JsonValue.NewObject()
        .Add(InventoryKey, QuickSlotsInventory.ToJson())
        .Add(SelectedKey, SelectedQuickSlot);
}
