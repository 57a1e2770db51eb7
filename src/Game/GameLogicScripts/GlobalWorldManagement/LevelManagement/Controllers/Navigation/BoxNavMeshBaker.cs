using System.Collections;
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;

/// <summary>
/// Bakes one navigation mesh inside a box from the physics colliders there. The bake itself runs on a worker;
/// this component only collects the sources and waits. The modifier volumes are shared by the level's bakers.
/// </summary>
public sealed class BoxNavMeshBaker : Component, IPoolable
{
    public const string AssetKey = "box_navmesh_baker";
    public const string RuntimeBakeArea = "RuntimeBake";

    /// <summary>The creature agent type; its settings are baked with finer voxels and fixed tiles.</summary>
    private const int AgentTypeIndex = 1;
    private const float VoxelSize = 0.25f;
    private const int TileSize = 64;

    private readonly List<NavMeshBuildSource> modifierVolumes = new();
    private readonly List<NavMeshBuildSource> sources = new();
    private NavMeshBuildSettings? settings;
    private NavMeshDataInstance instance;

    /// <summary>The area the baked ground gets: the runtime box's own, or "Walkable" for a spawn zone's mesh.</summary>
    public string AreaName { get; set; } = RuntimeBakeArea;

    /// <summary>Layers whose colliders take part; every layer unless the asset says otherwise.</summary>
    public int LayerMask { get; set; } = Platform.Physics.AllLayers;

    public NavMeshData? Data { get; private set; }

    /// <summary>The sources of the last bake, as handed to the navigation system.</summary>
    public IReadOnlyList<NavMeshBuildSource> Sources => sources;

    /// <summary>How many bakes were started (a measure for tests).</summary>
    public int BakeRequests { get; private set; }

    public void Init()
    {
        Data = new NavMeshData(BuildSettings().AgentTypeID);
        instance = NavMesh.AddNavMeshData(Data);
    }

    /// <summary>Waits the delay (0 or 0.1 s), then bakes the bounds and waits for the bake to finish.</summary>
    public Routine BakeLater(Bounds bounds, float delay) => StartRoutine(BakeRoutine(bounds, delay));

    public AsyncOperation BakeAsync(Bounds bounds)
    {
        if (Data == null)
        {
            Init();
        }

        CollectSources(bounds);
        BakeRequests++;
        return NavMeshBuilder.UpdateNavMeshDataAsync(Data!, BuildSettings(), sources, bounds);
    }

    public void Release()
    {
        RemoveData();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Takes the mesh out of the navigation, leaving the object (a spawn zone's baker goes with its zone).</summary>
    public void RemoveData()
    {
        instance.Remove();
        Data = null;
    }

    protected override void OnDestroy() => RemoveData();

    public void OnPushedToPool()
    {
    }

    public void OnPoppedFromPool()
    {
    }

    public Transform GetPoolTransform() => Transform;

    private IEnumerator BakeRoutine(Bounds bounds, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        AsyncOperation bake = BakeAsync(bounds);
        yield return new WaitUntil(() => bake.IsDone);
    }

    private void CollectSources(Bounds bounds)
    {
        modifierVolumes.Clear();
        IReadOnlyList<NavMeshModifierVolume> volumes = GameObject.Engine.Registry.All<NavMeshModifierVolume>();
        for (int i = 0; i < volumes.Count; i++)
        {
            NavMeshModifierVolume volume = volumes[i];
            Transform t = volume.Transform;
            Vector3 scale = Vector3.Abs(t.LossyScale);
            modifierVolumes.Add(new NavMeshBuildSource
            {
                Shape = NavMeshBuildSourceShape.ModifierBox,
                Transform = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.TransformPoint(volume.Center)),
                Size = volume.Size * scale,
                Area = volume.Area,
                Component = volume,
            });
        }

        NavMeshBuilder.CollectSources(bounds, LayerMask, NavMesh.GetAreaFromName(AreaName), sources);

        // Triggers are not ground; carving obstacles cut themselves out at run time, and agents move.
        // Creatures' body parts move with them, so they are no ground either.
        sources.RemoveAll(source => source.Component is Collider { IsTrigger: true }
            || source.Component?.GetComponent<LifeFormHitableCollider>() != null
            || source.Component?.GetComponent<NavMeshAgent>() != null
            || source.Component?.GetComponent<NavMeshObstacle>() is { Carving: true });
        sources.AddRange(modifierVolumes);
    }

    private NavMeshBuildSettings BuildSettings()
    {
        if (settings == null)
        {
            NavMeshBuildSettings made = NavMesh.GetSettingsByIndex(AgentTypeIndex);
            if (made.AgentTypeID == -1)
            {
                made.AgentTypeID = 0;
            }

            made.OverrideVoxelSize = true;
            made.VoxelSize = VoxelSize;
            made.OverrideTileSize = true;
            made.TileSize = TileSize;
            settings = made;
        }

        return settings.Value;
    }
}
