/*
 * Checks ray, line and sphere casts: which collider they choose and what they report about it.
 * Most tests shoot from the origin along +Z at boxes placed on that axis, so the expected distance
 * is the near face, half a metre before a unit box's centre. Others aim at terrain, at bodies with
 * child colliders and at colliders moved after creation. Wall supplies the mesh for the shape test
 * and for the test of several hits on one collider.
 */
using System.Numerics;
using Driftisle.Platform;
using PhysicsApi = Driftisle.Platform.Physics;

namespace Driftisle.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private const int Water = 4;
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Along +Z: a trigger at 3, a solid box at 6, water at 9, an "Ignore Raycast" box at 12.</summary>
    private static void Lane()
    {
        // The near faces stand at z = 2.5, 5.5, 8.5 and 11.5.
        PhysicsScene.Box("Trigger", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        PhysicsScene.Box("Solid", new Vector3(0, 0, 6), Vector3.One);
        PhysicsScene.Box("Water", new Vector3(0, 0, 9), Vector3.One, layer: Water);
        PhysicsScene.Box("Hidden", new Vector3(0, 0, 12), Vector3.One, layer: 2);
    }

    /// <summary>
    /// Columns are mask, trigger rule, global trigger switch, range and expected name. UseGlobal
    /// follows the switch, while Ignore and Collide override it. A range of 5 with triggers ignored
    /// ends before Solid's face at 5.5, so nothing is hit. Taking layers 0 and 4 out of the default
    /// mask leaves none of the lane's boxes, since that mask already lacks layer 2.
    /// </summary>
    public static TheoryData<int, QueryTriggerInteraction, bool, float, string?> Filters => new()
    {
        { PhysicsApi.AllLayers, QueryTriggerInteraction.UseGlobal, true, 100f, "Trigger" },
        { PhysicsApi.AllLayers, QueryTriggerInteraction.UseGlobal, false, 100f, "Solid" },
        { PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore, true, 100f, "Solid" },
        { PhysicsApi.AllLayers, QueryTriggerInteraction.Collide, false, 100f, "Trigger" },
        { 1 << Water, QueryTriggerInteraction.UseGlobal, true, 100f, "Water" },
        { PhysicsApi.IgnoreRaycastLayer, QueryTriggerInteraction.UseGlobal, true, 100f, "Hidden" },
        { PhysicsApi.DefaultRaycastLayers & ~1 & ~(1 << Water), QueryTriggerInteraction.UseGlobal, true, 100f, null },
        { PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore, true, 5f, null },
        { 0, QueryTriggerInteraction.Collide, true, 100f, null },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Raycast_takes_the_nearest_collider_that_passes_the_mask_and_trigger_rule(int mask, QueryTriggerInteraction triggers, bool globalHitsTriggers, float maxDistance, string? expected)
    {
        Lane();
        // Set in every row, even where the trigger argument overrides it, so that rows can show
        // which of the two decides.
        PhysicsApi.QueriesHitTriggers = globalHitsTriggers;

        bool hit = PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit info, maxDistance, mask, triggers);

        Assert.Equal(expected != null, hit);
        // On a miss the hit must carry no collider, so a null name is expected there.
        Assert.Equal(expected, info.Collider?.Name);
    }

    [Fact]
    public void Default_layers_skip_ignore_raycast()
    {
        // The hidden box is the nearer one, so a cast that failed to skip it would report it
        // first.
        PhysicsScene.Box("Hidden", new Vector3(0, 0, 3), Vector3.One, layer: 2);
        PhysicsScene.Box("Seen", new Vector3(0, 0, 6), Vector3.One);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit info));
        Assert.Equal("Seen", info.Collider?.Name);
    }

    /// <summary>
    /// Distances from the origin to a target centred at z = 5: the sphere gives 5 - 0.75 = 4.25,
    /// the capsule's side 5 - 0.4 = 4.6, and the flat mesh lies at 5 itself.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 4.5f },
        { "sphere", 4.25f },
        { "capsule", 4.6f },
        { "mesh", 5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Raycast_reports_point_normal_and_distance_on_each_shape(string shape, float distance)
    {
        GameObject go = PhysicsScene.Object("Target", new Vector3(0, 0, 5));
        switch (shape)
        {
            case "box":
                // The size is left alone, so the expected 4.5 also relies on a new box being 1 m
                // deep.
                go.AddComponent<BoxCollider>();
                break;
            case "sphere":
                go.AddComponent<SphereCollider>().Radius = 0.75f;
                break;
            case "capsule":
                go.AddComponent<CapsuleCollider>().Radius = 0.4f;
                break;
            default:
                go.AddComponent<MeshCollider>().SharedMesh = Wall();
                break;
        }

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit, 50f));

        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point, new VectorComparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new VectorComparer(1e-3f));
        Assert.Equal(go.Transform, hit.Transform);
        // The target has a collider but no body, so the hit names its own transform and a null
        // Rigidbody.
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        // Spans -1 to 1 on each axis, so the ray starts within it and leaves through the face at z
        // = 1, which must not count as a hit.
        PhysicsScene.Box("Around", Vector3.Zero, new Vector3(2, 2, 2));
        PhysicsScene.Box("Beyond", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal("Beyond", hit.Collider?.Name);
    }

    [Fact]
    public void A_child_collider_of_a_body_reports_the_body_and_its_transform()
    {
        GameObject root = PhysicsScene.Object("Cart", new Vector3(0, 0, 5));
        Rigidbody rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var child = new GameObject("Panel", root.Transform);
        // The panel's centre is at world z = 5 - 1 = 4 and its near face at 3.5. The body's object
        // has no collider of its own, so the hit's Transform and Collider belong to different
        // objects.
        child.Transform.LocalPosition = new Vector3(0, 0, -1);
        child.AddComponent<BoxCollider>();

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));

        Assert.Equal("Panel", hit.Collider?.Name);
        Assert.Same(rb, hit.Rigidbody);
        Assert.Same(root.Transform, hit.Transform);
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    [Fact]
    public void RaycastAll_returns_each_collider_once_nearest_first_and_NonAlloc_keeps_the_nearest()
    {
        // Built out of order, so a nearest-first result cannot come from the order of creation.
        PhysicsScene.Box("Far", new Vector3(0, 0, 9), Vector3.One);
        PhysicsScene.Box("Near", new Vector3(0, 0, 3), Vector3.One);
        PhysicsScene.Box("Middle", new Vector3(0, 0, 6), Vector3.One);
        GameObject mesh = PhysicsScene.Object("Double", new Vector3(0, 0, 12));
        // The two layers lie at z = 12 and 12.5. The ray crosses both, but the collider must
        // appear once, at the nearer distance.
        mesh.AddComponent<MeshCollider>().SharedMesh = Wall(copies: 2);

        RaycastHit[] all = PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f);
        // Shorter than the four hits, which shows that the nearest ones are kept and not just the
        // first found.
        var buffer = new RaycastHit[2];
        int count = PhysicsApi.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, buffer, 20f);

        Assert.Equal(["Near", "Middle", "Far", "Double"], all.Select(h => h.Collider!.Name));
        Assert.Equal([2.5f, 5.5f, 8.5f, 12f], all.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(2, count);
        Assert.Equal(["Near", "Middle"], buffer.Select(h => h.Collider!.Name));
    }

    [Theory]
    [InlineData(2.4f, false)]
    [InlineData(2.6f, true)]
    public void Linecast_ends_at_its_end_point(float endZ, bool expected)
    {
        // The near face is at z = 2.5, between the two end points tried.
        PhysicsScene.Box("Box", new Vector3(0, 0, 3), Vector3.One);

        Assert.Equal(expected, PhysicsApi.Linecast(Vector3.Zero, new Vector3(0, 0, endZ), out RaycastHit hit));
        // A miss leaves the distance at 0.
        Assert.Equal(expected ? 2.5f : 0f, hit.Distance, 3);
    }

    [Fact]
    public void SphereCast_stops_where_the_sphere_meets_the_face_and_ignores_what_it_starts_in()
    {
        // Overlaps the sphere at its start, so the cast has to pass over it to reach the wall.
        PhysicsScene.Box("Start", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        // The face is at z = 4.5, so a sphere of radius 0.5 touches it after travelling 4. The box
        // spans x from -0.2 to 0.8: off centre, yet still across the sphere's path, which keeps
        // the normal straight.
        PhysicsScene.Box("Wall", new Vector3(0.3f, 0, 5), Vector3.One);

        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out RaycastHit hit, 10f));

        Assert.Equal("Wall", hit.Collider?.Name);
        Assert.Equal(4f, hit.Distance, 2);
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new VectorComparer(1e-2f));
        Assert.Equal(4.5f, hit.Point.Z, 2);
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(33.3f, 71.9f)]
    [InlineData(2f, 60f)]
    public void Rays_down_meet_the_terrain_at_its_height(float x, float z)
    {
        var corner = new Vector3(-5, -3, -5);
        Terrain terrain = PhysicsScene.Terrain(corner, 33, new Vector3(80, 20, 80), (wx, wz) => 2f + (0.1f * wx) + (0.05f * wz));
        // The test's x and z count from the terrain's corner, so the corner is added to get world
        // coordinates.
        var above = new Vector3(x + corner.X, 50, z + corner.Z);

        Assert.True(PhysicsApi.Raycast(above, -Vector3.UnitY, out RaycastHit hit, 100f));

        // SampleHeight leaves out the terrain's own height, so corner.Y is added. At (10, 10) the
        // height is 2 + 1 + 0.5 = 3.5, which gives world y = 0.5 and a distance of 49.5.
        float expected = corner.Y + terrain.SampleHeight(above);
        Assert.Equal(expected, hit.Point.Y, 3);
        Assert.Equal(50f - expected, hit.Distance, 3);
        Assert.IsType<TerrainCollider>(hit.Collider);
        // A plane rising 0.1 per metre in x and 0.05 in z has the normal (-0.1, 1, -0.05) before
        // scaling.
        Assert.Equal(Vector3.Normalize(new Vector3(-0.1f, 1f, -0.05f)), hit.Normal, new VectorComparer(1e-3f));
    }

    [Fact]
    public void A_slanted_ray_crosses_cells_to_the_first_hill_and_misses_from_below()
    {
        // Samples stand 1 m apart, so the ground climbs from 0 at x = 40 to 8 at x = 41. The ray
        // drops 0.05 per metre and meets that slope near x = 40.4, at a height of about 3.
        PhysicsScene.Terrain(Vector3.Zero, 65, new Vector3(64, 10, 64), (x, z) => x > 40f ? 8f : 0f);

        Assert.True(PhysicsApi.Raycast(new Vector3(1, 5, 30), new Vector3(1, -0.05f, 0), out RaycastHit hit, 100f));
        Assert.InRange(hit.Point.X, 39f, 41.01f);
        // Starts under the ground and points up: the surface is not hit from its underside.
        Assert.False(PhysicsApi.Raycast(new Vector3(10, -1, 10), Vector3.UnitY, 100f));
    }

    [Fact]
    public void Moved_static_colliders_are_hit_where_they_are_after_a_step()
    {
        BoxCollider box = PhysicsScene.Box("Mover", new Vector3(0, 0, 5), Vector3.One);
        box.Transform.Position = new Vector3(10, 0, 5);
        // The new place is checked only once a step has run after the move.
        scene.Tick();

        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
        Assert.True(PhysicsApi.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, 20f));

        // Switching the collider off must count at once, with no tick before the next ray.
        box.Enabled = false;
        Assert.False(PhysicsApi.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, 20f));
    }

    /// <summary>A wall facing -Z at local z = 0 (its diagonal clear of the axis); several identical layers when asked.</summary>
    internal static Mesh Wall(int copies = 1)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int i = 0; i < copies; i++)
        {
            // Index of this copy's first vertex, which shifts the triangles past the earlier
            // copies.
            int b = vertices.Count;
            float z = i * 0.5f;
            // Uneven sides keep the shared edge off the axis: at x = 0 it passes y = 0.14, so a
            // ray along the axis meets the inside of one triangle.
            vertices.AddRange([new(-1, -1, z), new(-1, 1.5f, z), new(1.2f, 1.5f, z), new(1.2f, -1, z)]);
            // This winding makes the cross product of each triangle's first two edges point to -Z,
            // the normal the shape test expects.
            triangles.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }

        return new Mesh { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
    }
}
