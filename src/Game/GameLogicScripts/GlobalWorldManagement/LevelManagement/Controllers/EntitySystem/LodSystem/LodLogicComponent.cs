using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>
/// Gives its entity a level of detail from the distance to the LOD targets: the entity takes a pooled view part when
/// the state leaves Disabled and gives it back when the state reaches Disabled; every change is sent as
/// "lod_state_changed". It joins the space cluster of its position once, and a static object pauses while that cluster
/// is inactive. The level's LOD manager and space grid are those of the registry that owns the entity.
/// </summary>
public sealed class LodLogicComponent : EntityLogicComponent, ILodTarget, ILodComponent, ISpaceClusterMember
{
    public const string LodStateChangedEvent = "lod_state_changed";

    // Boxed once, so a state change allocates nothing.
    private static readonly object[] BoxedStates = Enumerable.Range(-1, 7).Select(static s => (object)(EntityLodState)s).ToArray();

    private LodDataComponent? data;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.LevelOfDetails;
        data = GetEntity().GetDataComponent<LodDataComponent>();
        if (data != null)
        {
            data.UpdatingStateEnabled = true;
            data.CurrentLodState = EntityLodState.Disabled;
        }
    }

    public override void Restore()
    {
        if (data == null)
        {
            return;
        }

        // Without distances nothing can be evaluated: the entity stays Disabled and never registers.
        if (data.LodDistancesSqr.Length == 0)
        {
            Debug.LogError("No LOD states in LodDataComponent on " + GetEntity().Name);
            return;
        }

        UpdateCluster();
        if (data.UpdatingStateEnabled)
        {
            Lod?.Register(this);
        }
    }

    public override void OnEntityDestroyed()
    {
        Lod?.Unregister(this);
        LeaveCluster();
    }

    public float GetSqrDistanceToTargets(IReadOnlyList<Transform> targets, bool force)
    {
        ArgumentNullException.ThrowIfNull(targets);
        Vector3 position = GetEntity().CachedTransform.Position;
        float nearest = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            Transform target = targets[i];
            if (!target.GameObject.IsDestroyed)
            {
                nearest = MathF.Min(nearest, Vector3.DistanceSquared(position, target.Position));
            }
        }

        if (data == null || data.LodDistancesSqr.Length == 0 || (!force && IsInBand(nearest, data.CurrentLodState)))
        {
            return nearest;
        }

        ApplyLodState(StateFor(nearest));
        return nearest;
    }

    public string GetViewPartName() => data?.ViewPartPrefabName ?? string.Empty;

    public EntityLodState GetLodState() => data?.CurrentLodState ?? EntityLodState.Disabled;

    /// <summary>Its cluster became active: a static object resumes updating.</summary>
    public void Activate()
    {
        if (data is { StaticObject: true })
        {
            ResumeUpdating();
        }
    }

    /// <summary>Its cluster became inactive: a static object pauses and gives its view part back.</summary>
    public void Deactivate()
    {
        if (data is { StaticObject: true })
        {
            PauseUpdating();
            ApplyLodState(EntityLodState.Disabled);
        }
    }

    public void Tick(float deltaTime)
    {
    }

    public Vector3 GetPosition() => GetEntity().CachedTransform.Position;

    /// <summary>Takes or returns the pooled view part when Disabled is left or reached, then announces the state.</summary>
    public void ApplyLodState(EntityLodState state)
    {
        if (data == null || data.CurrentLodState == state)
        {
            return;
        }

        EntityController entity = GetEntity();
        if (state == EntityLodState.Disabled)
        {
            entity.ReleasePooledView();
        }
        else if (data.CurrentLodState == EntityLodState.Disabled)
        {
            entity.AcquirePooledView();
        }

        data.CurrentLodState = state;
        SendEvent(LodStateChangedEvent, BoxedStates[(int)state + 1]);
    }

    public void ResumeUpdating()
    {
        if (data is { UpdatingStateEnabled: false })
        {
            data.UpdatingStateEnabled = true;
            Lod?.Register(this);
        }
    }

    public void PauseUpdating()
    {
        if (data is { UpdatingStateEnabled: true })
        {
            data.UpdatingStateEnabled = false;
            Lod?.Unregister(this);
        }
    }

    /// <summary>Joins the cluster of the entity's position, leaving an earlier one; none outside the grid.</summary>
    public void UpdateCluster()
    {
        GameSpaceManager? grid = Registry?.SpaceManager;
        if (data == null || grid == null)
        {
            return;
        }

        Vector3 position = GetPosition();
        if (grid.IsInCluster(data.ParentCluster, position))
        {
            return;
        }

        LeaveCluster();
        SpaceCluster? cluster = grid.GetClusterAt(position);
        data.ParentCluster = cluster;
        cluster?.AddMember(this);

        // Joining a cluster that idles on a running grid: wait as its other members do.
        if (cluster is { IsActive: false } && grid.IsRunning)
        {
            Deactivate();
        }
    }

    public void LeaveCluster()
    {
        if (data?.ParentCluster != null)
        {
            data.ParentCluster.RemoveMember(this);
            data.ParentCluster = null;
        }
    }

    private LevelObjectManager? Registry => GetEntity().Owner as LevelObjectManager;

    private LodManager? Lod => Registry?.LodManager;

    private EntityLodState StateFor(float sqrDistance)
    {
        float[] bounds = data!.LodDistancesSqr;
        for (int i = 0; i < bounds.Length; i++)
        {
            if (sqrDistance <= bounds[i])
            {
                return (EntityLodState)i;
            }
        }

        return EntityLodState.Disabled;
    }

    /// <summary>Level i covers (bound i−1, bound i]; Disabled covers everything above the last bound.</summary>
    private bool IsInBand(float sqrDistance, EntityLodState state)
    {
        float[] bounds = data!.LodDistancesSqr;
        if (state == EntityLodState.Disabled)
        {
            return sqrDistance > bounds[^1];
        }

        int level = (int)state;
        return level < bounds.Length && sqrDistance <= bounds[level] && (level == 0 || sqrDistance > bounds[level - 1]);
    }
}
