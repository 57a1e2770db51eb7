using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// A level with 500 construction parts (100 foundations, each with a window wall, a door wall, a plain wall and a
/// floor, with a window and a door fitted): writing the level's save record with them, building them again from their
/// saved records (links rebuilt), and placing one more wall on a free snap point as the placer in hand does. A frame
/// at 30 fps has 33 ms.
/// </summary>
[MemoryDiagnoser]
public class ConstructionBenchmarks
{
    private const int Foundations = 100;

    private IslandRun? run;
    private List<EntitySaveModel> saved = new();
    private EntityController? placed;
    private ConstructionPartPlacer? freePlacer;

    private static LevelObjectManager Objects => LevelManager.Instance!.ObjectManager!;

    [GlobalSetup]
    public void Setup()
    {
        run = IslandRun.Start(0, 0);
        Vector3 origin = LevelManager.Instance!.PlayerView!.Transform.Position + new Vector3(10f, 0f, 10f);
        for (int i = 0; i < Foundations; i++)
        {
            EntityController foundation = Create("wooden_foundation_plan", origin + new Vector3(3f * (i % 10), 0f, 3f * (i / 10)));
            ConstructionObjectLogicComponent part = foundation.GetLogicComponent<ConstructionObjectLogicComponent>()!;
            EntityController windowWall = OnPlacer(part, 0, "wooden_wall_window_plan");
            EntityController doorWall = OnPlacer(part, 1, "wooden_wall_door_plan");
            OnPlacer(part, 3, "wooden_wall_plan");
            OnPlacer(part, 8, "wooden_floor_plan");
            Fit(windowWall, "wooden_window_plan");
            Fit(doorWall, "wooden_door_plan");
            freePlacer ??= part.GetPartPlacers()[2];
        }

        run.Host.RunSeconds(1f);
        saved = Objects.CollectEntitySaves().PlacedModels.Where(static m => m.TemplateName.EndsWith("_plan", StringComparison.Ordinal)).ToList();
        if (saved.Count < 5 * Foundations)
        {
            throw new InvalidOperationException("only " + saved.Count + " construction records were saved");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => run?.Dispose();

    /// <summary>The level's save record as the autosave collects it, written out as text.</summary>
    [Benchmark]
    public string SaveLevelWith500Parts() => LevelManager.Instance!.CollectSceneSave().ToJson().ToString();

    /// <summary>The parts standing now go, so the load below builds them from their records as a level start does.</summary>
    [IterationSetup(Target = nameof(LoadLevelWith500Parts))]
    public void RemoveParts()
    {
        foreach (EntityController entity in Objects.FindEntityList(static e => e.TemplateName.EndsWith("_plan", StringComparison.Ordinal)))
        {
            entity.RequestDestroy();
        }

        run!.Host.Tick();
    }

    /// <summary>The 500 parts and 200 fitted constructions made again from their records, their links rebuilt.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int LoadLevelWith500Parts()
    {
        int count = 0;
        foreach (EntitySaveModel model in saved)
        {
            if (Objects.CreateEntityFromSave(model) != null)
            {
                count++;
            }
        }

        Objects.FinishPendingEntities();
        return count;
    }

    [IterationCleanup(Target = nameof(PlaceAPart))]
    public void RemovePlaced()
    {
        placed?.RequestDestroy();
        placed = null;
        run!.Host.Tick();
    }

    /// <summary>What accepting a wall on a snap point does: the entity, its link, its restore, its snap points lit.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public EntityController? PlaceAPart()
    {
        placed = Objects.CreateEntityByName("wooden_wall_plan");
        placed!.CachedTransform.Position = freePlacer!.Transform.Position;
        placed.CachedTransform.EulerAngles = freePlacer.Transform.EulerAngles;
        ConstructionObjectLogicComponent part = placed.GetLogicComponent<ConstructionObjectLogicComponent>()!;
        freePlacer.Occupy(part);
        Objects.FinishPendingEntities();
        placed.RegisterForSave();
        part.ShowPlacersFor("wall");
        freePlacer.Release();
        return placed;
    }

    private static EntityController Create(string template, Vector3 position)
    {
        EntityController entity = Objects.CreateEntityByName(template) ?? throw new InvalidOperationException("no template " + template);
        entity.CachedTransform.Position = Terrain.Active!.SurfacePoint(position) + new Vector3(0f, 0.6f, 0f);
        Objects.FinishPendingEntities();
        entity.RegisterForSave();
        return entity;
    }

    private static EntityController OnPlacer(ConstructionObjectLogicComponent parent, int index, string template)
    {
        ConstructionPartPlacer placer = parent.GetPartPlacers()[index];
        EntityController entity = Objects.CreateEntityByName(template)!;
        entity.CachedTransform.Position = placer.Transform.Position;
        entity.CachedTransform.EulerAngles = placer.Transform.EulerAngles;
        placer.Occupy(entity.GetLogicComponent<ConstructionObjectLogicComponent>()!);
        Objects.FinishPendingEntities();
        entity.RegisterForSave();
        return entity;
    }

    private static void Fit(EntityController wall, string template)
    {
        ConstructionObjectLogicComponent part = wall.GetLogicComponent<ConstructionObjectLogicComponent>()!;
        ConstructionCustomPartPlacer placer = part.GetCustomPlacers()[0];
        EntityController entity = Objects.CreateEntityByName(template)!;
        entity.CachedTransform.Position = placer.Transform.Position;
        ConstructionCustomDataComponent data = entity.GetDataComponent<ConstructionCustomDataComponent>()!;
        data.Parent = part;
        data.ParentObjectId = part.GetId();
        data.ParentPlacerId = 0;
        Objects.FinishPendingEntities();
        entity.RegisterForSave();
    }
}
