using System.Numerics;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.World;

/// <summary>What a frame costs must follow what is near the player, so no frame searches the whole scene graph.</summary>
public sealed class FramePathTests
{
    [Fact]
    public void Menu_and_island_frames_search_no_scene_graph_while_the_player_walks_and_changes_cluster()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        boot.Tick(60);
        long atMenu = boot.Engine.SceneSearchVisits;
        boot.Tick(120);
        long menuVisits = boot.Engine.SceneSearchVisits - atMenu;

        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(120);
        long onIsland = boot.Engine.SceneSearchVisits;
        PlayerRun.HoldKeys(boot, 90, KeyCode.W);
        PlayerRun.Teleport(GroundAwayFrom(PlayerRun.Player.Transform.Position, 150f));
        boot.Tick(300);

        Assert.Equal(0, menuVisits);
        Assert.Equal(0, boot.Engine.SceneSearchVisits - onIsland);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Steady_island_frames_allocate_next_to_nothing_on_the_main_thread()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();

        // Saves are the one thing allowed to build garbage, and they have their own measure. The navigation mesh
        // around the player is baked on a worker and swapped in on the main thread, which is no steady frame either.
        SaveLoadManager.Instance!.DisableAutoSave();
        boot.RunUntil(() => LevelManager.Instance!.NavMeshBuilder?.Baker?.Data is { IsEmpty: false }, "the navigation mesh around the player");
        Navigation.NavRun.WaitForSettledBakes(boot);
        boot.Tick(240);

        // A bake that a busy machine finishes late lands in one window; garbage built every frame shows in all of them.
        var windows = new List<long>();
        for (int i = 0; i < 5; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            boot.Tick(100);
            windows.Add((GC.GetAllocatedBytesForCurrentThread() - before) / 100);
        }

        windows.Sort();
        Assert.True(windows[2] < 256, string.Join(", ", windows) + " bytes a frame");
    }

    [Fact]
    public void Entities_placed_in_inactive_clusters_join_none_of_the_lists_walked_every_frame()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        boot.Tick(120);
        LevelManager level = LevelManager.Instance!;
        GameSpaceManager grid = level.SpaceManager!;
        LodManager lod = level.LodManager!;
        LevelObjectManager objects = level.ObjectManager!;
        int callbacks = boot.Engine.Callbacks.UpdateCount;
        int updatables = objects.UpdateListCount;
        List<SpaceCluster> idle = grid.AllClusters.Where(c => !c.IsActive).ToList();
        int idleMembers = idle.Sum(c => c.Members.Count);

        // Counted over two frames, so that nothing the island spawns on its own timers comes into the counts.
        List<EntityController> placed = PlaceInClusters(objects, idle, 300);
        boot.Tick(2);
        (int Callbacks, int Updatables) placedCounts = (boot.Engine.Callbacks.UpdateCount, objects.UpdateListCount);
        int joined = idle.Sum(c => c.Members.Count) - idleMembers;
        boot.Tick(180);

        Assert.Equal(placed.Count, joined);
        Assert.Equal((callbacks, updatables), placedCounts);
        Assert.All(placed, e => Assert.False(lod.IsRegistered(e.GetLogicComponent<LodLogicComponent>()!), e.Name));
        Assert.All(placed, e => Assert.Null(e.ViewPart));
        Assert.Empty(boot.Errors);
    }

    /// <summary>Trees, stones and bushes on the dry ground of the clusters, taking turns.</summary>
    private static List<EntityController> PlaceInClusters(LevelObjectManager objects, List<SpaceCluster> clusters, int count)
    {
        string[] templates = { "tree_leafy", "tree_pine", "stone_small", "bush_berry" };
        Terrain terrain = Terrain.Active!;
        var placed = new List<EntityController>();
        for (float offset = -40f; offset <= 40f && placed.Count < count; offset += 5f)
        {
            foreach (SpaceCluster cluster in clusters)
            {
                for (float along = -40f; along <= 40f && placed.Count < count; along += 5f)
                {
                    Vector3 ground = terrain.SurfacePoint(new Vector3(cluster.Key.X + offset, 0f, cluster.Key.Y + along));
                    if (ground.Y > 1f && terrain.WorldBounds.Contains(ground with { Y = terrain.WorldBounds.Center.Y }))
                    {
                        EntityController entity = objects.CreateEntityByName(templates[placed.Count % templates.Length])!;
                        entity.Transform.Position = ground;
                        placed.Add(entity);
                    }
                }
            }
        }

        objects.FinishPendingEntities();
        Assert.Equal(count, placed.Count);
        return placed;
    }

    /// <summary>Dry ground at least <paramref name="distance"/> from a point, so the player lands in another cluster.</summary>
    private static Vector3 GroundAwayFrom(Vector3 from, float distance)
    {
        Terrain terrain = Terrain.Active!;
        Bounds bounds = terrain.WorldBounds;
        for (float x = bounds.Min.X + 10f; x < bounds.Max.X - 10f; x += 5f)
        {
            for (float z = bounds.Min.Z + 10f; z < bounds.Max.Z - 10f; z += 5f)
            {
                Vector3 ground = terrain.SurfacePoint(new Vector3(x, 0f, z));
                if (ground.Y > 1.5f && Vector3.Distance(ground with { Y = from.Y }, from) >= distance)
                {
                    return ground + new Vector3(0f, 0.1f, 0f);
                }
            }
        }

        throw new InvalidOperationException("no dry ground " + distance + " m away");
    }
}
