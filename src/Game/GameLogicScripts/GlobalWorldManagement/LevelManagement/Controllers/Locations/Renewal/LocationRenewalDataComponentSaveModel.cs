using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>A location's last renewal: {"renewal_time_binary": 64-bit binary UTC date-time}.</summary>
[ComponentRecord(TypeKey)]
public sealed class LocationRenewalDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "LocationRenewalDataComponentSaveModel";

    /// <summary>The minimum date-time when the key is missing.</summary>
    public DateTime RenewalTime { get; set; } = DateTime.MinValue;

    protected override void LoadBody(JsonValue body) =>
        RenewalTime = body.ContainsKey("renewal_time_binary") ? DateTime.FromBinary(body.GetLong("renewal_time_binary")) : DateTime.MinValue;

    protected override JsonValue SaveBody() => JsonValue.NewObject().Add("renewal_time_binary", RenewalTime.ToBinary());
}
