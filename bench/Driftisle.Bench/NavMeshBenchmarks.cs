/*
 * Builds a generated island strewn with 300 box colliders and times three navigation jobs on it:
 * collecting bake sources, a complete bake and a path query. Setup fills the state they share,
 * namely the sources, the settings and both path ends, and calls BakeBox itself, so sources and
 * settings have to be ready before that call. Each bake updates the same data object, and
 * PathAcross queries the mesh made from it. The base class disposes the host and removes its
 * folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// The runtime bake the level makes around the player: a 150 m box of 0.25 m voxels over a generated island with
/// 300 static boxes on it, the main thread's source collection, and a long path across it.
/// </summary>
[MemoryDiagnoser]
public class NavMeshBenchmarks : HostBenchmarkBase
{
    private static readonly Bounds Box = new(new Vector3(25f, 25f, 25f), new Vector3(150f, 150f, 150f));
    private readonly List<NavMeshBuildSource> sources = new();
    private readonly NavMeshData data = new(1);
    private NavMeshBuildSettings settings;
    private Vector3 from;
    private Vector3 to;

    [GlobalSetup]
    public void Setup()
    {
        string dataDir = MakeDataDir();
        Host = new HeadlessHost(new HostOptions { ContentRoot = dataDir, DataDirectory = dataDir, ConsoleLog = false });
        var island = new IslandSettings();
        var terrainObject = new GameObject("Island");
        // Moves the terrain back by half its size and down by the sea level, so that ground
        // exactly at sea level lies at world height 0.
        terrainObject.Transform.Position = new Vector3(-island.Size / 2f, -island.SeaLevel, -island.Size / 2f);
        Terrain terrain = terrainObject.AddComponent<Terrain>();
        terrain.Island = island;
        terrainObject.AddComponent<TerrainCollider>();
        // The fixed seed gives the same boxes in each run, which keeps results comparable.
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            var at = new Vector3(Box.Min.X + ((float)random.NextDouble() * Box.Size.X), 0f, Box.Min.Z + ((float)random.NextDouble() * Box.Size.Z));
            // The sampled height is relative to the terrain object, so that object's own height is
            // added. With a collider 2 high and centred on its object, the 0.5 leaves the box
            // reaching from 0.5 below the ground to 1.5 above it, which helps close gaps on
            // slopes.
            at.Y = terrainObject.Transform.Position.Y + terrain.SampleHeight(at) + 0.5f;
            var box = new GameObject("Box" + i);
            box.Transform.Position = at;
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI);
            box.AddComponent<BoxCollider>().Size = new Vector3(1f + ((float)random.NextDouble() * 3f), 2f, 1f + ((float)random.NextDouble() * 3f));
        }

        Host.Tick();
        settings = NavMesh.GetSettingsByIndex(1);
        settings.OverrideVoxelSize = true;
        // At this size a 150 m side is 600 voxels long, or 360,000 columns over the ground area.
        settings.VoxelSize = 0.25f;
        settings.OverrideTileSize = true;
        settings.TileSize = 64;
        NavMeshBuilder.CollectSources(Box, Driftisle.Platform.Physics.AllLayers, NavMesh.GetAreaFromName("RuntimeBake"), sources);
        NavMesh.AddNavMeshData(data);
        BakeBox();
        // Both ends start 10 units inside opposite corners of the box and are then moved to a
        // nearby point on the mesh, which is why the bake has to come first.
        NavMesh.SamplePosition(terrain.SurfacePoint(new Vector3(Box.Min.X + 10f, 0f, Box.Min.Z + 10f)), out NavMeshHit a, 10f, NavMesh.AllAreas);
        NavMesh.SamplePosition(terrain.SurfacePoint(new Vector3(Box.Max.X - 10f, 0f, Box.Max.Z - 10f)), out NavMeshHit b, 10f, NavMesh.AllAreas);
        from = a.Position;
        to = b.Position;
        var check = new NavMeshPath();
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, check);
        // A partial path would be shorter work, so Setup fails here rather than let PathAcross
        // time one.
        if (check.Status != NavMeshPathStatus.PathComplete)
        {
            throw new InvalidOperationException("The benchmark's path does not cross the box: " + check.Status);
        }
    }


    /// <summary>The source collection the main thread does before each bake.</summary>
    [Benchmark]
    public int CollectSources()
    {
        // A list of its own leaves the shared sources, which BakeBox reads, unchanged.
        var collected = new List<NavMeshBuildSource>();
        NavMeshBuilder.CollectSources(Box, Driftisle.Platform.Physics.AllLayers, 3, collected);
        return collected.Count;
    }

    /// <summary>One bake from request to swap: the worker's bake plus the frames the main thread ticks meanwhile.</summary>
    [Benchmark]
    public int BakeBox()
    {
        AsyncOperation bake = NavMeshBuilder.UpdateNavMeshDataAsync(data, settings, sources, Box);
        // The number of ticks inside the measurement depends on how long the bake takes; yielding
        // first gives other threads a chance to run.
        while (!bake.IsDone)
        {
            Thread.Yield();
            Host!.Tick();
        }

        return data.WalkableCellCount;
    }

    [Benchmark]
    public int PathAcross()
    {
        // A new path for each call, so its allocation is counted along with the search.
        var path = new NavMeshPath();
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        return path.Corners.Count;
    }
}
