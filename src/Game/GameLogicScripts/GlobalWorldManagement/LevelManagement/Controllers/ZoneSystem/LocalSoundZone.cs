using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SceneEnvironment;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>A place with its own sound (a cave, a bunker) that takes the ambience over while the player is inside.</summary>
public sealed class LocalSoundZone : TriggeredZone
{
    public const string PlayerTag = "Player";

    private WorldAmbientSoundsManager? manager;

    public PlayerGlobalSoundZone SoundZoneType { get; set; }

    protected override void OnInit(object? context)
    {
        SetTag(PlayerTag);
        manager = context as WorldAmbientSoundsManager;
    }

    protected override void OnZoneEnter(Collider other) => manager?.EnterLocalSoundZone(this);

    protected override void OnZoneExit(Collider other) => manager?.ExitLocalSoundZone(this);
}
