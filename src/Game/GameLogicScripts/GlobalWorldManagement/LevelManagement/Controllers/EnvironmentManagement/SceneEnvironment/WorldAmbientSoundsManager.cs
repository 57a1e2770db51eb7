using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SceneEnvironment;

/// <summary>The level's ambience and music themes, made at each level start under the level manager; its sounds come
/// with the environment.</summary>
public sealed class WorldAmbientSoundsManager : Component
{
    public static WorldAmbientSoundsManager Create(Transform? parent)
    {
        var manager = AssetResourcesManager.CreateEmptyChild("AmbientSoundManager", parent).AddComponent<WorldAmbientSoundsManager>();
        manager.InitLocalSoundZones();
        return manager;
    }

    /// <summary>The local sound zone the player stands in; none outside them.</summary>
    public LocalSoundZone? CurrentLocalZone { get; private set; }

    /// <summary>Takes every local sound zone of the loaded scene.</summary>
    public void InitLocalSoundZones()
    {
        foreach (LocalSoundZone zone in GameObject.FindObjectsOfType<LocalSoundZone>())
        {
            zone.Initialize(this);
        }
    }

    public void Tick(float deltaTime)
    {
    }

    /// <summary>The ambience and music stop following the island while the player is inside the zone.</summary>
    public void EnterLocalSoundZone(LocalSoundZone zone) => CurrentLocalZone = zone;

    public void ExitLocalSoundZone(LocalSoundZone zone)
    {
        if (CurrentLocalZone == zone)
        {
            CurrentLocalZone = null;
        }
    }

    public void Shutdown() => GameObject.Destroy(GameObject);
}
