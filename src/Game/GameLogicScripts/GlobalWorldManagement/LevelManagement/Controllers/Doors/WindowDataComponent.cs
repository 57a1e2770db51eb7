using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Whether a window stands open; saved.</summary>
public sealed class WindowDataComponent : EntityDataComponent
{
    private WindowDataComponentSaveModel? savePart;

    public bool IsOpened { get; set; }

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<WindowDataComponentSaveModel>();
        if (savePart == null)
        {
            savePart = new WindowDataComponentSaveModel();
            Entity.SetSavePart(savePart);
        }

        IsOpened = savePart.IsOpened;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.IsOpened = IsOpened;
        }
    }
}
