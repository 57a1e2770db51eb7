/*
 * Bakes a navigation mesh from a physics scene and checks paths, point sampling, mesh ray casts,
 * carving obstacles and agents against it. The constructor builds the terrain and wall and
 * registers an empty mesh; each test that needs a mesh calls Bake, which collects sources, starts
 * an asynchronous update and ticks the scene until the result is swapped in. Ground turns a
 * horizontal position into a point on the topmost collider, so its answer depends on what stands
 * there at that moment. Tests that move the wall tick the scene before baking again.
 */
using System.Numerics;
using Driftisle.Platform;
using Driftisle.Tests.Physics;

namespace Driftisle.Tests.Navigation;

/// <summary>Bakes over a small island: a terrain dome rising out of the sea, a wall across its middle.</summary>
public sealed class NavMeshTests : IDisposable
{
    /// <summary>
    /// Centre and size: the box covers -30 to 30 in X and Z, less than the terrain, so there is
    /// ground without mesh beyond it.
    /// </summary>
    private static readonly Bounds BakeBox = new(new Vector3(0f, 5f, 0f), new Vector3(60f, 30f, 60f));
    private readonly PhysicsScene scene = new();
    /// <summary>
    /// The 1 given here matches the settings index used in StartBake and the AgentTypeID set in the
    /// agent test.
    /// </summary>
    private readonly NavMeshData data = new(1);
    private readonly BoxCollider wall;
    private NavMeshDataInstance instance;

    /// <summary>
    /// The field initialisers have already created the scene, so the static helpers can add to it.
    /// The height function peaks at 4 and drops 0.04 per unit of distance, giving 3.6 ten units
    /// away. The wall spans X -10 to 10 and Z -0.5 to 0.5, the numbers the tests below rely on.
    /// </summary>
    public NavMeshTests()
    {
        PhysicsScene.Terrain(new Vector3(-50f, 0f, -50f), 65, new Vector3(100f, 20f, 100f), (x, z) => MathF.Max(0f, 4f - (0.04f * Vector2.Distance(new Vector2(x, z), new Vector2(50f, 50f)))));
        wall = PhysicsScene.Box("Wall", new Vector3(0f, 4f, 0f), new Vector3(20f, 4f, 1f));
        instance = NavMesh.AddNavMeshData(data);
    }

    /// <summary>
    /// Takes the mesh out of the navigation system while the scene still exists.
    /// </summary>
    public void Dispose()
    {
        instance.Remove();
        scene.Dispose();
    }

    [Fact]
    public void Paths_go_around_the_wall_and_keep_off_it()
    {
        Bake();

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(Ground(0f, -8f), Ground(0f, 8f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The straight line is blocked, so there must be at least one corner between start and
        // goal, and one has to lie beyond an end of the wall.
        Assert.True(path.Corners.Count >= 3);
        Assert.Contains(path.Corners, c => MathF.Abs(c.X) >= 10f);
        AssertNoSegmentCrossesWall(path, 10f);
        Assert.Equal(8f, path.Corners[^1].Z, 0.01f);
    }

    [Fact]
    public void A_goal_on_a_ledge_out_of_reach_gives_a_partial_path_to_below_it()
    {
        PhysicsScene.Box("Ledge", new Vector3(-20f, 5f, -10f), new Vector3(4f, 2f, 4f));
        Bake();
        // Found only after the ledge is in place, so the downward ray stops on its top at y 6 and
        // not on the terrain.
        Vector3 top = Ground(-20f, -10f);
        // Shows that the ledge has mesh of its own. The partial result below therefore comes from
        // the goal being unreachable, not from a goal off the mesh.
        Assert.True(NavMesh.SamplePosition(top, out _, 0.3f, NavMesh.AllAreas));

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(Ground(0f, -8f), top, NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // The ledge reaches 2 units from its centre at the sides and about 2.8 at the corners, so
        // the path has to end just outside its footprint.
        Assert.InRange(Vector2.Distance(new Vector2(path.Corners[^1].X, path.Corners[^1].Z), new Vector2(-20f, -10f)), 2f, 3.5f);
    }

    /// <summary>
    /// At (0, 0) the probe lands on top of the wall at y 6, with no mesh within 1 unit but some
    /// within 3. The point (40, 40) has terrain but lies outside the bake box.
    /// </summary>
    [Theory]
    [InlineData(0f, -8f, 0.5f, true)]
    [InlineData(0f, 0f, 1f, false)]
    [InlineData(0f, 0f, 3f, true)]
    [InlineData(40f, 40f, 3f, false)]
    public void Sampling_finds_the_nearest_point_within_the_distance(float x, float z, float distance, bool found)
    {
        Bake();
        Vector3 probe = Ground(x, z);

        Assert.Equal(found, NavMesh.SamplePosition(probe, out NavMeshHit hit, distance, NavMesh.AllAreas));

        if (found)
        {
            Assert.InRange(hit.Distance, 0f, distance);
            // The hit's mask is a single bit for its area: RuntimeBake is area 3, so the mask is
            // 8.
            Assert.Equal(1 << NavMesh.GetAreaFromName("RuntimeBake"), hit.Mask);
        }
        else
        {
            Assert.Equal(probe, hit.Position);
        }
    }

    [Fact]
    public void A_point_on_the_mesh_samples_to_itself()
    {
        Bake();
        Vector3 on = Ground(3.1f, -7.3f);

        Assert.True(NavMesh.SamplePosition(on, out NavMeshHit hit, 3f, NavMesh.AllAreas));

        // Only X and Z are compared, to within about 0.03 units; the mesh height may differ from
        // the collider's.
        Assert.True(Vector2.DistanceSquared(new Vector2(on.X, on.Z), new Vector2(hit.Position.X, hit.Position.Z)) < 0.001f);
    }

    /// <summary>
    /// The probes lie on the wall, just past its end and close to its face, so sampling returns
    /// points at the rim of the mesh. CalculatePath must accept such a point as a start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10.6f, 0.3f)]
    [InlineData(-3.3f, -0.9f)]
    public void A_sampled_point_starts_a_path(float x, float z)
    {
        Bake();
        Assert.True(NavMesh.SamplePosition(Ground(x, z) + new Vector3(0f, 0.5f, 0f), out NavMeshHit hit, 3f, NavMesh.AllAreas));

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(hit.Position, Ground(14f, 8f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    [Fact]
    public void Mesh_ray_casts_stop_at_the_wall_and_pass_beside_it()
    {
        Bake();

        // Raycast returns true when something blocks the way. The hit is then short of the wall's
        // near face at Z -0.5, because the mesh keeps a margin; on a clear ray the hit is the end
        // point.
        Assert.True(NavMesh.Raycast(Ground(0f, -8f), Ground(0f, 8f), out NavMeshHit blocked, NavMesh.AllAreas));
        Assert.InRange(blocked.Position.Z, -2f, -0.5f);

        Assert.False(NavMesh.Raycast(Ground(14f, -8f), Ground(14f, 8f), out NavMeshHit clear, NavMesh.AllAreas));
        Assert.Equal(8f, clear.Position.Z, 0.01f);
    }

    [Fact]
    public void Areas_are_found_by_name_and_masks_filter_them()
    {
        Assert.Equal(0, NavMesh.GetAreaFromName("Walkable"));
        Assert.Equal(3, NavMesh.GetAreaFromName("RuntimeBake"));
        Assert.Equal(-1, NavMesh.GetAreaFromName("Lava"));
        Bake();

        // The mesh was baked with the RuntimeBake area alone, so a mask holding only the Walkable
        // bit finds nothing even on good ground.
        Assert.False(NavMesh.SamplePosition(Ground(0f, -8f), out _, 1f, 1 << NavMesh.GetAreaFromName("Walkable")));
    }

    [Fact]
    public void A_rebake_after_the_wall_moves_runs_on_a_worker_and_is_swapped_in_by_a_later_frame()
    {
        Bake();
        int revision = data.Revision;
        wall.Transform.Position = new Vector3(0f, 4f, 20f);
        scene.Tick();

        AsyncOperation rebake = StartBake();

        // No tick has run since the bake started, so the old mesh must still answer and the ray is
        // still blocked where the wall used to be. The ticks in WaitFor let the swap happen, and
        // the revision then rises by exactly one.
        Assert.False(rebake.IsDone);
        Assert.Equal(revision, data.Revision);
        Assert.True(NavMesh.Raycast(Ground(0f, -8f), Ground(0f, 8f), out _, NavMesh.AllAreas));
        WaitFor(rebake);
        Assert.Equal(revision + 1, data.Revision);
        Assert.NotEqual(Environment.CurrentManagedThreadId, NavigationSystem.Of(Engine.Current)!.BakeThreads[^1]);
        Assert.False(NavMesh.Raycast(Ground(0f, -8f), Ground(0f, 8f), out _, NavMesh.AllAreas));
    }

    /// <summary>A re-bake refills the mesh its swap replaced; nothing of that mesh's last content may show through.</summary>
    [Fact]
    public void Rebakes_into_recycled_meshes_answer_as_a_first_bake_does()
    {
        // The obstacle covers X 11 to 17 beside the wall. It is there from the first bake on, so
        // carving has to survive the mesh being reused.
        GameObject rock = PhysicsScene.Object("Rock", Ground(14f, 0f));
        rock.AddComponent<NavMeshObstacle>().Size = new Vector3(6f, 2f, 2f);
        Bake();
        int walkable = data.WalkableCellCount;
        var first = new NavMeshPath();
        NavMesh.CalculatePath(Ground(0f, -8f), Ground(0f, 8f), NavMesh.AllAreas, first);

        // Covers -2 to 22 in X and Z, so this bake leaves a mesh with other bounds and a moved
        // wall for later bakes to refill.
        var small = new Bounds(new Vector3(10f, 5f, 10f), new Vector3(24f, 30f, 24f));
        wall.Transform.Position = new Vector3(0f, 4f, 20f);
        scene.Tick();
        WaitFor(StartBake(small));
        Assert.False(NavMesh.Raycast(Ground(10f, 5f), Ground(10f, 15f), out _, NavMesh.AllAreas));

        wall.Transform.Position = new Vector3(0f, 4f, 0f);
        scene.Tick();
        // Two full bakes are needed: the first refills the mesh of the original bake, and the
        // second refills the one that held the small box.
        WaitFor(StartBake(BakeBox));
        WaitFor(StartBake(BakeBox));

        Assert.Equal(walkable, data.WalkableCellCount);
        Assert.True(NavMesh.Raycast(Ground(0f, -8f), Ground(0f, 8f), out _, NavMesh.AllAreas));
        // This point is outside the small box, so it would be missing if that bake's content
        // remained.
        Assert.True(NavMesh.SamplePosition(Ground(-20f, -20f), out _, 0.5f, NavMesh.AllAreas));
        Assert.True(NavMesh.Raycast(Ground(14f, -8f), Ground(14f, 8f), out _, NavMesh.AllAreas));
        var again = new NavMeshPath();
        NavMesh.CalculatePath(Ground(0f, -8f), Ground(0f, 8f), NavMesh.AllAreas, again);
        Assert.Equal(first.Corners, again.Corners);
    }

    [Fact]
    public void A_carving_obstacle_cuts_the_mesh_while_enabled_and_carving()
    {
        Bake();
        GameObject rock = PhysicsScene.Object("Rock", Ground(14f, 0f));
        NavMeshObstacle obstacle = rock.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(6f, 2f, 2f);
        scene.Tick();

        Assert.True(NavMesh.Raycast(Ground(14f, -8f), Ground(14f, 8f), out _, NavMesh.AllAreas));

        // The changes to Enabled and Carving are checked without a tick or a new bake, so they
        // must take effect on the next query.
        obstacle.Enabled = false;
        Assert.False(NavMesh.Raycast(Ground(14f, -8f), Ground(14f, 8f), out _, NavMesh.AllAreas));

        obstacle.Enabled = true;
        obstacle.Carving = false;
        Assert.False(NavMesh.Raycast(Ground(14f, -8f), Ground(14f, 8f), out _, NavMesh.AllAreas));
    }

    [Fact]
    public void A_planner_agent_gets_its_path_at_the_next_update_and_leads_along_it()
    {
        Bake();
        GameObject mover = PhysicsScene.Object("Mover", Ground(0f, -8f));
        NavMeshAgent agent = mover.AddComponent<NavMeshAgent>();
        agent.AgentTypeID = 1;
        // The agent only plans; the test moves it by writing NextPosition. That is why the mover's
        // transform must still be at the start at the end.
        agent.UpdatePosition = false;
        agent.Speed = 2f;
        Assert.True(agent.IsOnNavMesh);

        Assert.True(agent.SetDestination(Ground(0f, 8f)));
        Assert.True(agent.PathPending);
        scene.Tick();

        Assert.True(agent.HasPath);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Vector3 position = agent.NextPosition;
        // At speed 2 a step of 0.05 covers 0.1 units. The loop ends when the agent no longer wants
        // to move, and the limit of 1000 stops a circling agent from hanging the test.
        for (int i = 0; i < 1000 && agent.DesiredVelocity != Vector3.Zero; i++)
        {
            position += agent.DesiredVelocity * 0.05f;
            position.Y = Ground(position.X, position.Z).Y;
            agent.NextPosition = position;
            // The wall's half sizes of 10 and 0.5, each widened by 0.3 for the agent's body.
            Assert.False(MathF.Abs(position.X) < 10.3f && MathF.Abs(position.Z) < 0.8f, "walked into the wall at " + position);
        }

        Assert.Equal(Ground(0f, -8f), mover.Transform.Position);
        Assert.True(Vector3.Distance(position, Ground(0f, 8f)) < 0.2f, position + " " + string.Join(";", agent.Path.Corners));
    }

    [Fact]
    public void An_agent_off_every_mesh_takes_no_destination()
    {
        Bake();
        NavMeshAgent agent = PhysicsScene.Object("Bird", new Vector3(0f, 25f, -8f)).AddComponent<NavMeshAgent>();

        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Ground(0f, 8f)));
    }

    /// <summary>
    /// Casts down from y 50 and returns the first hit, which may be the top of the wall or a ledge.
    /// Fails the test if there is no collider below.
    /// </summary>
    private static Vector3 Ground(float x, float z)
    {
        Assert.True(Platform.Physics.Raycast(new Vector3(x, 50f, z), -Vector3.UnitY, out RaycastHit hit, 100f));
        return hit.Point;
    }

    private static void AssertNoSegmentCrossesWall(NavMeshPath path, float halfWidth)
    {
        for (int i = 0; i + 1 < path.Corners.Count; i++)
        {
            Vector3 a = path.Corners[i];
            Vector3 b = path.Corners[i + 1];
            if (MathF.Sign(a.Z) != MathF.Sign(b.Z))
            {
                // Finds X where the segment meets Z = 0, the wall's centre line. From (0, -8) to
                // (12, 4) the fraction is 8/12 and X is 8, which is inside a half width of 10 and
                // fails. The signs differ, so the divisor is not zero.
                float x = a.X + ((b.X - a.X) * (-a.Z / (b.Z - a.Z)));
                Assert.True(MathF.Abs(x) > halfWidth, "a path segment crosses the wall at x = " + x);
            }
        }
    }

    private AsyncOperation StartBake() => StartBake(BakeBox);

    /// <summary>
    /// Collects sources on the calling thread and returns while the bake may still be running; the
    /// caller has to tick until it is done. VoxelSize is set together with its override flag.
    /// </summary>
    private AsyncOperation StartBake(Bounds box)
    {
        var sources = new List<NavMeshBuildSource>();
        NavMeshBuilder.CollectSources(box, Platform.Physics.AllLayers, NavMesh.GetAreaFromName("RuntimeBake"), sources);
        NavMeshBuildSettings settings = NavMesh.GetSettingsByIndex(1);
        settings.OverrideVoxelSize = true;
        settings.VoxelSize = 0.25f;
        return NavMeshBuilder.UpdateNavMeshDataAsync(data, settings, sources, box);
    }

    /// <summary>
    /// Ticks once so that objects added by the test are in the scene before sources are collected,
    /// and fails if the scene logged errors.
    /// </summary>
    private void Bake()
    {
        scene.Tick();
        WaitFor(StartBake());
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// Sleeping gives the worker time and ticking lets a finished bake be swapped in. The limit is
    /// 2000 rounds, at least four seconds.
    /// </summary>
    private void WaitFor(AsyncOperation operation)
    {
        for (int i = 0; i < 2000 && !operation.IsDone; i++)
        {
            Thread.Sleep(2);
            scene.Tick();
        }

        Assert.True(operation.IsDone, "the bake did not finish");
    }
}
