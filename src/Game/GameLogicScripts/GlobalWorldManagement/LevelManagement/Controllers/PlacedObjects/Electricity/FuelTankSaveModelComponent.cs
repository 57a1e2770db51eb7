/*
 * Carries a fuel tank's record to and from JSON: the base class is called first for its part, then
 * the cell slot is added. The tank's data component reads Slot when restored and refills it at
 * each save.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The saved ids of a fuel tank and its cell slot: {"id", "hub_id", "FuelCellSlotSaveModel"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class FuelTankSaveModelComponent : HubDeviceSaveModel
{
    public const string TypeKey = "FuelTankSaveModelComponent";
    private const string SlotKey = "FuelCellSlotSaveModel";

    public InventorySlotSaveModel? Slot { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        base.LoadBody(body);
        // A missing or non-object entry loads as null.
        Slot = body.Get(SlotKey) is { IsObject: true } slot ? InventorySlotSaveModel.FromJson(slot) : null;
    }

    /// <summary>
    /// A null slot is written as a new, unfilled record, so the key is present in every save.
    /// </summary>
    protected override JsonValue SaveBody() => base.SaveBody().Add(SlotKey, (Slot ?? new InventorySlotSaveModel()).ToJson());
}
