/*
 * Carries a tank's single fuel slot to and from JSON through VehicleSlotRecords, under one key
 * that LoadBody and SaveBody share.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The fuel cells of a car's or boat's tank: {"fuel_slot"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class GasTankSaveModel : ComponentSaveModel
{
    public const string TypeKey = "gas_tank_save_model";

    public InventorySlotSaveModel FuelSlot { get; set; } = new();

    /// <summary>
    /// The slot is required: a body without "fuel_slot" throws JsonShapeException instead of
    /// loading as an empty tank.
    /// </summary>
    protected override void LoadBody(JsonValue body) => FuelSlot = VehicleSlotRecords.Read(body, "fuel_slot");

    protected override JsonValue SaveBody()
    {
        JsonValue json = JsonValue.NewObject();
        VehicleSlotRecords.Write(json, "fuel_slot", FuelSlot);
        return json;
    }
}
