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
/// at 30 fps has 33 ms. Each is measured against one frame of that level; the load and the placement need a fresh
/// set-up for every invocation, so they are timed alone and so is their frame.
/// </summary>
public abstract class ConstructionLevel
{
    private const int Foundations = 100;

    protected IslandRun? Run { get; private set; }

    protected List<EntitySaveModel> Saved { get; private set; } = new();

    protected ConstructionPartPlacer? FreePlacer { get; private set; }

    protected static LevelObjectManager Objects => LevelManager.Instance!.ObjectManager!;

    [GlobalSetup]
    public void Setup()
    {
        Run = IslandRun.Start(0, 0);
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
            FreePlacer ??= part.GetPartPlacers()[2];
        }

        Run.Host.RunSeconds(1f);
        Saved = Objects.CollectEntitySaves().PlacedModels.Where(static m => m.TemplateName.EndsWith("_plan", StringComparison.Ordinal)).ToList();
        if (Saved.Count < 5 * Foundations)
        {
            throw new InvalidOperationException("only " + Saved.Count + " construction records were saved");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Run?.Dispose();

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

/// <summary>Saving the level with its 500 parts, against one frame of it.</summary>
[MemoryDiagnoser]
public class ConstructionBenchmarks : ConstructionLevel
{
    /// <summary>The peer the others are measured against: one frame of the level with the 500 parts standing.</summary>
    [Benchmark(Baseline = true)]
    public void FrameWith500Parts() => Run!.Frame();

    /// <summary>The level's save record as the autosave collects it, written out as text.</summary>
    [Benchmark]
    public string SaveLevelWith500Parts() => LevelManager.Instance!.CollectSceneSave().ToJson().ToString();
}

/// <summary>Building the 500 parts again from their records and placing one more, each invocation timed alone after a
/// fresh set-up, against one frame of the level timed alone too.</summary>
[MemoryDiagnoser]
public class ConstructionBuildBenchmarks : ConstructionLevel
{
    private EntityController? placed;

    /// <summary>The same frame timed alone, the peer of the load and the placement, which are timed alone too.</summary>
    [Benchmark(Baseline = true)]
    [InvocationCount(1)]
    public void FrameWith500PartsTimedAlone() => Run!.Frame();

    /// <summary>The parts standing now go, so the load below builds them from their records as a level start does.</summary>
    [IterationSetup(Target = nameof(LoadLevelWith500Parts))]
    public void RemoveParts()
    {
        foreach (EntityController entity in Objects.FindEntityList(static e => e.TemplateName.EndsWith("_plan", StringComparison.Ordinal)))
        {
            entity.RequestDestroy();
        }

        Run!.Host.Tick();
    }

    /// <summary>The 500 parts and 200 fitted constructions made again from their records, their links rebuilt.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int LoadLevelWith500Parts()
    {
        int count = 0;
        foreach (EntitySaveModel model in Saved)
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
        Run!.Host.Tick();
    }

    /// <summary>What accepting a wall on a snap point does: the entity, its link, its restore, its snap points lit.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public EntityController? PlaceAPart()
    {
        placed = Objects.CreateEntityByName("wooden_wall_plan");
        placed!.CachedTransform.Position = FreePlacer!.Transform.Position;
        placed.CachedTransform.EulerAngles = FreePlacer.Transform.EulerAngles;
        ConstructionObjectLogicComponent part = placed.GetLogicComponent<ConstructionObjectLogicComponent>()!;
        FreePlacer.Occupy(part);
        Objects.FinishPendingEntities();
        placed.RegisterForSave();
        part.ShowPlacersFor("wall");
        FreePlacer.Release();
        return placed;
    }
}
