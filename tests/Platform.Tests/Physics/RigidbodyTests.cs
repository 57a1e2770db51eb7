/*
 * Checks how bodies answer forces, contacts, kinematic pushes and changes to their transform. Each
 * test builds its bodies through PhysicsScene, applies an input, ticks, and compares velocity or
 * position with values worked out by hand. Gravity is off wherever an exact speed is expected.
 * Pusher lets a test apply a force from inside a fixed step rather than before it.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Force gives 10 / 2 * 0.02 = 0.1 and Acceleration leaves out the mass, 10 * 0.02 = 0.2.
    /// Impulse leaves out the time, 10 / 2 = 5, and VelocityChange leaves out both, 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_force_added_in_FixedUpdate_acts_in_that_step(ForceMode mode, float expectedSpeed)
    {
        // Mass 2, one 0.02 s step, a push of 10.
        BoxCollider box = PhysicsScene.Box("Box", Vector3.Zero, Vector3.One);
        Rigidbody rb = PhysicsScene.Body(box, mass: 2f, gravity: false);
        var pusher = box.GameObject.AddComponent<Pusher>();
        // Must be set before the tick, as Pusher calls it in its first step only.
        pusher.Push = body => body.AddForce(new Vector3(10, 0, 0), mode);

        scene.Tick();

        Assert.Equal(1, pusher.Steps);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 4);
        // The position moves by the new speed within the same step: for Impulse, 5 * 0.02 = 0.1 m.
        Assert.Equal(expectedSpeed * PhysicsScene.Step, box.Transform.Position.X, 4);
    }

    [Fact]
    public void A_force_off_the_centre_turns_the_body_and_torque_spins_it()
    {
        BoxCollider a = PhysicsScene.Box("A", Vector3.Zero, Vector3.One);
        Rigidbody pushed = PhysicsScene.Body(a, gravity: false);
        BoxCollider b = PhysicsScene.Box("B", new Vector3(5, 0, 0), Vector3.One);
        Rigidbody twisted = PhysicsScene.Body(b, gravity: false);
        // Without this, drag could slow the spins before they are compared.
        pushed.AngularDrag = 0f;
        twisted.AngularDrag = 0f;

        // The torque is offset cross push: (0.5, 0, 0) x (0, 0, 1) = (0, -0.5, 0), hence a turn
        // about -Y.
        pushed.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        twisted.AddTorque(new Vector3(0, 1, 0), ForceMode.VelocityChange);
        scene.Tick();

        Assert.Equal(1f, pushed.Velocity.Z, 3);
        Assert.True(pushed.AngularVelocity.Y < -1f, "an impulse on the +X side pushing +Z turns the box about -Y");
        Assert.Equal(1f, twisted.AngularVelocity.Y, 3);
        Assert.Equal(0f, twisted.Velocity.Length(), 4);
    }

    [Fact]
    public void An_explosion_throws_nearby_bodies_away_and_leaves_far_ones()
    {
        Rigidbody near = PhysicsScene.Body(PhysicsScene.Sphere("Near", new Vector3(2, 0, 0), 0.5f), gravity: false);
        Rigidbody far = PhysicsScene.Body(PhysicsScene.Sphere("Far", new Vector3(20, 0, 0), 0.5f), gravity: false);

        near.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);
        far.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);
        scene.Tick();

        // The push fades evenly with the distance to the body's centre: 10 * (1 - 2 / 10) = 8. The
        // far body, at 20 m, lies outside the 10 m radius.
        Assert.Equal(8f, near.Velocity.X, 3);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void A_box_dropped_on_terrain_comes_to_rest_on_the_surface_and_sleeps()
    {
        Terrain terrain = PhysicsScene.Terrain(new Vector3(-20, 0, -20), 41, new Vector3(40, 10, 40), (x, z) => 3f + (0.05f * x));
        BoxCollider crate = PhysicsScene.Box("Crate", new Vector3(1, 8, 1), Vector3.One);
        Rigidbody rb = PhysicsScene.Body(crate, mass: 10f);

        scene.RunSeconds(5f);

        // The terrain's corner is at y = 0, so the sampled height is already a world height. A
        // crate at rest has its centre about 0.5 above it.
        float ground = terrain.SampleHeight(crate.Transform.Position);
        Assert.InRange(crate.Transform.Position.Y - ground, 0.45f, 0.56f);
        Assert.InRange(crate.Transform.Position.X, 0f, 2f);
        Assert.True(rb.Velocity.Length() < 0.05f);
        Assert.True(rb.IsSleeping);

        rb.WakeUp();
        // 300 on 10 kg adds 30 m/s, about 1.8 m over the three steps before gravity takes its
        // share.
        rb.AddForce(Vector3.UnitY * 300f, ForceMode.Impulse);
        scene.Tick(3);
        Assert.False(rb.IsSleeping);
        Assert.True(crate.Transform.Position.Y - ground > 1f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_pushes_a_dynamic_one()
    {
        PhysicsScene.Ground();
        BoxCollider pusher = PhysicsScene.Box("Pusher", new Vector3(0, 0.5f, 0), Vector3.One);
        Rigidbody kinematic = PhysicsScene.Body(pusher);
        kinematic.IsKinematic = true;
        // The crate's back face is at z = 1.1 and the pusher's front at 0.5, so contact comes
        // after about 15 steps.
        BoxCollider crate = PhysicsScene.Box("Crate", new Vector3(0, 0.5f, 1.6f), Vector3.One);
        PhysicsScene.Body(crate);

        for (int i = 1; i <= 50; i++)
        {
            // 0.04 m in a 0.02 s step is 2 m/s, and 50 steps end at z = 2.
            kinematic.MovePosition(new Vector3(0, 0.5f, i * 0.04f));
            scene.Tick();
        }

        Assert.Equal(2f, pusher.Transform.Position.Z, 3);
        // With the pusher's front at 2.5, a touching crate is centred at 3; the bound leaves 0.2
        // of slack.
        Assert.True(crate.Transform.Position.Z > 2.8f, "the crate was pushed ahead of the pusher");
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_a_child_collider_moves_with_it()
    {
        GameObject root = PhysicsScene.Object("Root", Vector3.Zero);
        Rigidbody rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var child = new GameObject("Arm", root.Transform);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        var arm = child.AddComponent<BoxCollider>();
        // Lets the body take a step at its first place, so the next change is a real teleport.
        scene.Tick();

        root.Transform.Position = new Vector3(0, 0, 10);
        scene.Tick();

        Assert.Equal(new Vector3(2, 0, 10), arm.Bounds.Center, new VectorComparer(1e-3f));
        Assert.True(Driftisle.Platform.Physics.Raycast(new Vector3(2, 0, 5), Vector3.UnitZ, out RaycastHit hit, 10f));
        Assert.Same(arm, hit.Collider);
        // The only collider is the arm, so the centre of mass sits at its local offset and stays
        // there after the teleport.
        Assert.Equal(new Vector3(2, 0, 0), rb.CenterOfMass, new VectorComparer(1e-4f));
    }

    /// <summary>Calls its push once, from its first FixedUpdate, and counts fixed steps.</summary>
    internal sealed class Pusher : Component
    {
        public Action<Rigidbody>? Push { get; set; }

        public int Steps { get; private set; }

        protected internal override void FixedUpdate()
        {
            // The count is read before it rises, so only the first step pushes while later ones
            // still add to Steps.
            if (Steps++ == 0)
            {
                Push?.Invoke(GetComponent<Rigidbody>()!);
            }
        }
    }
}
