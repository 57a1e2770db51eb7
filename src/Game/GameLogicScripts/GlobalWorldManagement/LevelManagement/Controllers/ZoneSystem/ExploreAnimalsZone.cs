using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>The area around a creature spawn zone: walking in marks the zone explored for the map.</summary>
public sealed class ExploreAnimalsZone : TriggeredZone
{
    private BasicLifeFormsSpawnZoneLogicComponent? spawnZone;

    /// <summary>Object asset of the zone's marker on the map.</summary>
    public string MapMarkerPrefab { get; set; } = string.Empty;

    public bool IsExplored() => IsInitialized && spawnZone != null && spawnZone.IsExploredByPlayer();

    protected override void OnInit(object? context)
    {
        SetTag(LocalSoundZone.PlayerTag);
        spawnZone = context as BasicLifeFormsSpawnZoneLogicComponent;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (spawnZone != null && !spawnZone.GetExploredByPlayer())
        {
            spawnZone.SetExploredByPlayer(true);
        }
    }
}
