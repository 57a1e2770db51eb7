using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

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

    public float WorkProgress { get; set; }

    public SellBoxWorkState WorkState { get; set; }

    [SaveField("work_progress")]
    internal float StoredProgress
    {
        get => WorkProgress;
        set => WorkProgress = Math.Clamp(value, 0f, 1f);
    }

    [SaveField("work_state")]
    internal string StateName
    {
        get => SellBoxWorkStateNames.Name(WorkState);
        set => WorkState = SellBoxWorkStateNames.Parse(value);
    }
}
