using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;

/// <summary>
/// Walls in the playable rectangle of the level's place: trigger walls just outside it, solid walls beyond those and
/// a solid ceiling, all under the scene's "SceneCenter" object.
/// </summary>
public sealed class MapBoundsCreator : LevelLogicPreplacedController
{
    public const string SceneCenterName = "SceneCenter";
    public const string TriggerName = "Bound";
    public const string WallName = "ColliderBound";

    public override void Init()
    {
        if (LevelManager.Instance?.CurrentScene?.GetLevelContent(LevelContentType.MapBounds) is SceneBoundsData bounds)
        {
            Build(FindOrMakeCenter(bounds), bounds.SizeX, bounds.SizeY);
        }
    }

    /// <summary>West, east, north and south, each trigger before its wall, then the ceiling.</summary>
    public static void Build(Transform center, float x, float z)
    {
        ArgumentNullException.ThrowIfNull(center);
        AddTrigger(center, new Vector3((-x / 2f) - 10f, 0f, 0f), new Vector3(20f, 100f, z));
        AddWall(center, new Vector3((-x / 2f) - 30f, 0f, 0f), new Vector3(20f, 2000f, z + 40f));
        AddTrigger(center, new Vector3((x / 2f) + 10f, 0f, 0f), new Vector3(20f, 100f, z));
        AddWall(center, new Vector3((x / 2f) + 30f, 0f, 0f), new Vector3(20f, 2000f, z + 40f));
        AddTrigger(center, new Vector3(0f, 0f, (z / 2f) + 10f), new Vector3(x, 100f, 20f));
        AddWall(center, new Vector3(0f, 0f, (z / 2f) + 30f), new Vector3(x + 40f, 2000f, 20f));
        AddTrigger(center, new Vector3(0f, 0f, (-z / 2f) - 10f), new Vector3(x, 100f, 20f));
        AddWall(center, new Vector3(0f, 0f, (-z / 2f) - 30f), new Vector3(x + 40f, 2000f, 20f));
        AddWall(center, new Vector3(0f, 1000f, 0f), new Vector3(x, 20f, z));
    }

    /// <summary>The scene's centre object; a scene without one gets it at the centre of its bounds.</summary>
    private static Transform FindOrMakeCenter(SceneBoundsData bounds)
    {
        if (GameObject.Find(SceneCenterName) is { } center)
        {
            return center.Transform;
        }

        Transform made = AssetResourcesManager.CreateEmptyChild(SceneCenterName, null).Transform;
        made.Position = new Vector3(bounds.CenterX, 0f, bounds.CenterY);
        return made;
    }

    private static void AddTrigger(Transform center, Vector3 position, Vector3 size)
    {
        GameObject bound = AssetResourcesManager.CreateEmptyChild(TriggerName, center);
        bound.Transform.LocalPosition = position;
        bound.AddComponent<MapBoundsTrigger>();
        BoxCollider box = bound.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    private static void AddWall(Transform center, Vector3 position, Vector3 size)
    {
        GameObject wall = AssetResourcesManager.CreateEmptyChild(WallName, center);
        wall.Transform.LocalPosition = position;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
