using System.Collections;
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>
/// A creature spawn zone: at level start it brings back its saved creatures while its cooldown (UTC hours) runs, or
/// rolls new ones from its spawn list on its own navigation mesh, baked over the zone's box when the level starts.
/// </summary>
public class BasicLifeFormsSpawnZoneLogicComponent : EntityLogicComponent, INavMeshBoundsProvider
{
    private const int SpawnPointTries = 10;
    private const float SpawnSampleDistance = 1f;

    private bool explored;
    private int walkableMask;
    private Bounds navBounds;

    public BasicLifeFormsSpawnZoneDataComponent? Data { get; private set; }

    public IZoneArea? Area { get; private set; }

    public ExploreAnimalsZone? ExploreZone { get; private set; }

    /// <summary>Bakes the zone's own mesh; set in the zone's scene object.</summary>
    public BoxNavMeshBaker? Baker { get; private set; }

    /// <summary>The box of the zone's navigation mesh, around its object.</summary>
    public Vector3 NavMeshSize { get; set; } = new(60f, 40f, 60f);

    /// <summary>The zone's mesh is baked and its creatures are placed.</summary>
    public bool IsReady { get; private set; }

    internal Random Random { get; set; } = Random.Shared;

    public override void Init() => Data = GetEntity().GetDataComponent<BasicLifeFormsSpawnZoneDataComponent>();

    public override void Restore()
    {
        walkableMask = 1 << NavMesh.GetAreaFromName(BasicLifeForm.WalkableArea);
        navBounds = new Bounds(Transform.Position, NavMeshSize);
        Area = GetComponent<IZoneArea>() ?? GetComponentInChildren<IZoneArea>();
        ExploreZone = GetComponentInChildren<ExploreAnimalsZone>();
        ExploreZone?.Initialize(this);
        Baker = GetComponent<BoxNavMeshBaker>();
        if (Baker != null)
        {
            Baker.AreaName = BasicLifeForm.WalkableArea;
            Baker.Init();
        }

        if (Data == null)
        {
            return;
        }

        double seconds = (GameTimeController.GetUtcNow() - Data.SpawnTime).TotalSeconds;
        bool cooling = seconds < Data.CooldownHours * 3600.0;
        Data.PlacersPending = true;
        StartRoutine(PlaceWhenBaked(cooling));
    }

    public override void OnEntityDestroyed()
    {
        if (Data != null)
        {
            foreach (LifeFormSpawnSlot slot in Data.Placers)
            {
                slot.Deactivate();
                slot.LeaveGridCell();
            }
        }

        Baker?.RemoveData();
    }

    // The mesh's bake worker and the sources it holds would otherwise outlive the level.
    public override void OnLevelUnloaded() => Baker?.RemoveData();

    public Bounds GetBounds() => navBounds;

    /// <summary>Kept in the zone's data, so it is saved; a zone without data keeps it here.</summary>
    public bool GetExploredByPlayer() => Data?.ExploredByPlayer ?? explored;

    public bool IsExploredByPlayer() => GetExploredByPlayer();

    public virtual void SetExploredByPlayer(bool value)
    {
        explored = value;
        if (Data != null)
        {
            Data.ExploredByPlayer = value;
            GetEntity().RegisterForSave();
        }
    }

    /// <summary>Every slot back to the pool and out of the grid, then a new roll.</summary>
    public void Renew()
    {
        if (Data == null)
        {
            return;
        }

        foreach (LifeFormSpawnSlot slot in Data.Placers)
        {
            slot.Release();
        }

        Data.Placers.Clear();
        SpawnNew();
    }

    public void SpawnNew()
    {
        if (Data == null)
        {
            return;
        }

        Data.SpawnTime = GameTimeController.GetUtcNow();
        foreach (SerializedBasicLifeFormSpawnObject row in Data.SpawnList)
        {
            if (row.LifeFormType == BasicLifeFormType.None)
            {
                continue;
            }

            for (int i = 0; i < row.Count; i++)
            {
                float r = Random.NextSingle() * 100f;
                if (row.Chance >= r && FindSpawnPoint(out Vector3 point))
                {
                    LifeFormSpawnSlot slot = MakeSlot();
                    slot.SetPosition(point);
                    slot.SetLifeFormType(row.LifeFormType);
                    Data.Placers.Add(slot);
                    slot.UpdateGridCell();
                }
            }
        }

        GetEntity().RegisterForSave();
    }

    /// <summary>A point of the zone on its walkable mesh; false with the zero vector after 10 misses.</summary>
    public bool FindSpawnPoint(out Vector3 point)
    {
        for (int i = 0; i < SpawnPointTries && Area != null; i++)
        {
            if (NavMesh.SamplePosition(Area.GetRandomPoint(), out NavMeshHit hit, SpawnSampleDistance, walkableMask))
            {
                point = hit.Position;
                return true;
            }
        }

        point = Vector3.Zero;
        return false;
    }

    private LifeFormSpawnSlot MakeSlot() => new(Data!.RootObject) { Zone = this };

    private IEnumerator PlaceWhenBaked(bool restoreSaved)
    {
        if (Baker != null)
        {
            AsyncOperation bake = Baker.BakeAsync(navBounds);
            yield return new WaitUntil(() => bake.IsDone);
        }

        if (restoreSaved && Data!.SaveModel != null)
        {
            foreach (SpawnZoneSlotSave record in Data.SaveModel.Placers)
            {
                if (record is LifeFormZoneSave save)
                {
                    LifeFormSpawnSlot slot = MakeSlot();
                    slot.RestoreFromSave(save);
                    slot.UpdateGridCell();
                    Data.Placers.Add(slot);
                }
            }
        }
        else
        {
            SpawnNew();
        }

        Data!.PlacersPending = false;
        IsReady = true;
    }
}
