/*
 * Checks the overlap and check queries, which report the colliders touching a volume without
 * casting anything. The sphere and box tests share a row of five boxes and count how many land in
 * a caller's buffer as radius, rotation, mask, trigger rule and buffer size change. The last test
 * puts a body and a terrain in one scene and also probes empty space. Queries run straight after
 * building, with no tick between.
 */
using System.Numerics;
using Driftisle.Platform;
using PhysicsApi = Driftisle.Platform.Physics;

namespace Driftisle.Tests.Physics;

public sealed class OverlapTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Unit boxes in a row along X every 2 m from x = 0; the third is a trigger, the fourth on layer 4.</summary>
    private static void Row()
    {
        for (int i = 0; i < 5; i++)
        {
            PhysicsScene.Box("B" + i, new Vector3(2 * i, 0, 0), Vector3.One, layer: i == 3 ? 4 : 0, trigger: i == 2);
        }
    }

    /// <summary>
    /// Columns are radius, buffer length, mask, trigger rule and expected count. Radius 2.6 passes
    /// the 2.5 gaps and finds B0 to B3, so 4; ignoring triggers drops B2, and a buffer of 2 caps
    /// the count at 2. Radius 4.6 would reach the whole row, but the mask leaves only B3.
    /// </summary>
    public static TheoryData<float, int, int, QueryTriggerInteraction, int> Spheres => new()
    {
        { 2.6f, 10, PhysicsApi.AllLayers, QueryTriggerInteraction.UseGlobal, 4 },
        { 2.6f, 2, PhysicsApi.AllLayers, QueryTriggerInteraction.UseGlobal, 2 },
        { 2.6f, 10, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore, 3 },
        { 2.4f, 10, PhysicsApi.AllLayers, QueryTriggerInteraction.UseGlobal, 2 },
        { 4.6f, 10, 1 << 4, QueryTriggerInteraction.Collide, 1 },
        { 0.4f, 10, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide, 0 },
    };

    /// <summary>A sphere centred at x = 3: B1 and B2 are 0.5 away, B0 and B3 2.5, B4 4.5.</summary>
    [Theory]
    [MemberData(nameof(Spheres))]
    public void OverlapSphereNonAlloc_counts_what_fits_the_buffer_after_filtering(float radius, int buffer, int mask, QueryTriggerInteraction triggers, int expected)
    {
        Row();
        var results = new Collider[buffer];

        int count = PhysicsApi.OverlapSphereNonAlloc(new Vector3(3, 0, 0), radius, results, mask, triggers);

        Assert.Equal(expected, count);
        Assert.All(results.Take(count), c => Assert.NotNull(c));
        // A collider written twice would keep the count right, so the entries must also differ.
        Assert.Equal(count, results.Take(count).Distinct().Count());
    }

    [Theory]
    [InlineData(0f, 3)]
    [InlineData(90f, 1)]
    public void OverlapBoxNonAlloc_turns_the_box_by_its_rotation(float yaw, int expected)
    {
        // A 5.6 m rod through the middle of B1 (x = 2): along X it reaches B0 and B2 too; turned to Z only B1.
        Row();
        var results = new Collider[10];
        Quaternion rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);

        // The second vector holds half extents: 2.8 each way spans x from -0.8 to 4.8, past B0's
        // face at 0.5 and B2's at 3.5.
        int count = PhysicsApi.OverlapBoxNonAlloc(new Vector3(2, 0, 0), new Vector3(2.8f, 0.1f, 0.1f), results, rotation, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide);

        Assert.Equal(expected, count);
    }

    [Fact]
    public void OverlapBox_and_CheckSphere_see_bodies_terrain_and_nothing_in_empty_space()
    {
        PhysicsScene.Terrain(new Vector3(-50, 0, -50), 33, new Vector3(100, 10, 100), (x, z) => 1f);
        BoxCollider crate = PhysicsScene.Box("Crate", new Vector3(0, 5, 0), Vector3.One);
        PhysicsScene.Body(crate, gravity: false);

        Assert.Equal(["Crate"], PhysicsApi.OverlapBox(new Vector3(0, 5.4f, 0), new Vector3(0.1f)).Select(c => c.Name));
        Assert.Equal(["Terrain"], PhysicsApi.OverlapSphere(new Vector3(10, 1.3f, 10), 0.5f).Select(c => c.Name));
        Assert.True(PhysicsApi.CheckSphere(new Vector3(10, 1.3f, 10), 0.5f));
        // The surface lies at y = 1: a sphere at 1.3 reaches down to 0.8, one at 3 only to 2.5.
        Assert.False(PhysicsApi.CheckSphere(new Vector3(10, 3f, 10), 0.5f));
        Assert.False(PhysicsApi.CheckBox(new Vector3(0, 7, 0), new Vector3(0.4f), Quaternion.Identity));
    }
}
