/*
 * Carries a car engine's state to and from JSON: the part slots go through VehicleSlotRecords,
 * while fuel and the running flag are plain values. LoadBody and SaveBody must use the same keys
 * for a saved engine to come back unchanged.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>A car engine: its three part slots, the fuel left of the cell in use and the running flag.</summary>
[ComponentRecord(TypeKey)]
public sealed class GasEngineDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "gas_engine_data";

    public InventorySlotSaveModel OilPlacer { get; set; } = new();

    public InventorySlotSaveModel BeltPlacer { get; set; } = new();

    public InventorySlotSaveModel SparkPlugsPlacer { get; set; } = new();

    public float FuelAmount { get; set; } = 1f;

    public bool IsWorking { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        // The three part slots are required, so a record lacking one throws here, before the fuel
        // and the running flag are read.
        OilPlacer = VehicleSlotRecords.Read(body, "oil_placer");
        BeltPlacer = VehicleSlotRecords.Read(body, "belt_placer");
        SparkPlugsPlacer = VehicleSlotRecords.Read(body, "spark_plugs_placer");
        // Fuel is optional: a record without it reads 1, as on a new model.
        FuelAmount = body.GetFloat("fuel_amount", 1f);
        IsWorking = body.GetBool("is_working");
    }

    protected override JsonValue SaveBody()
    {
        JsonValue json = JsonValue.NewObject();
        // A null slot is written as an empty record, which keeps the key that LoadBody requires.
        VehicleSlotRecords.Write(json, "oil_placer", OilPlacer);
        VehicleSlotRecords.Write(json, "belt_placer", BeltPlacer);
        VehicleSlotRecords.Write(json, "spark_plugs_placer", SparkPlugsPlacer);
        json.Add("fuel_amount", FuelAmount);
        json.Add("is_working", IsWorking);
        return json;
    }
}
