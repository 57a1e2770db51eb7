using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;

/// <summary>Whether a traveler shack's radio is on (for good once it is) and where a player travelling to it arrives.</summary>
public sealed class TravelerShackDataComponent : EntityDataComponent
{
    private TravelerShackSaveModel? savePart;

    /// <summary>Set on the template: the shack is on from the start, whatever its save says.</summary>
    public bool IsActivatedByDefault { get; set; }

    public bool IsActivated { get; set; }

    /// <summary>The arrival point; the shack's own object when the template names none.</summary>
    public Transform? SpawnTransform { get; set; }

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<TravelerShackSaveModel>();
        if (savePart == null)
        {
            savePart = new TravelerShackSaveModel();
            Entity.SetSavePart(savePart);
            IsActivated = IsActivatedByDefault;
            return;
        }

        IsActivated = IsActivatedByDefault || savePart.IsActivated;
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.IsActivated = IsActivated;
        }
    }
}
