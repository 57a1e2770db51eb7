/*
 * Checks how entities change their level of detail with distance, how the manager sorts its
 * members into tiers, and how view parts are borrowed from and returned to a pool. A player
 * transform is the one distance target; tests move it and then tick the manager by a chosen time.
 * Spawned beacons cover the whole path from distance to state to visible renderers, while
 * CountingMember replaces the entity where just the schedule matters. Further cases cover pausing
 * with a space cluster, destruction, and entities whose data or parent is missing.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;
using Driftisle.Tests.Registry;

namespace Driftisle.Tests.Lod;

public sealed class LevelOfDetailTests : IDisposable
{
    private readonly LevelWorld world = LodFixtures.World();
    private readonly Transform player;

    public LevelOfDetailTests()
    {
        // The target is registered before a test spawns anything, because an entity already works
        // out its state on spawning and would be Disabled without one.
        player = new GameObject("player").Transform;
        world.Lod.AddTarget(player);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_state_follows_the_distance_bands_and_the_view_part_comes_and_goes_with_Disabled()
    {
        // The player is placed first, since the view is read below without a tick: spawning alone
        // has to give the near state.
        player.Position = new Vector3(10, 0, 0);
        EntityController beacon = LodFixtures.Spawn(world, "beacon", Vector3.Zero);
        EntityRootViewController? nearView = beacon.ViewPart;
        bool nearShown = Shown(beacon, "Near") && !Shown(beacon, "Far");

        player.Position = new Vector3(40, 0, 0);
        world.Lod.Tick(0.1f);
        bool farShown = !Shown(beacon, "Near") && Shown(beacon, "Far");
        EntityRootViewController? farView = beacon.ViewPart;
        player.Position = new Vector3(70, 0, 0);
        // At 40 metres the beacon was sorted into tier 1, which is walked less often than tier 0,
        // so this step is longer to let its turn come.
        world.Lod.Tick(0.25f);

        Assert.True(nearShown);
        Assert.True(farShown);
        Assert.NotNull(nearView);
        // Going from near to far switches renderer groups inside one view part; the pool is not
        // involved until the state becomes Disabled.
        Assert.Same(nearView, farView);
        Assert.Null(beacon.ViewPart);
        // The reference still points at the returned part, which lies inactive in the pool and is
        // counted there as free.
        Assert.False(nearView.GameObject.ActiveSelf);
        Assert.Equal(1, world.Pool.FreeCount("beacon_view"));
        Assert.Equal(new[] { EntityLodState.Lod0, EntityLodState.Lod1, EntityLodState.Disabled }, beacon.GetLogicComponent<LodEventProbe>()!.States);
    }

    [Theory]
    [InlineData(80f, 2)]
    [InlineData(25f, 0)]
    [InlineData(30f, 1)]
    [InlineData(500f, 3)]
    public void A_member_starts_in_tier_0_and_is_sorted_into_its_tier_by_the_next_tick(float distance, int tier)
    {
        player.Position = new Vector3(distance, 0, 0);
        LodLogicComponent lod = LodFixtures.Spawn(world, "beacon", Vector3.Zero).GetLogicComponent<LodLogicComponent>()!;
        // Read before the tick, because the tick moves the member. At 80 metres it starts in tier
        // 0, then 80 squared is 6400, above 2500 and not above 10000, so it lands in tier 2.
        int first = world.Lod.GetTier(lod);

        world.Lod.Tick(0.1f);

        Assert.Equal(0, first);
        Assert.Equal(tier, world.Lod.GetTier(lod));
    }

    /// <summary>
    /// The limits are compared as squares: 25, 50 and 100 metres become 625, 2500 and 10000. A
    /// value equal to a limit belongs to the nearer tier, so 625 gives 0 and 625.1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(625f, 0)]
    [InlineData(625.1f, 1)]
    [InlineData(2500f, 1)]
    [InlineData(10000f, 2)]
    [InlineData(10000.5f, 3)]
    [InlineData(float.MaxValue, 3)]
    public void Tiers_end_at_25_50_and_100_metres_inclusive(float sqrDistance, int tier) => Assert.Equal(tier, LodManager.TierOf(sqrDistance));

    [Fact]
    public void Each_tier_is_walked_at_its_own_period()
    {
        // Squared distances again: 100 is 10 metres and stays in tier 0, while 50000 lies beyond
        // 10000 and goes to tier 3.
        var near = new CountingMember(100f);
        var far = new CountingMember(50000f);
        world.Lod.Register(near);
        world.Lod.Register(far);
        // This tiny tick moves the far member out of tier 0, where new members begin; its count is
        // taken afterwards so that the sorting is left out.
        world.Lod.Tick(0.01f);
        int farAfterSort = far.Evaluations;

        // Eight steps of 0.125 make exactly one second, with no rounding error, since 0.125 is a
        // power of two.
        for (int i = 0; i < 8; i++)
        {
            world.Lod.Tick(0.125f);
        }

        Assert.Equal(3, world.Lod.GetTier(far));
        // Ten is one evaluation for each of the eight steps plus two from before the loop. In the
        // same second the far member is evaluated once.
        Assert.Equal(10, near.Evaluations);
        Assert.Equal(farAfterSort + 1, far.Evaluations);
    }

    [Fact]
    public void Unregistering_a_member_from_inside_an_evaluation_skips_no_member_and_visits_none_twice()
    {
        // The order of registration is the point. The walk runs from the last member to the first,
        // so self comes first, then a, then b and c.
        var c = new CountingMember(100f);
        var b = new CountingMember(100f);
        var a = new CountingMember(100f);
        var self = new CountingMember(100f);
        foreach (CountingMember member in new[] { c, b, a, self })
        {
            world.Lod.Register(member);
        }

        // The callbacks are set after registering and the counts cleared, so that removals happen
        // inside a tick and earlier evaluations do not count.
        a.OnEvaluate = () => world.Lod.Unregister(b);
        self.OnEvaluate = () => world.Lod.Unregister(self);
        a.Evaluations = b.Evaluations = c.Evaluations = self.Evaluations = 0;
        world.Lod.Tick(0.1f);
        world.Lod.Tick(0.1f);

        // In the first tick self runs and removes itself, a runs and removes b before b's turn,
        // and c still runs. In the second, a and c run again, giving 2, 0, 2 and 1.
        Assert.Equal((2, 0, 2, 1), (a.Evaluations, b.Evaluations, c.Evaluations, self.Evaluations));
        Assert.Equal(2, world.Lod.MemberCount);
        Assert.Equal(new ILodTarget?[] { c, a }, world.Lod.GetTierList(0));
    }

    [Fact]
    public void Without_a_target_every_member_is_Disabled()
    {
        world.Lod.RemoveTarget(player);

        EntityController beacon = LodFixtures.Spawn(world, "beacon", Vector3.Zero);
        world.Lod.Tick(1f);

        Assert.Equal(EntityLodState.Disabled, beacon.GetLogicComponent<LodLogicComponent>()!.GetLodState());
        Assert.Null(beacon.ViewPart);
        // No event is raised, because the entity begins as Disabled and stays there; a change of
        // state is needed for one.
        Assert.Empty(beacon.GetLogicComponent<LodEventProbe>()!.States);
    }

    [Fact]
    public void A_released_view_part_is_lent_again_and_an_empty_stack_makes_a_new_one()
    {
        // At 500 metres both beacons are Disabled and hold no view, so the calls below are the
        // pool's sole users and its counts can be foretold.
        player.Position = new Vector3(500, 0, 0);
        EntityController a = LodFixtures.Spawn(world, "beacon", Vector3.Zero);
        EntityController b = LodFixtures.Spawn(world, "beacon", Vector3.Zero);

        EntityRootViewController first = world.Pool.Acquire(a)!;
        world.Pool.Release(a, first);
        // The part released by a is lent to b, which empties the stack, so the next request has to
        // build a new one.
        EntityRootViewController reused = world.Pool.Acquire(b)!;
        EntityRootViewController fresh = world.Pool.Acquire(a)!;

        Assert.Same(first, reused);
        Assert.NotSame(first, fresh);
        // A reused part must belong wholly to its new owner: both the entity reference and the
        // parent transform change from a to b.
        Assert.Same(b, reused.Entity);
        Assert.Same(b.Transform, reused.Transform.Parent);
        Assert.Equal(0, world.Pool.FreeCount("beacon_view"));
    }

    [Fact]
    public void A_view_part_name_that_is_no_object_asset_leaves_the_entity_without_one()
    {
        player.Position = Vector3.Zero;

        EntityController odd = LodFixtures.Spawn(world, "odd", Vector3.Zero);

        Assert.Null(odd.ViewPart);
        // The missing view does not stop the level of detail: the state still follows the distance
        // and reaches Lod0.
        Assert.Equal(EntityLodState.Lod0, odd.GetLogicComponent<LodLogicComponent>()!.GetLodState());
        Assert.Contains("Invalid ViewPartPrefabName at odd", world.Errors);
    }

    [Fact]
    public void An_entity_without_distances_is_logged_stays_Disabled_and_is_never_registered()
    {
        EntityController blind = LodFixtures.Spawn(world, "blind", Vector3.Zero);
        world.Lod.Tick(1f);

        LodLogicComponent lod = blind.GetLogicComponent<LodLogicComponent>()!;
        Assert.Contains("No LOD states in LodDataComponent on blind", world.Errors);
        // Without distances no state could be chosen, so the component is left out of the schedule
        // instead of being evaluated for nothing.
        Assert.False(world.Lod.IsRegistered(lod));
        Assert.Equal(EntityLodState.Disabled, lod.GetLodState());
    }

    [Fact]
    public void A_static_object_pauses_with_its_cluster_and_resumes_when_the_cluster_is_active_again()
    {
        world.Space.Init(null, player);
        // The clusters are built before the beacon is spawned, so that it can join the one
        // covering its position.
        world.Space.BuildClusters(0, 0, 400, 400);
        player.Position = new Vector3(5, 0, 0);
        EntityController beacon = LodFixtures.Spawn(world, "beacon", new Vector3(10, 0, 10));
        LodLogicComponent lod = beacon.GetLogicComponent<LodLogicComponent>()!;
        SpaceCluster cluster = world.Space.GetClusterAt(beacon.Transform.Position)!;

        cluster.Deactivate();
        (bool registered, EntityLodState state, bool hasView) paused = (world.Lod.IsRegistered(lod), lod.GetLodState(), beacon.ViewPart != null);
        cluster.Activate();

        // Membership outlasts the pause. The cluster keeps the component in its list while the
        // manager has let go of it, and that list is how Activate can reach it again.
        Assert.Contains(lod, cluster.Members);
        // These values were captured between the two calls, because Activate puts the
        // registration, the state and the view back.
        Assert.Equal((false, EntityLodState.Disabled, false), paused);
        Assert.True(world.Lod.IsRegistered(lod));
        Assert.Equal(EntityLodState.Lod0, lod.GetLodState());
        Assert.NotNull(beacon.ViewPart);
    }

    [Fact]
    public void A_destroyed_entity_leaves_the_schedule_and_its_cluster_and_returns_its_view_part()
    {
        world.Space.Init(null, player);
        world.Space.BuildClusters(0, 0, 400, 400);
        EntityController beacon = LodFixtures.Spawn(world, "beacon", new Vector3(10, 0, 10));
        LodLogicComponent lod = beacon.GetLogicComponent<LodLogicComponent>()!;
        SpaceCluster cluster = world.Space.GetClusterAt(beacon.Transform.Position)!;
        cluster.Activate();

        beacon.RequestDestroy();
        // The checks wait for a world tick after the request, so that the destruction has been
        // carried out and its clean-up has run.
        world.Tick();

        Assert.False(world.Lod.IsRegistered(lod));
        Assert.DoesNotContain(lod, cluster.Members);
        Assert.Equal(1, world.Pool.FreeCount("beacon_view"));
    }

    [Fact]
    public void A_view_on_an_entity_without_a_level_of_detail_follows_its_parent_or_shows_nothing()
    {
        player.Position = new Vector3(10, 0, 0);
        EntityController beacon = LodFixtures.Spawn(world, "beacon", Vector3.Zero);
        EntityController lamp = new GameObject("lamp").AddComponent<EntityController>();
        EntityController loose = new GameObject("loose").AddComponent<EntityController>();
        // The lamp has no level of detail of its own, so it must be attached to the beacon before
        // its view is, or no parent would be found to follow.
        beacon.AttachChild(lamp, true);
        EntityRootViewController lampView = MakeView();
        EntityRootViewController looseView = MakeView();

        lampView.Attach(lamp);
        looseView.Attach(loose);
        bool nearShown = Shown(lampView, "Near") && !Shown(lampView, "Far");
        player.Position = new Vector3(40, 0, 0);
        world.Lod.Tick(0.1f);

        Assert.True(nearShown);
        Assert.True(Shown(lampView, "Far") && !Shown(lampView, "Near"));
        Assert.False(Shown(looseView, "Near") || Shown(looseView, "Far"));
        // One error in total: it comes from the loose entity, while the lamp finds its parent's
        // component and logs nothing.
        Assert.Equal(new[] { "Missing ILodComponent on entity or parent, but has LodViewComponent!" }, world.Errors);
    }

    private static EntityRootViewController MakeView()
    {
        // Instantiates the asset directly, so the pool takes no part, and calls Collect so that
        // the view knows its components before a test attaches it.
        EntityRootViewController view = AssetResourcesManager.InstantiateObject("beacon_view", null, false)!.GetComponent<EntityRootViewController>()!;
        view.Collect();
        return view;
    }

    /// <summary>
    /// Inactive children are searched too, and one disabled renderer is enough to make the group
    /// count as not shown.
    /// </summary>
    private static bool Shown(EntityRootViewController view, string group) =>
        view.Transform.Find(group)!.GameObject.GetComponentsInChildren<MeshRenderer>(true).All(r => r.Enabled);

    /// <summary>
    /// The entity must hold a view part at this moment; a Disabled one has none, and the call would
    /// fail.
    /// </summary>
    private static bool Shown(EntityController entity, string group) => Shown(entity.ViewPart!, group);

    /// <summary>A member at a fixed squared distance that counts its evaluations.</summary>
    private sealed class CountingMember : ILodTarget
    {
        private readonly float sqrDistance;

        public CountingMember(float sqrDistance) => this.sqrDistance = sqrDistance;

        public int Evaluations { get; set; }

        public Action? OnEvaluate { get; set; }

        public float GetSqrDistanceToTargets(IReadOnlyList<Transform> targets, bool force)
        {
            // Counted before the callback, so a member that unregisters itself still records the
            // visit in which it did so.
            Evaluations++;
            OnEvaluate?.Invoke();
            return sqrDistance;
        }
    }
}
