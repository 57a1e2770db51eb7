using Driftisle.CoreScripts.DataManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;

/// <summary>
/// Keeps the level's navigation area baked around a tracked transform (the player). For now it only tracks; the
/// baking comes with the creatures.
/// </summary>
public sealed class LocalNavMeshBuilder : Component
{
    public Transform? Tracked { get; private set; }

    public static LocalNavMeshBuilder Create(Transform? tracked)
    {
        LocalNavMeshBuilder builder = AssetResourcesManager.CreateEmptyChild("LocalNavMeshBuilder", null).AddComponent<LocalNavMeshBuilder>();
        builder.Tracked = tracked;
        return builder;
    }

    public void Tick(float deltaTime)
    {
    }

    public void Dispose()
    {
        Tracked = null;
        GameObject.Destroy(GameObject);
    }
}
