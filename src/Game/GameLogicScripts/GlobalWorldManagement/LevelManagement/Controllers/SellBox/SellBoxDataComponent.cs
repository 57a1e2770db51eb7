/*
 * Holds a sale's working values: progress and state live in the saved record, while duration,
 * elapsed time and inventory are filled in again at run time. SellBoxLogicComponent sets Inventory
 * and advances WorkTime and WorkProgress together.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>How long a sale takes, how far it is and its state.</summary>
public sealed class SellBoxDataComponent : RecordDataComponent<SellBoxSaveModel>
{
    public float WorkDuration { get; private set; }

    public float WorkTime { get; set; }

    public float WorkProgress
    {
        get => Record.WorkProgress;
        set => Record.WorkProgress = value;
    }

    public SellBoxWorkState WorkState
    {
        get => Record.WorkState;
        set => Record.WorkState = value;
    }

    public Inventory? Inventory { get; set; }

    public override void InitFromTemplate() => WorkDuration = Template?.GetProperty<SellBoxProperties>()?.ConversionDurationInSeconds ?? 0f;

    /// <summary>
    /// Elapsed time is rebuilt from the saved fraction, so 0.25 of a 7200 s sale gives 1800 s;
    /// WorkDuration must be set before this runs.
    /// </summary>
    protected override void OnRestored() => WorkTime = WorkProgress * WorkDuration;

    protected override void OnFresh() => WorkTime = 0f;
}
