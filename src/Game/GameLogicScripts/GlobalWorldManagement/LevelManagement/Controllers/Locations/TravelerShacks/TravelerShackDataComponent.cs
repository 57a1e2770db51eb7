using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;

/// <summary>Whether a traveler shack's radio is on (for good once it is) and where a player travelling to it arrives.</summary>
public sealed class TravelerShackDataComponent : RecordDataComponent<TravelerShackSaveModel>
{
    /// <summary>Set on the template: the shack is on from the start, whatever its save says.</summary>
    public bool IsActivatedByDefault { get; set; }

    public bool IsActivated
    {
        get => Record.IsActivated;
        set => Record.IsActivated = value;
    }

    /// <summary>The arrival point; the shack's own object when the template names none.</summary>
    public Transform? SpawnTransform { get; set; }

    protected override void OnRestored() => IsActivated = IsActivatedByDefault || IsActivated;

    protected override void OnFresh() => IsActivated = IsActivatedByDefault;
}
