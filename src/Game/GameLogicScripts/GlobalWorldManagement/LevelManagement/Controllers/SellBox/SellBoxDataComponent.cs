using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SellBox;

/// <summary>How long a sale takes, how far it is and its state.</summary>
public sealed class SellBoxDataComponent : EntityDataComponent
{
    private SellBoxSaveModel? savePart;

    public float WorkDuration { get; private set; }

    public float WorkTime { get; set; }

    public float WorkProgress { get; set; }

    public SellBoxWorkState WorkState { get; set; }

    public Inventory? Inventory { get; set; }

    public override void InitFromTemplate() => WorkDuration = Template?.GetProperty<SellBoxProperties>()?.ConversionDurationInSeconds ?? 0f;

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<SellBoxSaveModel>();
        if (savePart == null)
        {
            savePart = new SellBoxSaveModel();
            Entity.SetSavePart(savePart);
            WorkProgress = 0f;
            WorkTime = 0f;
            WorkState = SellBoxWorkState.NotStarted;
            return;
        }

        WorkProgress = savePart.WorkProgress;
        WorkTime = savePart.WorkProgress * WorkDuration;
        WorkState = savePart.WorkState;
    }

    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        savePart.WorkProgress = WorkProgress;
        savePart.WorkState = WorkState;
    }
}
