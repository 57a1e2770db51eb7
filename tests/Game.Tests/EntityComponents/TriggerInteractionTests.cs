/*
 * Checks how collider contacts become entity events through single points, shared points, view
 * links and the trigger logic component. Target spawns an entity whose probe appends to the shared
 * heard list, and Point builds the contact source with its settings in place before activation.
 * One test lets the physics step produce the contacts; the others call OnTriggerEnter and
 * OnTriggerExit directly. The assertions then read the event names, their order and their payloads
 * from heard.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.Platform;

namespace Driftisle.Tests.EntityComponents;

public sealed class TriggerInteractionTests : IDisposable
{
    private readonly ComponentWorld world = new();
    /// <summary>
    /// Targets of one test share this list, so it records the order of events across entities as
    /// well as within one.
    /// </summary>
    private readonly List<(string Entity, string Name, object? Data)> heard = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The probe is added before the optional build step, which lets a test put further components
    /// on the same entity.
    /// </summary>
    private EntityController Target(string name = "target", Action<GameObject>? build = null) =>
        world.Spawn("{}", go =>
        {
            go.AddComponent<EventProbe>().Heard = heard;
            build?.Invoke(go);
        }, name: name);

    /// <summary>A trigger box whose point is configured before the object first becomes active, as a prefab is.</summary>
    private static T Point<T>(Action<T> configure, bool withCollider = true)
        where T : Component, new()
    {
        var go = new GameObject("point");
        go.SetActive(false);
        if (withCollider)
        {
            BoxCollider box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
        }

        // The collider is already on the object when the point is added, and activation comes
        // last, so a point that looks for its collider on waking can find it.
        T point = go.AddComponent<T>();
        configure(point);
        go.SetActive(true);
        return point;
    }

    private static Collider Other(string name = "ball") => new GameObject(name).AddComponent<SphereCollider>();

    [Fact]
    public void A_body_crossing_a_trigger_point_enters_and_exits_its_entity_through_the_physics_layer()
    {
        EntityController target = Target();
        var point = Point<TriggerInteractionPoint>(p => p.SetTarget(target, "gate"));
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(-4, 0, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        Rigidbody body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The box reaches from -1 to 1 and the ball has radius 0.25, so contact lasts from x =
        // -1.25 to x = 1.25. At 4 units a second from x = -4 that is from about 0.69 s to 1.31 s,
        // which the ticks below must cover. Gravity is off to keep the ball on this line.
        body.Velocity = new Vector3(4, 0, 0);

        world.Tick(200);

        // The whole list is compared, so a contact reported again while the ball is inside would
        // fail the test.
        Assert.Equal(new[] { "on_other_collider_enter", "on_other_collider_exit" }, heard.Select(h => h.Name));
        Assert.All(heard, h =>
        {
            var message = Assert.IsType<TriggerContactMessage>(h.Data);
            Assert.Equal("gate", message.LinkId);
            Assert.Same(point.GetComponent<Collider>(), message.PointCollider);
            Assert.Same(ball.GetComponent<Collider>(), message.Other);
        });
    }

    [Fact]
    public void A_shared_point_tells_its_entities_from_the_last_to_the_first_with_one_payload()
    {
        var targets = new List<EntityController> { Target("first"), Target("second"), Target("third") };
        var point = Point<SharedTriggerInteractionPoint>(p =>
        {
            p.LinkId = "shared";
            p.TargetEntities = targets;
        });

        point.OnTriggerEnter(Other());
        // This call makes a second collider, so the exit payload differs from the enter payload;
        // the check for one payload therefore looks at the first three events only.
        point.OnTriggerExit(Other());

        Assert.Equal(
            new[] { "third on_other_collider_enter", "second on_other_collider_enter", "first on_other_collider_enter", "third on_other_collider_exit", "second on_other_collider_exit", "first on_other_collider_exit" },
            heard.Select(h => h.Entity + " " + h.Name));
        Assert.Single(heard.Take(3).Select(h => h.Data).Distinct());
        Assert.Equal("shared", ((TriggerContactMessage)heard[0].Data!).LinkId);
    }

    [Fact]
    public void A_shared_point_without_targets_logs_and_ignores_contacts()
    {
        // This target is not linked to the point. It gives the heard list a listening probe, so
        // the empty list below shows that nothing was sent to an entity by mistake.
        Target();
        var point = Point<SharedTriggerInteractionPoint>(_ => { });

        point.OnTriggerEnter(Other());

        Assert.Contains("No TargetEntities in SharedTriggerInteractionPoint", world.Errors);
        Assert.Empty(heard);
    }

    [Fact]
    public void Points_that_found_no_collider_of_their_own_ignore_contacts()
    {
        EntityController target = Target();
        // Both points have a valid target, so the missing collider is the only reason left for the
        // silence.
        var point = Point<TriggerInteractionPoint>(p => p.TargetEntityController = target, withCollider: false);
        var shared = Point<SharedTriggerInteractionPoint>(p => p.TargetEntities = new List<EntityController> { target }, withCollider: false);

        point.OnTriggerEnter(Other());
        shared.OnTriggerEnter(Other());

        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(true, true, "target on_other_collider_enter|target on_other_collider_exit")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "target on_other_collider_enter|target on_other_collider_exit")]
    public void A_view_link_raises_through_its_view_only_while_the_view_part_is_attached(bool attached, bool withCollider, string expected)
    {
        EntityController target = Target();
        var root = new GameObject("view").AddComponent<EntityRootViewController>();
        var view = root.GameObject.AddComponent<TriggerInteractionViewComponent>();
        root.Collect();
        root.Attach(target);
        // The detached case goes through Attach first, so it shows that Detach really ends the
        // connection and not merely that an unused view is silent.
        if (!attached)
        {
            root.Detach();
        }

        // Unlike the two kinds of point, a link without a collider still raises its events; the
        // payload then carries whatever GetCollider returns.
        var link = Point<TriggerInteractionViewLink>(l => l.LinkId = "vlink", withCollider);
        link.SetTargetView(view);
        Collider ball = Other();

        link.OnTriggerEnter(ball);
        link.OnTriggerExit(ball);

        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries), heard.Select(h => h.Entity + " " + h.Name));
        Assert.All(heard, h =>
        {
            var message = (TriggerContactMessage)h.Data!;
            Assert.Equal("vlink", message.LinkId);
            Assert.Same(link.GetCollider(), message.PointCollider);
            Assert.Same(ball, message.Other);
        });
    }

    [Fact]
    public void The_trigger_logic_component_passes_the_other_colliders_object_under_its_own_event_names()
    {
        EntityController target = Target(build: go => go.AddComponent<TriggerInteractionLogicComponent>());
        Collider ball = Other();
        var logic = target.GetLogicComponent<TriggerInteractionLogicComponent>()!;

        logic.OnTriggerEnter(ball);
        logic.OnTriggerExit(ball);

        Assert.Equal(new[] { "on_trigger_enter", "on_trigger_exit" }, heard.Select(h => h.Name));
        // The payload here is the other collider's GameObject, not a TriggerContactMessage, so
        // listeners have to tell the two families of events apart by name.
        Assert.All(heard, h => Assert.Same(ball.GameObject, h.Data));
    }
}
