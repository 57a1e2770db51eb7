using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;

/// <summary>The fuel unit being burnt: {"fuel_amount"}.</summary>
[ComponentRecord(TypeKey)]
public sealed class PowerManagerSaveModelComponent : ComponentSaveModel
{
    public const string TypeKey = "PowerManagerSaveModelComponent";

    public float FuelAmount { get; set; }

    protected override void LoadBody(JsonValue body) => FuelAmount = body.GetFloat("fuel_amount");

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add("fuel_amount", FuelAmount);
}
