/*
 * Tests two families of zones: trigger zones, which are driven by calling their enter and exit
 * methods directly, and area zones, which are sampled many times for random points. FlatTerrain
 * gives a ground of known height, Tagged makes the colliders that enter, and Zone places a seeded
 * volume. Random sources have fixed seeds, so a sample that passes once gives the same points on
 * the next run. The mesh zones are spawned through the component world, which Dispose clears away.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;
using Driftisle.Tests.EntityComponents;

namespace Driftisle.Tests.Zones;

/// <summary>Trigger zones filtering by tag, and the shapes that hand out spawn points.</summary>
public sealed class ZoneShapeTests : IDisposable
{
    private const float TerrainBase = -2f;
    /// <summary>
    /// Measured from the terrain's base, so the surface lies at -2 + 5 = 3 in world height.
    /// </summary>
    private const float GroundHeight = 5f;

    private readonly ComponentWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A flat terrain 40 m wide centred on the origin, its ground at world height 3.</summary>
    private static Terrain FlatTerrain()
    {
        var data = new TerrainData(5, new Vector3(40, 10, 40));
        for (int x = 0; x < 5; x++)
        {
            for (int z = 0; z < 5; z++)
            {
                // Heights are stored as a fraction of the terrain's 10 m, so 5 m becomes 0.5.
                data.SetHeight01(x, z, GroundHeight / 10f);
            }
        }

        var go = new GameObject("Terrain");
        // A terrain extends from its corner towards positive X and Z, so half its width is
        // subtracted to centre it on the origin.
        go.Transform.Position = new Vector3(-20, TerrainBase, -20);
        Terrain terrain = go.AddComponent<Terrain>();
        terrain.TerrainData = data;
        return terrain;
    }

    private static Collider Tagged(string name, string tag = "Player")
    {
        var go = new GameObject(name) { Tag = tag };
        return go.AddComponent<SphereCollider>();
    }

    /// <summary>
    /// Bounds are half sizes, measured from the position to each side. The seed is set after the
    /// component is added, so that points drawn by the test come from the fixed sequence.
    /// </summary>
    private static T Zone<T>(Vector3 position, Vector3 bounds, float yaw = 0f)
        where T : VolumeZone, new()
    {
        var go = new GameObject("zone");
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        T zone = go.AddComponent<T>();
        zone.Bounds = bounds;
        zone.Random = new Random(7);
        return zone;
    }

    [Fact]
    public void A_trigger_zone_reports_one_stay_of_tagged_objects_and_nothing_before_it_is_initialised()
    {
        var spawnZone = new GameObject("spawn zone").AddComponent<BasicLifeFormsSpawnZoneLogicComponent>();
        var zone = new GameObject("explore").AddComponent<ExploreAnimalsZone>();
        Collider first = Tagged("player");
        Collider second = Tagged("second player");

        // Entering before Initialize must leave no trace, even with the right tag. The same
        // collider is used again below, where it does count.
        zone.OnTriggerEnter(first);
        zone.Initialize(spawnZone);
        Assert.False(zone.IsInside);
        Assert.False(zone.IsExplored());

        // A collider with another tag is ignored after initialisation too.
        zone.OnTriggerEnter(Tagged("deer", "Untagged"));
        Assert.False(zone.IsInside);

        zone.OnTriggerEnter(first);
        zone.OnTriggerEnter(second);
        Assert.True(zone.IsInside);
        Assert.True(zone.IsExplored());

        // The stay is one flag and not a count of colliders: it ends when the second leaves,
        // although the first is still in the zone. The exit of the first then changes nothing.
        zone.OnTriggerExit(second);
        Assert.False(zone.IsInside);
        zone.OnTriggerExit(first);
        Assert.False(zone.IsInside);
    }

    /// <summary>
    /// Entering makes the zone the manager's current local zone, and leaving clears it again. The
    /// zone needs the manager through Initialize before either call.
    /// </summary>
    [Fact]
    public void A_local_sound_zone_hands_the_ambience_over_while_the_player_is_inside()
    {
        var manager = new GameObject("ambience").AddComponent<GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.SceneEnvironment.WorldAmbientSoundsManager>();
        var zone = new GameObject("cave").AddComponent<LocalSoundZone>();
        zone.Initialize(manager);
        Collider player = Tagged("player");

        zone.OnTriggerEnter(player);
        Assert.Same(zone, manager.CurrentLocalZone);
        zone.OnTriggerExit(player);
        Assert.Null(manager.CurrentLocalZone);
        Assert.Equal("Player", zone.GetTag());
    }

    /// <summary>
    /// Offsets run from -4 to 4 on X and from -1 to 1 on Z, while the Y bound of 50 is ignored. A
    /// yaw of 45 degrees must not turn the box.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    public void A_volume_zone_hands_out_points_of_a_world_axis_box_at_its_own_height(float yaw)
    {
        var center = new Vector3(10, 7, -4);
        var zone = Zone<VolumeZone>(center, new Vector3(4, 50, 1), yaw);
        List<Vector3> points = Enumerable.Range(0, 400).Select(_ => zone.GetRandomPoint()).ToList();

        Assert.All(points, p =>
        {
            Assert.InRange(p.X - center.X, -4f, 4f);
            Assert.InRange(p.Z - center.Z, -1f, 1f);
            Assert.Equal(center.Y, p.Y);
        });

        // The far corners of the unrotated box are reached whatever the zone's rotation.
        Assert.Contains(points, p => p.X - center.X > 3.5f && p.Z - center.Z > 0.8f);
        // The extents come back as they were set, including the height that the points do not use.
        Assert.Equal(new Vector3(4, 50, 1), zone.GetExtents());
    }

    [Fact]
    public void A_terrain_level_zone_lays_its_points_on_the_ground()
    {
        FlatTerrain();
        // The zone floats at height 30, but its points must lie at 3, so the height is taken from
        // the terrain.
        var zone = Zone<TerrainLevelZone>(new Vector3(0, 30, 0), new Vector3(5, 1, 5));

        Assert.All(Enumerable.Range(0, 50).Select(_ => zone.GetRandomPoint()), p => Assert.Equal(TerrainBase + GroundHeight, p.Y, 3));
    }

    [Fact]
    public void A_mesh_zone_uses_its_triangles_in_world_coordinates_on_the_terrain_and_hides_its_mesh()
    {
        FlatTerrain();
        // Two triangles share the edge from the origin to (0, 0, 8): one spreads towards positive
        // X and the other towards the corner at (-8, -8).
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(0, 0, 0), new Vector3(8, 0, 0), new Vector3(0, 0, 8), new Vector3(-8, 0, -8) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateBounds();
        TriangulateZoneApi zone = null!;
        world.Spawn("{}", go =>
        {
            // The object's own offset is not applied to the mesh's points.
            go.Transform.Position = new Vector3(100, 0, 100);
            // The mesh is set before the zone component is added, so it is there when the zone
            // looks for its triangles.
            go.AddComponent<MeshRenderer>().Mesh = mesh;
            zone = go.AddComponent<TriangulateZoneApi>();
            zone.Random = new Random(3);
        });

        List<Vector3> points = Enumerable.Range(0, 300).Select(_ => zone.GetRandomPoint()).ToList();

        Assert.False(zone.GetComponent<MeshRenderer>()!.Enabled);
        // The centre does follow the object's position, unlike the points, which keep the mesh's
        // own coordinates.
        Assert.Equal(new Vector3(100, 0, 100), zone.GetCenter());
        Assert.All(points, p =>
        {
            Assert.InRange(p.X, -8f, 8f);
            Assert.InRange(p.Z, -8f, 8f);
            Assert.Equal(TerrainBase + GroundHeight, p.Y, 3);
        });
        // Only the first triangle reaches positive X and only the second goes below zero on both
        // axes, so these two checks prove that both are drawn from.
        Assert.Contains(points, p => p.X > 1f && p.Z > 0.5f);
        Assert.Contains(points, p => p.X < -1f && p.Z < -1f);
    }

    /// <summary>
    /// With no renderer on the object, the zone falls back to zero vectors and logs no error.
    /// </summary>
    [Fact]
    public void A_mesh_zone_without_a_mesh_gives_zero_points_and_centre()
    {
        NavigationZoneApi zone = null!;
        world.Spawn("{}", go => zone = go.AddComponent<NavigationZoneApi>());

        Assert.Equal(Vector3.Zero, zone.GetRandomPoint());
        Assert.Equal(Vector3.Zero, zone.GetCenter());
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Triangle_points_are_taken_between_a_point_of_each_edge_from_the_first_corner()
    {
        var triangle = new Triangle(Vector3.Zero, new Vector3(1, 0, 0), new Vector3(0, 0, 1));
        var random = new Random(11);
        List<Vector3> points = Enumerable.Range(0, 2000).Select(_ => triangle.GetRandomPoint(random)).ToList();

        // Inside this triangle X and Z are not negative and their sum is at most 1. The small
        // excess allows for float rounding.
        Assert.All(points, p => Assert.True(p.X >= 0f && p.Z >= 0f && p.X + p.Z <= 1.0001f));

        // Points gather towards the first corner: far more fall in its quarter than its share of the area.
        int nearCorner = points.Count(p => p.X + p.Z < 0.5f);
        // The corner triangle has legs of 0.5 and so a quarter of the area. An even spread would
        // put about 500 of the 2000 points there, while the test asks for more than 800.
        Assert.True(nearCorner > points.Count * 0.4f, nearCorner.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
