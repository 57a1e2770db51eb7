using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

/// <summary>A terminal's hold time and whether it is activated.</summary>
public sealed class TerminalDataComponent : EntityDataComponent
{
    public float InteractionTime { get; set; } = 5f;

    public bool IsActivated { get; set; }

    public float InteractionTimer { get; set; }

    public TerminalComponentSaveModel? SavePart { get; private set; }

    public override void RestoreFromSaveModel()
    {
        SavePart = Entity.GetSavePart<TerminalComponentSaveModel>();
        if (SavePart == null)
        {
            SavePart = new TerminalComponentSaveModel();
            Entity.SetSavePart(SavePart);
        }

        IsActivated = SavePart.IsActivated;
    }

    public override void WriteToSaveModel()
    {
        if (SavePart != null)
        {
            SavePart.IsActivated = IsActivated;
        }
    }
}
