/*
 * Carries a vehicle body's slots, condition and colour to and from JSON. Its keys are in Pascal
 * case, unlike the other vehicle parts' records, and changing one would make existing saves
 * unreadable or lose their values.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A vehicle body: repair and paint slots, condition (0..100) and colour. Records older than the paint slot
/// read an empty one; a record without a colour reads white.</summary>
[ComponentRecord(TypeKey)]
public sealed class VehicleBodyDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "vehicle_body_data";

    public InventorySlotSaveModel RepairSlot { get; set; } = new();

    public InventorySlotSaveModel PaintSlot { get; set; } = new();

    /// <summary>
    /// Starts at 0 on a new model, the low end of its range, unlike the boat engine's condition,
    /// which starts at 1.
    /// </summary>
    public float Condition { get; set; }

    public Color BodyColor { get; set; } = Color.White;

    protected override void LoadBody(JsonValue body)
    {
        RepairSlot = VehicleSlotRecords.Read(body, "RepairSlot");
        // Checked before Read because Read throws on a missing key; the check also turns a value
        // that is not an object into an empty slot.
        PaintSlot = body.Get("PaintSlot") is { IsObject: true } ? VehicleSlotRecords.Read(body, "PaintSlot") : new InventorySlotSaveModel();
        // Has no default: a missing or non-numeric condition throws rather than reading as 0.
        Condition = VehicleSlotRecords.RequiredFloat(body, "Condition");
        BodyColor = body.GetColor("BodyColor");
    }

    protected override JsonValue SaveBody()
    {
        JsonValue json = JsonValue.NewObject();
        VehicleSlotRecords.Write(json, "RepairSlot", RepairSlot);
        VehicleSlotRecords.Write(json, "PaintSlot", PaintSlot);
        json.Add("Condition", Condition);
        json.AddColor("BodyColor", BodyColor);
        return json;
    }
}
