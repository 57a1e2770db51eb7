using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.Renewal;

/// <summary>A location's last renewal: {"renewal_time_binary": 64-bit binary UTC date-time}.</summary>
[ComponentRecord(TypeKey)]
public sealed class LocationRenewalDataComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "LocationRenewalDataComponentSaveModel";

    /// <summary>The minimum date-time when the key is missing.</summary>
    [SaveField("renewal_time_binary")]
    public DateTime RenewalTime { get; set; } = DateTime.MinValue;
}
