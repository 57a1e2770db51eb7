/*
 * Carries a single float, the fuel amount, to and from the save under the key "fuel_amount"; it
 * holds no logic of its own.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The fuel unit being burnt: {"fuel_amount"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class PowerManagerSaveModelComponent : ComponentSaveModel
{
    public const string TypeKey = "PowerManagerSaveModelComponent";

    [SaveField("fuel_amount")]
    public float FuelAmount { get; set; }
}
