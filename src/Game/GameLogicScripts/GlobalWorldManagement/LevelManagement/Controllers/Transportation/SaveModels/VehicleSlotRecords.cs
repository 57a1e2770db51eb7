using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>Reading and writing the slot records of the vehicle parts: a slot key has no default, so a body without
/// it cannot be read.</summary>
public static class VehicleSlotRecords
{
    /// <exception cref="JsonShapeException">The key is missing or is not a slot record.</exception>
    public static InventorySlotSaveModel Read(JsonValue body, string key)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Get(key) is not { IsObject: true } record)
        {
            throw new JsonShapeException(key, "missing slot record");
        }

        return InventorySlotSaveModel.FromJson(record);
    }

    public static void Write(JsonValue body, string key, InventorySlotSaveModel? slot)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.Add(key, (slot ?? new InventorySlotSaveModel()).ToJson());
    }

    /// <exception cref="JsonShapeException">The key is missing or is not a number.</exception>
    public static float RequiredFloat(JsonValue body, string key)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Get(key) is not { IsNumber: true } value)
        {
            throw new JsonShapeException(key, "missing number");
        }

        return value.AsFloat;
    }
}
