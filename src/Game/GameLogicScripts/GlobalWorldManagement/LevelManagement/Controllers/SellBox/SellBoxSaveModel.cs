using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>
/// A sell box's sale: {"work_progress": 0..1, "work_state": "not_started" | "in_progress" | "finished"}. Saves
/// written before the part had this key ("SellBoxDataSaveModel", the state as "InProgress" and a "work_price") are
/// still read, so a sale running in them goes on; the price is worked out again from the sealed slots.
/// </summary>
[ComponentRecord(TypeKey, EarlierKeys = [EarlierTypeKey])]
public sealed class SellBoxSaveModel : ComponentSaveModel
{
    public const string TypeKey = "sell_box";
    public const string EarlierTypeKey = "SellBoxDataSaveModel";
    public const string ProgressKey = "work_progress";
    public const string StateKey = "work_state";

    public float WorkProgress { get; set; }

    public SellBoxWorkState WorkState { get; set; }

    protected override void LoadBody(JsonValue body)
    {
        WorkProgress = Math.Clamp(body.GetFloat(ProgressKey), 0f, 1f);
        WorkState = SellBoxWorkStateNames.Parse(body.GetString(StateKey, string.Empty));
    }

    protected override JsonValue SaveBody() =>
        JsonValue.NewObject().Add(ProgressKey, JsonValue.FromFloat(WorkProgress)).Add(StateKey, SellBoxWorkStateNames.Name(WorkState));
}
