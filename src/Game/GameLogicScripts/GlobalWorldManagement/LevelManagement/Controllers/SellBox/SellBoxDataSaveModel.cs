/*
 * Reads and writes a sale as JSON, with the state under its enum name; loading forces progress,
 * state and price into their valid ranges.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>A sell box's sale: {"work_progress": 0..1, "work_state": text, "work_price": the price fixed at the start}.</summary>
public sealed class SellBoxDataSaveModel : ComponentSaveModel
{
    public const string TypeKey = "SellBoxDataSaveModel";
    public const string ProgressKey = "work_progress";
    public const string StateKey = "work_state";
    public const string PriceKey = "work_price";

    public float WorkProgress { get; set; }

    public SellBoxWorkState WorkState { get; set; }

    public int WorkPrice { get; set; }

    public override string GetTypeKey() => TypeKey;

    protected override void LoadBody(JsonValue body)
    {
        WorkProgress = Math.Clamp(body.GetFloat(ProgressKey), 0f, 1f);
        // TryParse also accepts numbers: "7" parses to an undefined value, which IsDefined turns
        // into NotStarted, whereas "2" loads as Finished. Matching is case-sensitive, so
        // "finished" loads as NotStarted too.
        WorkState = Enum.TryParse(body.GetString(StateKey, string.Empty), out SellBoxWorkState state) && Enum.IsDefined(state) ? state : SellBoxWorkState.NotStarted;
        WorkPrice = Math.Max(0, body.GetInt(PriceKey));
    }

    protected override JsonValue SaveBody() =>
        JsonValue.NewObject().Add(ProgressKey, JsonValue.FromFloat(WorkProgress)).Add(StateKey, WorkState.ToString()).Add(PriceKey, WorkPrice);
}
