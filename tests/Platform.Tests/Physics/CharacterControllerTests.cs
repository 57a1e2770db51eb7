/*
 * Drives a character controller over ramps, walls, ledges and terrain, and checks where it ends up
 * and which collision flags it reports. Most tests place a Walker, move it with Walk, which pairs
 * each Move with a scene tick, and then inspect its feet position. The last two use MoveOnGround
 * instead, where the physics body may lag behind the transform, and probe with RayAcross to find
 * where the body really is.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private const float Dt = PhysicsScene.Step;
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A 2 m tall, 0.5 m radius controller standing with its feet at the position.</summary>
    private static CharacterController Walker(Vector3 feet)
    {
        // Starts 0.1 above the given feet position, so the first moves have to settle it. With the
        // centre one unit up, the transform's position is the bottom of the capsule, which the
        // tests read as the feet.
        GameObject go = PhysicsScene.Object("Walker", feet + new Vector3(0, 0.1f, 0));
        var cc = go.AddComponent<CharacterController>();
        cc.Center = new Vector3(0, 1, 0);
        return cc;
    }

    /// <summary>Walks at a horizontal speed for some frames with game-style gravity; returns the flags of every move.</summary>
    private List<CollisionFlags> Walk(CharacterController cc, Vector3 speed, int frames)
    {
        // Gravity builds up as a fall speed while airborne. On the ground the speed is reset to
        // -1, not 0, so each move still presses down and can report Below. The Y of the given
        // speed is ignored, and the whole vector is scaled by Dt because Move takes a distance.
        var flags = new List<CollisionFlags>();
        float fall = 0f;
        for (int i = 0; i < frames; i++)
        {
            fall = cc.IsGrounded ? -1f : fall - (9.81f * Dt);
            flags.Add(cc.Move(new Vector3(speed.X, fall, speed.Z) * Dt));
            scene.Tick();
        }

        return flags;
    }

    /// <summary>A 4 m wide ramp starting at z = 2 on the ground and rising toward +Z at the angle.</summary>
    private static void Ramp(float degrees, float length = 10f)
    {
        // Height over the run: 20 degrees over 10 units rises 3.64. The vertex order makes the
        // cross product of both triangles' edges point up, out of the walking side.
        float h = length * MathF.Tan(degrees * MathUtil.Deg2Rad);
        var mesh = new Mesh
        {
            Vertices = [new(-2, 0, 2), new(-2, h, 2 + length), new(2, h, 2 + length), new(2, 0, 2)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        PhysicsScene.Object("Ramp", Vector3.Zero).AddComponent<MeshCollider>().SharedMesh = mesh;
    }

    [Fact]
    public void Walks_up_a_walkable_ramp_and_stays_grounded()
    {
        PhysicsScene.Ground();
        Ramp(20f);
        CharacterController cc = Walker(Vector3.Zero);

        List<CollisionFlags> flags = Walk(cc, new Vector3(0, 0, 4), 100);

        Vector3 feet = cc.Transform.Position;
        Assert.InRange(feet.Z, 7f, 8.1f);
        // The ramp's height under the feet is (Z - 2) * tan 20, about 2.0 at Z 7.5. The band above
        // it is wider because a round capsule base touches a slope beside its lowest point.
        Assert.InRange(feet.Y, ((feet.Z - 2f) * MathF.Tan(20f * MathUtil.Deg2Rad)) - 0.05f, ((feet.Z - 2f) * MathF.Tan(20f * MathUtil.Deg2Rad)) + 0.25f);
        Assert.True(cc.IsGrounded);
        // The first five moves are left out because the walker is still dropping onto the ground.
        Assert.True(flags.Skip(5).All(f => (f & CollisionFlags.Below) != 0), "grounded all the way up");
    }

    [Fact]
    public void Stops_at_a_slope_steeper_than_its_limit()
    {
        PhysicsScene.Ground();
        Ramp(60f);
        CharacterController cc = Walker(Vector3.Zero);

        Walk(cc, new Vector3(0, 0, 4), 100);

        Assert.True(cc.Transform.Position.Y < 0.45f, "no higher than a step up the slope: " + cc.Transform.Position.Y);
        Assert.True(cc.Transform.Position.Z < 2f);
    }

    [Fact]
    public void Stops_at_a_wall_keeping_its_skin_and_slides_along_it()
    {
        PhysicsScene.Ground();
        PhysicsScene.Box("Wall", new Vector3(0, 2, 5), new Vector3(20, 4, 1));
        CharacterController cc = Walker(Vector3.Zero);

        List<CollisionFlags> flags = Walk(cc, new Vector3(1, 0, 4), 100);

        Vector3 feet = cc.Transform.Position;
        // The wall's near face is at 4.5, so the centre has to stop the radius of 0.5 and up to
        // the skin width before it, with 0.05 to spare.
        Assert.InRange(feet.Z, 4.5f - 0.5f - cc.SkinWidth - 0.05f, 4.5f - 0.5f);
        Assert.True(feet.X > 1.5f, "slid sideways along the wall");
        Assert.Contains(flags, f => (f & CollisionFlags.Sides) != 0);
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void Steps_up_a_ledge_no_higher_than_its_step_offset(float ledge, bool climbs)
    {
        PhysicsScene.Ground();
        // The ledge's front face is at Z 3 and its base is on y 0. A walker that cannot climb has
        // to stay a radius before it, below Z 2.5.
        PhysicsScene.Box("Ledge", new Vector3(0, ledge * 0.5f, 8), new Vector3(6, ledge, 10));
        CharacterController cc = Walker(Vector3.Zero);

        Walk(cc, new Vector3(0, 0, 4), 80);

        Vector3 feet = cc.Transform.Position;
        if (climbs)
        {
            Assert.InRange(feet.Y, ledge - 0.01f, ledge + 0.15f);
            Assert.True(feet.Z > 4f);
        }
        else
        {
            Assert.True(feet.Y < 0.2f);
            Assert.True(feet.Z < 3f - 0.5f);
        }

        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void Falls_off_a_ledge_and_is_grounded_on_the_floor_below()
    {
        PhysicsScene.Ground();
        PhysicsScene.Box("Platform", new Vector3(0, 1.5f, -3), new Vector3(6, 3, 6));
        CharacterController cc = Walker(new Vector3(0, 3, -1));

        List<CollisionFlags> flags = Walk(cc, new Vector3(0, 0, 3), 120);

        // Finds the first move that touched ground, then the first airborne move after it.
        // Searching from the landing keeps the initial drop from counting as walking off.
        int landed = flags.FindIndex(f => (f & CollisionFlags.Below) != 0);
        int left = flags.FindIndex(landed, f => (f & CollisionFlags.Below) == 0);
        Assert.InRange(landed, 0, 5);
        Assert.True(left > landed, "stood on the platform, then walked off it");
        Assert.True(cc.IsGrounded);
        Assert.InRange(cc.Transform.Position.Y, 0f, 0.15f);
        Assert.True(cc.Transform.Position.Z > 3f);
    }

    [Fact]
    public void Walks_over_terrain_at_its_height()
    {
        // The height function ranges from 0 to 4 with a slope of at most 0.2, so the walker,
        // dropped from above, meets only gentle rises and falls.
        Terrain terrain = PhysicsScene.Terrain(new Vector3(-30, 0, -30), 61, new Vector3(60, 10, 60), (x, z) => 2f + (2f * MathF.Sin(x * 0.1f)));
        CharacterController cc = Walker(new Vector3(0, 6, 0));

        Walk(cc, new Vector3(3, 0, 0), 150);

        Vector3 feet = cc.Transform.Position;
        Assert.True(cc.IsGrounded);
        Assert.True(feet.X > 6f);
        Assert.InRange(feet.Y - terrain.SampleHeight(feet), -0.05f, 0.25f);
    }

    [Fact]
    public void Rays_and_triggers_see_the_controller()
    {
        PhysicsScene.Ground();
        BoxCollider zone = PhysicsScene.Box("Zone", new Vector3(0, 1, 3), new Vector3(2, 2, 2), trigger: true);
        var ear = zone.GameObject.AddComponent<ContactTests.ContactLog>();
        CharacterController cc = Walker(Vector3.Zero);

        Walk(cc, new Vector3(0, 0, 3), 100);

        // Stay lines are dropped because their number depends on how many steps the crossing
        // takes.
        Assert.Equal(["enter Walker", "exit Walker"], ear.Lines.Where(l => !l.StartsWith("stay", StringComparison.Ordinal)));
        // The ray starts behind the walker. Triggers are ignored so that the zone, which it may
        // pass, cannot be the hit.
        Assert.True(Driftisle.Platform.Physics.Raycast(cc.Transform.Position + new Vector3(0, 1, -5), Vector3.UnitZ, out RaycastHit hit, 10f, Driftisle.Platform.Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(cc, hit.Collider);
    }

    [Fact]
    public void A_ground_move_brings_the_body_and_its_hit_box_along_every_few_moves()
    {
        PhysicsScene.Ground();
        CharacterController cc = Walker(Vector3.Zero);
        GameObject part = PhysicsScene.Object("Hit box", Vector3.Zero);
        part.Transform.SetParent(cc.Transform, false);
        part.Transform.LocalPosition = new Vector3(0, 1, 0);
        part.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        scene.Tick();
        var hits = new List<(string Name, float Z)>();

        // Each move goes one unit further, so a ray at the new spot misses a body left at Z 0. The
        // last pass reaches the refresh count and must find it.
        for (int i = 1; i <= cc.GroundMoveRefresh; i++)
        {
            cc.MoveOnGround(new Vector3(0, 0.1f, i));
            scene.Tick();
            hits.Add(RayAcross(i));
        }

        // Only the last move brought the body over; rays at the earlier spots found nothing yet.
        Assert.All(hits.Take(cc.GroundMoveRefresh - 1), h => Assert.Equal("", h.Name));
        Assert.Equal(cc.GroundMoveRefresh, hits[^1].Z, 0.01f);
        // The name is left open because the ray may meet either the controller or its child hit
        // box first.
        Assert.NotEqual("", hits[^1].Name);
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void A_controller_put_elsewhere_while_its_body_lags_is_synced_at_the_next_step()
    {
        PhysicsScene.Ground();
        CharacterController cc = Walker(Vector3.Zero);
        scene.Tick();

        cc.MoveOnGround(new Vector3(0, 0.1f, 1));
        // Writing the transform directly must override the pending ground move: the next tick puts
        // the body at 5, and nothing remains at 0.
        cc.Transform.Position = new Vector3(0, 0.1f, 5);
        scene.Tick();

        Assert.Equal(5f, RayAcross(5).Z, 0.01f);
        Assert.Equal("", RayAcross(0).Name);
    }

    /// <summary>A ray along X at knee height across the point z: what it hits first (or nothing).</summary>
    private static (string Name, float Z) RayAcross(float z)
    {
        // Runs from X -5 to 5 at y 1 and skips triggers. The returned Z is that of the struck
        // object's transform, not of the hit point. A miss gives NaN, which cannot pass for a real
        // position.
        bool hit = Driftisle.Platform.Physics.Raycast(new Vector3(-5, 1, z), Vector3.UnitX, out RaycastHit found, 10f, Driftisle.Platform.Physics.AllLayers, QueryTriggerInteraction.Ignore);
        return hit ? (found.Collider!.GameObject.Name, found.Collider.Transform.Position.Z) : ("", float.NaN);
    }
}
