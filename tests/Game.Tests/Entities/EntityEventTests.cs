/*
 * Checks how SendEvent delivers: first to handlers subscribed by event name, then to the entity's
 * logic components. A shared journal or call list records who heard what, and the tests compare
 * its order. Since restoring also writes to the journal, it is cleared after Spawn and before the
 * event under test.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.Tests.Entities;

public sealed class EntityEventTests : IDisposable
{
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Subscribers_hear_an_event_before_the_logic_components_which_hear_it_in_component_order()
    {
        var journal = new List<string>();
        EntityController entity = world.Spawn("door", go =>
        {
            var first = go.AddComponent<JournalLogicComponent>();
            first.Journal = journal;
            first.Tag = "first";
            var second = go.AddComponent<SecondJournalLogicComponent>();
            second.Journal = journal;
            second.Tag = "second";
        });
        journal.Clear();
        entity.Subscribe("open_door", data => journal.Add("bus:" + data));

        entity.SendEvent("open_door", 7);

        Assert.Equal(new[] { "bus:7", "first:open_door", "second:open_door" }, journal);
    }

    [Fact]
    public void A_handler_is_in_a_chain_once_and_subscribing_again_moves_it_to_the_end()
    {
        var calls = new List<string>();
        EntityController entity = world.Spawn("lamp");
        EntityEventDelegate a = _ => calls.Add("a");
        EntityEventDelegate b = _ => calls.Add("b");
        entity.Subscribe("power_on", a);
        entity.Subscribe("power_on", b);
        // The chain goes from a, b to b, a. The first event therefore logs b, a, and after a is
        // removed the second logs only b, which also shows that a was held once.
        entity.Subscribe("power_on", a);

        entity.SendEvent("power_on");
        entity.Unsubscribe("power_on", a);
        entity.SendEvent("power_on");

        Assert.Equal(new[] { "b", "a", "b" }, calls);
    }

    /// <summary>
    /// The last case destroys the engine object directly and bypasses the owner's destroy queue.
    /// </summary>
    public static TheoryData<string, Action<EntityController>> DeadEntities => new()
    {
        { "disabled", e => e.Disable() },
        { "destroy requested and run", e => e.RequestDestroy() },
        { "object destroyed", e => GameObject.Destroy(e.GameObject) },
    };

    [Theory]
    [MemberData(nameof(DeadEntities))]
    public void Events_to_a_disabled_or_destroyed_entity_are_ignored(string why, Action<EntityController> kill)
    {
        var journal = new List<string>();
        EntityController entity = world.Spawn("fire", go => go.AddComponent<JournalLogicComponent>().Journal = journal);
        entity.Subscribe("power_off", _ => journal.Add("bus"));
        journal.Clear();

        kill(entity);
        // The tick carries out what was only requested: the owner runs its queue, then the engine
        // frame ends the destroys.
        world.Tick();
        // Being destroyed can itself write a line, so the journal is cleared again before the
        // event.
        journal.Clear();
        entity.SendEvent("power_off");

        Assert.True(journal.Count == 0, why + " entity heard: " + string.Join(", ", journal));
    }

    [Fact]
    public void Event_names_match_by_text_so_a_name_built_at_run_time_matches_the_constant()
    {
        // Concatenating at run time gives a different string object from the literal, so only a
        // comparison by text can match.
        string built = string.Concat("power", "_off");

        Assert.False(ReferenceEquals(built, "power_off"));
        Assert.True(EntityLogicComponent.EventNameEquals(built, "power_off"));
        Assert.False(EntityLogicComponent.EventNameEquals("power_on", "power_off"));
    }

    [Fact]
    public void A_throwing_handler_stops_the_delivery_and_reaches_the_sender()
    {
        var journal = new List<string>();
        EntityController entity = world.Spawn("trap", go => go.AddComponent<JournalLogicComponent>().Journal = journal);
        journal.Clear();
        entity.Subscribe("spring", _ => throw new InvalidOperationException("jammed"));

        Assert.Throws<InvalidOperationException>(() => entity.SendEvent("spring"));
        // Handlers come before components, so the exception leaves the component without the
        // event.
        Assert.Empty(journal);
    }
}
