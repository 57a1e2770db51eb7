/*
 * Carries a car's four wheel slots to and from JSON, one key per wheel, through
 * VehicleSlotRecords. LoadBody and SaveBody must pair each key with the same property, or wheels
 * would change places after a reload.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The four wheel slots of a car.</summary>
[ComponentRecord(TypeKey)]
public sealed class CarChassisDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "car_chassis_data";

    public InventorySlotSaveModel WheelFrontLeft { get; set; } = new();

    public InventorySlotSaveModel WheelFrontRight { get; set; } = new();

    public InventorySlotSaveModel WheelRearLeft { get; set; } = new();

    public InventorySlotSaveModel WheelRearRight { get; set; } = new();

    protected override void LoadBody(JsonValue body)
    {
        // All four keys are required. Read throws at the first one missing, so the wheels after it
        // keep their earlier values.
        WheelFrontLeft = VehicleSlotRecords.Read(body, "wheel_fl");
        WheelFrontRight = VehicleSlotRecords.Read(body, "wheel_fr");
        WheelRearLeft = VehicleSlotRecords.Read(body, "wheel_rl");
        WheelRearRight = VehicleSlotRecords.Read(body, "wheel_rr");
    }

    protected override JsonValue SaveBody()
    {
        JsonValue json = JsonValue.NewObject();
        // Write turns a null slot into an empty slot record, so a car without a wheel still saves
        // the key that LoadBody demands.
        VehicleSlotRecords.Write(json, "wheel_fl", WheelFrontLeft);
        VehicleSlotRecords.Write(json, "wheel_fr", WheelFrontRight);
        VehicleSlotRecords.Write(json, "wheel_rl", WheelRearLeft);
        VehicleSlotRecords.Write(json, "wheel_rr", WheelRearRight);
        return json;
    }
}
