/*
 * Checks which trigger and collision callbacks reach objects, how often, and with what contact
 * data. Tests attach a ContactLog to one or both sides, run the scene, and compare the recorded
 * lines; stay lines are usually filtered out because their number depends on timing. Enter and
 * exit are expected once per contact, also when a collider is removed or teleported instead of
 * moving away.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_body_crossing_a_trigger_zone_enters_and_exits_once_on_both_sides()
    {
        // The zone reaches 1 unit each way and the ball's radius is 0.25, so they overlap from X
        // -1.25 to 1.25. At speed 4 that lasts 0.625 seconds, which the range of 20 to 40 stay
        // lines allows for. Unhindered, three seconds take the ball from -4 to about 8.
        BoxCollider zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneEar = zone.GameObject.AddComponent<ContactLog>();
        SphereCollider ball = PhysicsScene.Sphere("Ball", new Vector3(-4, 0, 0), 0.25f);
        Rigidbody rb = PhysicsScene.Body(ball, gravity: false);
        var ballEar = ball.GameObject.AddComponent<ContactLog>();
        rb.Velocity = new Vector3(4, 0, 0);

        scene.RunSeconds(3f);

        Assert.Equal(["enter Ball", "exit Ball"], zoneEar.Lines.Where(l => !l.StartsWith("stay", StringComparison.Ordinal)));
        Assert.Equal(["enter Zone", "exit Zone"], ballEar.Lines.Where(l => !l.StartsWith("stay", StringComparison.Ordinal)));
        Assert.InRange(zoneEar.Lines.Count(l => l == "stay Ball"), 20, 40);
        Assert.True(rb.Transform.Position.X > 6f, "a trigger does not stop the ball");
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void Removing_a_trigger_while_a_body_is_inside_sends_exit_once(string how)
    {
        BoxCollider zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        SphereCollider ball = PhysicsScene.Sphere("Ball", Vector3.Zero, 0.25f);
        PhysicsScene.Body(ball, gravity: false);
        var ballEar = ball.GameObject.AddComponent<ContactLog>();
        // Lets the enter callback arrive first; without it there would be no contact to end.
        scene.Tick(3);

        switch (how)
        {
            case "destroy": GameObject.Destroy(zone.GameObject); break;
            case "disable": zone.Enabled = false; break;
            default: zone.GameObject.SetActive(false); break;
        }

        // Several ticks run after the removal, so a repeated exit would show up in the log.
        scene.Tick(5);

        Assert.Equal(["enter Zone", "exit Zone"], ballEar.Lines.Where(l => !l.StartsWith("stay", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_a_body_in_a_zone_tells_the_zone_once()
    {
        BoxCollider zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneEar = zone.GameObject.AddComponent<ContactLog>();
        SphereCollider ball = PhysicsScene.Sphere("Ball", Vector3.Zero, 0.25f);
        PhysicsScene.Body(ball, gravity: false);
        scene.Tick(3);

        GameObject.Destroy(ball.GameObject);
        scene.Tick(3);

        // The log reads the other object's name inside the callback, so the name must still be
        // readable when the exit for the destroyed ball is sent.
        Assert.Equal(["enter Ball", "exit Ball"], zoneEar.Lines.Where(l => !l.StartsWith("stay", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_colliders_without_bodies_never_report_even_when_moved()
    {
        BoxCollider zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneEar = zone.GameObject.AddComponent<ContactLog>();
        BoxCollider post = PhysicsScene.Box("Post", new Vector3(5, 0, 0), Vector3.One);

        // Setting the transform puts the post inside the zone. Neither object has a Rigidbody, so
        // not even a stay may be logged.
        post.Transform.Position = Vector3.Zero;
        scene.Tick(5);

        Assert.Empty(zoneEar.Lines);
    }

    [Fact]
    public void A_dropped_box_collides_with_the_ground_once_with_contacts_facing_each_side()
    {
        BoxCollider ground = PhysicsScene.Ground();
        var groundEar = ground.GameObject.AddComponent<ContactLog>();
        BoxCollider crate = PhysicsScene.Box("Crate", new Vector3(0, 2, 0), Vector3.One);
        PhysicsScene.Body(crate, mass: 5f);
        var crateEar = crate.GameObject.AddComponent<ContactLog>();

        scene.RunSeconds(2f);

        Assert.Equal("enter Ground", crateEar.Lines[0]);
        // The crate keeps lying on the ground for the rest of the two seconds, and settling must
        // not count as a new enter.
        Assert.Equal(1, crateEar.Lines.Count(l => l == "enter Ground"));
        Assert.Equal(1, groundEar.Lines.Count(l => l == "enter Crate"));
        Collision first = crateEar.Collisions[0];
        Assert.True(first.ContactCount > 0);
        Assert.All(first.Contacts, c => Assert.True(c.Normal.Y > 0.9f, "the crate sees the ground push up"));
        Assert.All(groundEar.Collisions[0].Contacts, c => Assert.True(c.Normal.Y < -0.9f, "the ground sees the crate push down"));
        // Relative velocity is seen from the crate: it falls, so the ground comes up with a
        // positive Y. A drop of 1.5 units under 9.81 gives about 5.4, above the 4 required.
        Assert.True(first.RelativeVelocity.Y > 4f, "the ground approached the crate at the falling speed");
        Assert.Same(ground, first.Collider);

        // Lifting the crate by its transform has to end the contact. Three ticks are too few for
        // it to fall back and enter again.
        crate.Transform.Position = new Vector3(0, 10, 0);
        scene.Tick(3);

        Assert.Equal(1, crateEar.Lines.Count(l => l == "exit Ground"));
        Assert.Equal(1, groundEar.Lines.Count(l => l == "exit Crate"));
    }

    [Fact]
    public void Contacts_reach_the_body_object_from_a_child_collider()
    {
        PhysicsScene.Ground();
        GameObject cart = PhysicsScene.Object("Cart", new Vector3(0, 1, 0));
        cart.AddComponent<Rigidbody>();
        var ear = cart.AddComponent<ContactLog>();
        // The collider is on a child while the Rigidbody and the listener are on the parent, so
        // the contact must be passed up to the object that owns the body.
        var wheel = new GameObject("Bumper", cart.Transform);
        wheel.AddComponent<SphereCollider>().Radius = 0.3f;

        scene.RunSeconds(1f);

        Assert.Contains("enter Ground", ear.Lines);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        PhysicsScene.Ground();
        BoxCollider ghost = PhysicsScene.Box("Ghost", new Vector3(0, 1, 0), Vector3.One, layer: 9);
        PhysicsScene.Body(ghost);
        // Set as (0, 9) and read back below as (9, 0), so the pair must work in either order. It
        // is set before the first tick, so no contact forms beforehand.
        scene.World.IgnoreLayerCollision(0, 9);

        scene.RunSeconds(1f);

        Assert.True(ghost.Transform.Position.Y < -1f);
        Assert.True(scene.World.GetIgnoreLayerCollision(9, 0));
    }

    /// <summary>Records every trigger and collision callback as "phase other".</summary>
    internal sealed class ContactLog : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Lines { get; } = new();

        public List<Collision> Collisions { get; } = new();

        public void OnTriggerEnter(Collider other) => Lines.Add("enter " + other.Name);

        public void OnTriggerStay(Collider other) => Lines.Add("stay " + other.Name);

        public void OnTriggerExit(Collider other) => Lines.Add("exit " + other.Name);

        /// <summary>
        /// Only enters keep their Collision, so index 0 is the first touch. Tests read it after the
        /// run, which requires its contact data to stay valid once the callback has returned.
        /// </summary>
        public void OnCollisionEnter(Collision collision)
        {
            Lines.Add("enter " + collision.Collider.Name);
            Collisions.Add(collision);
        }

        public void OnCollisionStay(Collision collision) => Lines.Add("stay " + collision.Collider.Name);

        public void OnCollisionExit(Collision collision) => Lines.Add("exit " + collision.Collider.Name);
    }
}
