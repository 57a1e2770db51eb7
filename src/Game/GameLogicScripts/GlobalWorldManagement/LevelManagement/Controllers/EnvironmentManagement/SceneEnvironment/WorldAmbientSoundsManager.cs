using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SceneEnvironment;

/// <summary>The level's ambience and music themes, made at each level start under the level manager; its sounds come
/// with the environment.</summary>
public sealed class WorldAmbientSoundsManager : Component
{
    public static WorldAmbientSoundsManager Create(Transform? parent) =>
        AssetResourcesManager.CreateEmptyChild("AmbientSoundManager", parent).AddComponent<WorldAmbientSoundsManager>();

    public void Tick(float deltaTime)
    {
    }

    public void Shutdown() => GameObject.Destroy(GameObject);
}
