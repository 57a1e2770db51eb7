/*
 * Moves a point through a field of generated entities and times the grid and LOD updates that
 * follow it. Setup writes two small prefabs to a temporary content folder, starts a host on it,
 * and wires one LodManager and one GameSpaceManager to the same Transform and to the registry that
 * creates the entities. Frame is both the warm-up step and the measured method, and it carries
 * angle from call to call, so successive measurements see different parts of the field. Cleanup
 * undoes the path registrations and deletes the folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// One frame of the space grid and the LOD manager over 5,000 static LOD entities spread over a 1 km square, around a
/// point that circles the level at driving speed: the grid's cluster checks and member ticks, the tier walks, and the
/// pooled view parts taken and returned as entities come near and fall behind.
/// </summary>
[MemoryDiagnoser]
public class SpaceGridBenchmarks
{
    private const int EntityCount = 5_000;
    private const float FrameTime = 1f / 60f;
    private const float Speed = 15f;
    /// <summary>
    /// A radius of 250 keeps the point well inside the field, whose entities lie between -500 and
    /// 500 on both axes.
    /// </summary>
    private const float CircleRadius = 250f;

    private HeadlessHost? host;
    private string? root;
    private GameSpaceManager? grid;
    private LodManager? lod;
    private Transform? point;
    private float angle;

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("driftisle-bench-grid-").FullName;
        string prefabs = Path.Combine(root, "content", "Prefabs");
        Directory.CreateDirectory(prefabs);
        File.WriteAllText(Path.Combine(prefabs, "bench_view.json"), """
            {"name": "bench view", "components": [
              {"type": "EntityRootViewController"},
              {"type": "LodViewComponent", "fields": {"LodGroups": [{"root": "@Near"}, {"root": "@Far"}]}}],
             "children": [
              {"name": "Near", "components": [{"type": "MeshRenderer", "fields": {"mesh": "box"}}]},
              {"name": "Far", "components": [{"type": "MeshRenderer", "fields": {"mesh": "box"}}]}]}
            """);
        // With 5,000 entities on a square kilometre, about 14 lie within the first LOD distance of
        // 30 and about 127 within the second of 90, so only a small share is near the point at any
        // time.
        File.WriteAllText(Path.Combine(prefabs, "bench_tree.json"), """
            {"name": "bench tree", "components": [
              {"type": "EntityController", "fields": {"_templateName": "bench_tree"}},
              {"type": "LodDataComponent", "fields": {"ViewPartPrefabName": "bench_view", "StaticObject": true, "LodDistances": [30, 90]}},
              {"type": "LodLogicComponent"}]}
            """);
        host = new HeadlessHost(new HostOptions
        {
            ContentRoot = Path.Combine(root, "content"),
            DataDirectory = Path.Combine(root, "data"),
            GameAssemblies = new[] { typeof(EntityController).Assembly },
            ConsoleLog = false,
        });
        // These names are what the prefabs and the template below refer to: bench_tree names
        // bench_view as its view part. Both must be registered before the first entity is created.
        AssetResourcesManager.Paths["bench_view"] = "Prefabs/bench_view";
        AssetResourcesManager.Paths["bench_tree"] = "Prefabs/bench_tree";

        point = new GameObject("moving point").Transform;
        // This is the place that angle 0 gives in Frame, so the first step does not make the point
        // jump.
        point.Position = new Vector3(CircleRadius, 0, 0);
        lod = new LodManager();
        lod.AddTarget(point);
        grid = GameSpaceManager.Create(null);
        grid.Init(null, point);
        grid.BuildClusters(0, 0, 1000, 1000);
        var registry = new LevelObjectManager(new EntityViewPool(), lod, grid);
        var template = new PlacedObjectTemplate("bench_tree", "bench_tree");
        var random = new Random(7);
        for (int i = 0; i < EntityCount; i++)
        {
            EntityController entity = registry.CreateEntity(template)!;
            // The position is set before FinishPendingEntities runs, so that call finds each
            // entity at its final place.
            entity.Transform.Position = new Vector3((float)(random.NextDouble() * 1000) - 500, 0, (float)(random.NextDouble() * 1000) - 500);
        }

        registry.FinishPendingEntities();

        // A few seconds first, so the frames measured are those of a level in play.
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Paths is static and outlives this host, so the two entries are taken out by hand.
        AssetResourcesManager.Paths.Remove("bench_view");
        AssetResourcesManager.Paths.Remove("bench_tree");
        host?.Dispose();
        if (root != null)
        {
            Directory.Delete(root, true);
        }
    }

    [Benchmark]
    public void Frame()
    {
        // Arc length divided by radius: 15 / 60 is 0.25 per frame, and over 250 that is 0.001
        // radians. The 300 warm-up frames therefore cover 75 units of the circle, and a full round
        // takes about 6,283 frames.
        angle += Speed * FrameTime / CircleRadius;
        point!.Position = new Vector3(MathF.Cos(angle) * CircleRadius, 0, MathF.Sin(angle) * CircleRadius);
        // The point has already moved, so the grid and the LOD manager work from the same position
        // within a frame.
        grid!.Tick(FrameTime);
        lod!.Tick(FrameTime);
    }
}
