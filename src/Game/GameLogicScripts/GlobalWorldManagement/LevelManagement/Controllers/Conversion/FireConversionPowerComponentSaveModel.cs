using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;

/// <summary>A station's fire: {"current_item_name", "current_burning_time", "full_burning_time", "is_working_now"}.
/// A record without the full time takes the time left as full.</summary>
[ComponentRecord(TypeKey)]
public sealed class FireConversionPowerComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "FireConversionPowerComponentSaveModel";
    private const string FullBurningTimeKey = "full_burning_time";

    /// <summary>The burning item's name; "ItemBaseNull" when nothing burns.</summary>
    [SaveField("current_item_name")]
    public string CurrentItemName { get; set; } = string.Empty;

    [SaveField("current_burning_time")]
    public float BurningTimeLeft { get; set; }

    [SaveField(FullBurningTimeKey)]
    public float BurningTimeFull { get; set; }

    [SaveField("is_working_now")]
    public bool IsWorking { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        base.LoadBody(body);
        if (!body.HasField(FullBurningTimeKey))
        {
            BurningTimeFull = BurningTimeLeft;
        }
    }
}
