using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;

/// <summary>
/// Keeps a navigation mesh baked in a box around a tracked transform (the player): the box sits on a 50 m grid
/// cell and is baked again when the player has moved 50 m from its centre or the environment inside it changed.
/// </summary>
public sealed class LocalNavMeshBuilder : Component, INavMeshBoundsProvider, IEventBusSubscriber
{
    public const string AssetKey = "local_nav_mesh_builder";

    private const float RecentreDistanceSqr = 2500f;
    private const float GridStep = 50f;
    private const float HalfStep = 25f;
    private const float RecentreCheckPeriod = 1f;
    private const float EnvironmentBakeDelay = 0.1f;

    private Transform? ownTransform;
    private ObjectPoolController? pool;
    private float recentreCountdown;

    public Vector3 Size { get; set; } = new(150f, 150f, 150f);

    public Bounds CurrentBounds { get; private set; }

    public BoxNavMeshBaker? Baker { get; private set; }

    public Transform? Tracked { get; private set; }

    /// <summary>Makes the builder from its asset and starts tracking; none (with an error) when the asset is missing.</summary>
    public static LocalNavMeshBuilder? Create(Transform? tracked)
    {
        GameObject? made = AssetResourcesManager.InstantiateObject(AssetKey, null, false);
        LocalNavMeshBuilder? builder = made?.GetComponent<LocalNavMeshBuilder>();
        if (builder == null)
        {
            Debug.LogError("LocalNavMeshBuilder not found on " + AssetKey);
            return null;
        }

        builder.Setup();
        if (tracked != null)
        {
            builder.Track(tracked);
        }

        return builder;
    }

    /// <summary>The centre of the 50 m grid cell a coordinate lies in; 0 counts as positive.</summary>
    public static float SnapToCell(float v) => v - (v % GridStep) + (HalfStep * (v >= 0f ? 1f : -1f));

    public static Vector3 SnapToCell(Vector3 p) => new(SnapToCell(p.X), SnapToCell(p.Y), SnapToCell(p.Z));

    public void Setup()
    {
        ownTransform = Transform;
        CurrentBounds = new Bounds(CurrentBounds.Center, Size);
        pool = LevelManager.Instance?.PoolController;
        Baker = pool?.IsPoolingEnabled == true ? pool.Pop(BoxNavMeshBaker.AssetKey) as BoxNavMeshBaker : null;
        if (Baker == null)
        {
            Baker = AssetResourcesManager.InstantiateObject(BoxNavMeshBaker.AssetKey, null, false)?.GetComponent<BoxNavMeshBaker>();
            if (Baker == null)
            {
                Debug.LogError("BoxNavMeshBaker not found on " + BoxNavMeshBaker.AssetKey);
            }

            Baker?.Init();
        }

        EventBus.GetInstance().Subscribe(Topic.EnvironmentChanged, this);
    }

    public void Track(Transform tracked)
    {
        Tracked = tracked;
        Recentre(tracked.Position);
    }

    public void Tick(float deltaTime)
    {
        if (Tracked == null || Tracked.GameObject.IsDestroyed)
        {
            return;
        }

        recentreCountdown -= deltaTime;
        if (recentreCountdown > 0f)
        {
            return;
        }

        recentreCountdown = RecentreCheckPeriod;
        if (Vector3.DistanceSquared(Tracked.Position, (ownTransform ?? Transform).Position) >= RecentreDistanceSqr)
        {
            Recentre(Tracked.Position);
        }
    }

    public Bounds GetBounds() => CurrentBounds;

    public void OnMessage(EventBusMessage message)
    {
        if (message is EnvironmentChangedMessage changed && message.Topic == Topic.EnvironmentChanged)
        {
            RebakeForConstructionChange(changed.Position);
        }
    }

    /// <summary>
    /// The hook for anything that changes what creatures can walk on here (a construction built, moved or torn down
    /// at the point): inside the box the mesh is baked again a tenth of a second later, on a worker; outside, nothing.
    /// True when a bake was asked for.
    /// </summary>
    public bool RebakeForConstructionChange(Vector3 position)
    {
        if (Baker == null || !CurrentBounds.Contains(position))
        {
            return false;
        }

        Baker.BakeLater(CurrentBounds, EnvironmentBakeDelay);
        return true;
    }

    public void Dispose()
    {
        EventBus.GetInstance().Unsubscribe(Topic.EnvironmentChanged, this);
        Baker?.Release();
        Baker = null;
        Tracked = null;
        GameObject.Destroy(GameObject);
    }

    private void Recentre(Vector3 point)
    {
        Vector3 centre = SnapToCell(point);
        (ownTransform ?? Transform).Position = centre;
        CurrentBounds = new Bounds(centre, Size);
        Baker?.BakeLater(CurrentBounds, 0f);
    }
}
