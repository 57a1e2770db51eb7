/*
 * Converts a station's burning state to and from a JSON object, through key constants shared by
 * both directions. Time left and full time are stored separately, which lets the burnt share be
 * worked out after a load.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Conversion;

/// <summary>A station's fire: {"current_item_name", "current_burning_time", "full_burning_time", "is_working_now"}.
/// A record without the full time takes the time left as full.</summary>
[ComponentRecord(TypeKey)]
public sealed class FireConversionPowerComponentSaveModel : ComponentSaveModel
{
    public const string TypeKey = "FireConversionPowerComponentSaveModel";
    public const string CurrentItemNameKey = "current_item_name";
    public const string CurrentBurningTimeKey = "current_burning_time";
    public const string FullBurningTimeKey = "full_burning_time";
    public const string IsWorkingNowKey = "is_working_now";

    /// <summary>The burning item's name; "ItemBaseNull" when nothing burns.</summary>
    public string CurrentItemName { get; set; } = string.Empty;

    public float BurningTimeLeft { get; set; }

    public float BurningTimeFull { get; set; }

    public bool IsWorking { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        // Null becomes an empty string, so after a load an empty name can occur as well as the
        // "ItemBaseNull" text.
        CurrentItemName = body.GetString(CurrentItemNameKey, string.Empty) ?? string.Empty;
        BurningTimeLeft = body.GetFloat(CurrentBurningTimeKey);
        // Must follow the line above, whose result is the default here. A record with 12.5 left
        // and no full time loads as 12.5 of 12.5; read in the other order, the default would be
        // the property's earlier value.
        BurningTimeFull = body.GetFloat(FullBurningTimeKey, BurningTimeLeft);
        IsWorking = body.GetBool(IsWorkingNowKey);
    }

    /// <summary>
    /// Always writes the full time, so a record that lacked it on loading has it once saved again.
    /// </summary>
    protected override JsonValue SaveBody() => JsonValue.NewObject()
        .Add(CurrentItemNameKey, CurrentItemName)
        .Add(CurrentBurningTimeKey, BurningTimeLeft)
        .Add(FullBurningTimeKey, BurningTimeFull)
        .Add(IsWorkingNowKey, IsWorking);
}
