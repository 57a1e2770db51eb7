/*
 * Carries a boat engine's state to and from its JSON record. LoadBody and SaveBody must agree on
 * the key names, or a saved value is not found on the next load; VehicleSlotRecords handles the
 * repair slot.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A boat engine: condition, fuel of the cell in use, running flag and repair slot.</summary>
[ComponentRecord(TypeKey)]
public sealed class BoatEngineDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "boat_engine_data";

    public float Condition { get; set; } = 1f;

    public float FuelAmount { get; set; } = 1f;

    public bool IsWorking { get; set; }

    public InventorySlotSaveModel RepairSlot { get; set; } = new();

    protected override void LoadBody(JsonValue body)
    {
        // A record without condition or fuel reads 1 for each, the same values a new model starts
        // with.
        Condition = body.GetFloat("condition", 1f);
        FuelAmount = body.GetFloat("fuel_amount", 1f);
        IsWorking = body.GetBool("is_working");
        // The slot has no such fallback: a body without "repair_slot" makes Read throw
        // JsonShapeException.
        RepairSlot = VehicleSlotRecords.Read(body, "repair_slot");
    }

    protected override JsonValue SaveBody()
    {
        JsonValue json = JsonValue.NewObject().Add("condition", Condition).Add("fuel_amount", FuelAmount).Add("is_working", IsWorking);
        VehicleSlotRecords.Write(json, "repair_slot", RepairSlot);
        return json;
    }
}
