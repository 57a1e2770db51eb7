/*
 * Checks a slot that holds one entity at a time and reports each change of occupant. Placer builds
 * the slot entity with a trigger volume, and Occupant creates a body and registers it in accepted,
 * the dictionary the Checker uses to turn a body into an entity. The slot is driven in two ways:
 * by contact events sent to it, and by scans of its volume, run directly or by the timer. Changes
 * turns the busy events in heard into a readable sequence of names. The volume has no interaction
 * point of its own, so contacts reach the placer only when a test sends them.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Triggers;
using Driftisle.Platform;

namespace Driftisle.Tests.EntityComponents;

public sealed class TriggerPlacerTests : IDisposable
{
    private readonly ComponentWorld world = new();
    private readonly List<(string Entity, string Name, object? Data)> heard = new();
    /// <summary>
    /// The Checker holds this same dictionary, so bodies registered after the placer was spawned
    /// are recognised too.
    /// </summary>
    private readonly Dictionary<GameObject, EntityController> accepted = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Without the checker the rest of the setup is unchanged, so that case isolates the missing
    /// component.
    /// </summary>
    private EntityController Placer(bool withChecker = true) => world.Spawn("{}", go =>
    {
        var volume = new GameObject("volume");
        volume.Transform.SetParent(go.Transform);
        BoxCollider box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        TriggerPlacerDataComponent data = go.AddComponent<TriggerPlacerDataComponent>();
        data.CastVolume = box;
        data.UpdateTime = 0.5f;
        go.AddComponent<TriggerPlacerLogicComponent>();
        if (withChecker)
        {
            go.AddComponent<Checker>().Accepted = accepted;
        }

        go.AddComponent<EventProbe>().Heard = heard;
    }, name: "placer");

    /// <summary>A solid box of an entity the checker accepts, standing at x.</summary>
    private Collider Occupant(string name, float x)
    {
        // The entity and its body are separate objects, linked only through accepted. Moving the
        // collider therefore moves the body and leaves the entity where it was.
        EntityController entity = world.Spawn("{}", _ => { }, name: name);
        var go = new GameObject(name + " body");
        go.Transform.Position = new Vector3(x, 0, 0);
        Collider collider = go.AddComponent<BoxCollider>();
        accepted[go] = entity;
        return collider;
    }

    private static TriggerContactMessage Contact(EntityController placer, Collider other) =>
        new("slot", placer.GetDataComponent<TriggerPlacerDataComponent>()!.CastVolume!, other);

    /// <summary>
    /// A busy event carries the new occupant, or no entity when the slot was emptied, which shows
    /// up as "free".
    /// </summary>
    private string[] Changes() => heard.Where(h => h.Name == TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)
        .Select(h => (h.Data as EntityController)?.Name ?? "free").ToArray();

    private static TriggerPlacerLogicComponent Logic(EntityController placer) => placer.GetLogicComponent<TriggerPlacerLogicComponent>()!;

    [Fact]
    public void Contacts_fill_a_free_slot_and_free_it_only_when_the_occupant_leaves()
    {
        EntityController placer = Placer();
        Collider cart = Occupant("cart", 0);
        Collider barrow = Occupant("barrow", 0.5f);
        Collider rock = new GameObject("rock").AddComponent<SphereCollider>();

        // The rock is not in accepted, so the checker returns null for it and the slot stays free.
        placer.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(placer, rock));
        Assert.False(Logic(placer).HasPlacedEntity());
        placer.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(placer, cart));
        // The barrow is acceptable but comes second: its entry does not replace the cart, and its
        // exit does not free the slot.
        placer.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(placer, barrow));
        placer.SendEvent(TriggerInteractionPoint.OnOtherColliderExit, Contact(placer, barrow));
        Assert.Equal("cart", Logic(placer).GetPlacedEntity()!.Name);
        Assert.Same(cart, placer.GetDataComponent<TriggerPlacerDataComponent>()!.PlacedEntityCollider);
        placer.SendEvent(TriggerInteractionPoint.OnOtherColliderExit, Contact(placer, cart));

        Assert.Equal(new[] { "cart", "free" }, Changes());
        Assert.False(Logic(placer).HasPlacedEntity());
    }

    [Fact]
    public void A_check_clears_a_vanished_occupant_and_takes_the_next_in_one_pass()
    {
        EntityController placer = Placer();
        Collider cart = Occupant("cart", 0);
        world.Tick();
        // The scan alone finds the cart, as no contact was sent for it. A tick runs before each
        // scan in this test, after bodies have been created or moved; keep that order.
        Logic(placer).ScanNow();
        Collider barrow = Occupant("barrow", 0.5f);
        placer.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(placer, barrow));
        cart.Transform.Position = new Vector3(50, 0, 0);
        world.Tick();
        // This single scan raises two events: the cart at x = 50 is outside the volume, so the
        // slot is freed, and the barrow still inside takes it at once.
        Logic(placer).ScanNow();
        barrow.Transform.Position = new Vector3(-50, 0, 0);
        world.Tick();
        Logic(placer).ScanNow();

        Assert.Equal(new[] { "cart", "free", "barrow", "free" }, Changes());
    }

    [Theory]
    [InlineData(EntityLodState.Lod0, true)]
    [InlineData(EntityLodState.Lod1, false)]
    public void The_periodic_check_runs_only_at_the_nearest_level_of_detail(EntityLodState state, bool checks)
    {
        EntityController placer = Placer();
        Occupant("cart", 0);
        // Starting at Lod0 switches the periodic check on, so the Lod1 case proves that it is
        // switched off again and not just never started.
        placer.SendEvent(LodLogicComponent.LodStateChangedEvent, EntityLodState.Lod0);
        placer.SendEvent(LodLogicComponent.LodStateChangedEvent, state);
        TriggerPlacerDataComponent data = placer.GetDataComponent<TriggerPlacerDataComponent>()!;
        // The timer stands at the full interval after the change, so the first check is due one
        // UpdateTime of 0.5 s later.
        Assert.Equal(data.UpdateTime, data.UpdateTimer);

        for (int i = 0; i < 120; i++)
        {
            world.Tick();
        }

        // The ticks must outlast that interval. Further checks that find the same cart raise
        // nothing, so one entry is expected however many of them run.
        Assert.Equal(checks ? new[] { "cart" } : Array.Empty<string>(), Changes());
    }

    [Fact]
    public void Without_a_checker_the_placer_logs_once_and_ignores_everything()
    {
        EntityController placer = Placer(withChecker: false);
        Collider cart = Occupant("cart", 0);
        placer.SendEvent(TriggerInteractionPoint.OnOtherColliderEnter, Contact(placer, cart));
        placer.SendEvent(LodLogicComponent.LodStateChangedEvent, EntityLodState.Lod0);
        // The cart stands inside the volume, so a working placer would have taken it by contact or
        // by this scan.
        Logic(placer).ScanNow();

        Assert.Empty(Changes());
        Assert.Contains("Has no IEntityChecker component on placer", world.Errors);
    }

    [Fact]
    public void A_trigger_logic_component_sends_the_other_collider_as_the_payload()
    {
        EntityController entity = world.Spawn("{}", go =>
        {
            go.AddComponent<TriggerLogicComponent>();
            go.AddComponent<EventProbe>().Heard = heard;
        });
        Collider other = new GameObject("other").AddComponent<SphereCollider>();

        entity.GetLogicComponent<TriggerLogicComponent>()!.OnTriggerEnter(other);
        entity.GetLogicComponent<TriggerLogicComponent>()!.OnTriggerExit(other);

        Assert.Equal(new[] { "on_other_collider_enter", "on_other_collider_exit" }, heard.Select(h => h.Name));
        // The payload is the bare collider, although the event names match those that points send
        // with a TriggerContactMessage.
        Assert.All(heard, h => Assert.Same(other, h.Data));
    }

    private sealed class Checker : EntityLogicComponent, IEntityChecker
    {
        public Dictionary<GameObject, EntityController> Accepted { get; set; } = new();

        /// <summary>
        /// An unknown body gives null, which the placer takes as nothing to place.
        /// </summary>
        public EntityController? GetPlacedEntity(GameObject gameObject) => Accepted.GetValueOrDefault(gameObject);
    }
}
