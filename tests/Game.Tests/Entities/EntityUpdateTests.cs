/*
 * Checks the list of updatables an entity ticks, and that the entity stands in the owner's update
 * list only while it has some. World.Tick makes the owner tick its listed entities, and each of
 * those ticks its own entries. Counter records the calls and can run an action in the middle of a
 * tick, which is how the tests change the list while it is being walked.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.Tests.Entities;

public sealed class EntityUpdateTests : IDisposable
{
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_updatable_that_removes_itself_is_not_ticked_again_and_is_gone_within_two_ticks()
    {
        EntityController entity = world.Spawn("campfire");
        var burner = new Counter();
        // Assigned after construction because the action refers to the counter itself; the removal
        // happens inside its own tick.
        burner.OnTick = () => entity.RemoveUpdatable(burner);
        entity.AddUpdatable(burner);

        world.Tick();
        world.Tick();
        world.Tick();
        world.Tick();

        Assert.Equal(1, burner.Ticks);
        Assert.Equal(0, entity.UpdatableCount);
        Assert.DoesNotContain(entity, world.Owner.UpdateList);
    }

    [Fact]
    public void An_entry_removed_before_the_walk_reaches_it_is_never_ticked()
    {
        EntityController entity = world.Spawn("mill");
        var first = new Counter();
        var last = new Counter();
        // The entity must walk from the newest entry back: last runs first and removes first
        // before its turn. A walk from the front would give first one tick.
        last.OnTick = () => entity.RemoveUpdatable(first);
        entity.AddUpdatable(first);
        entity.AddUpdatable(last);

        for (int i = 0; i < 3; i++)
        {
            world.Tick();
        }

        Assert.Equal((0, 3), (first.Ticks, last.Ticks));
        Assert.Equal(1, entity.UpdatableCount);
    }

    [Fact]
    public void The_entity_is_in_the_registry_list_exactly_while_it_has_updatables()
    {
        EntityController entity = world.Spawn("pump");
        var a = new Counter();
        var b = new Counter();

        entity.AddUpdatable(a);
        // Adding the same updatable again has no effect, so the count below is 2 and not 3.
        entity.AddUpdatable(a);
        entity.AddUpdatable(b);
        Assert.Equal((2, true), (entity.UpdatableCount, world.Owner.UpdateList.Contains(entity)));

        entity.RemoveUpdatable(a);
        Assert.Contains(entity, world.Owner.UpdateList);
        entity.RemoveUpdatable(b);
        Assert.DoesNotContain(entity, world.Owner.UpdateList);
    }

    /// <summary>
    /// In the second case no tick has run yet, so the entity is only waiting in the queue and must
    /// refuse already.
    /// </summary>
    public static TheoryData<string, Action<EntityController>> Refusing => new()
    {
        { "disabled", e => e.Disable() },
        { "queued for destroy", e => e.RequestDestroy() },
    };

    [Theory]
    [MemberData(nameof(Refusing))]
    public void A_disabled_or_doomed_entity_refuses_updatables(string why, Action<EntityController> state)
    {
        EntityController entity = world.Spawn("well");
        state(entity);

        entity.AddUpdatable(new Counter());

        Assert.True(entity.UpdatableCount == 0 && world.Owner.UpdateList.Count == 0, why);
    }

    [Fact]
    public void Disabling_takes_a_ticking_entity_out_of_the_registry_list()
    {
        EntityController entity = world.Spawn("furnace");
        var counter = new Counter();
        entity.AddUpdatable(counter);

        entity.Disable();
        world.Tick();

        Assert.Equal(0, counter.Ticks);
        Assert.Empty(world.Owner.UpdateList);
    }

    private sealed class Counter : IUpdatable
    {
        public int Ticks { get; private set; }

        public Action? OnTick { get; set; }

        public void Tick(float deltaTime)
        {
            // Counted before the action runs, so a tick that removes the counter is still
            // included.
            Ticks++;
            OnTick?.Invoke();
        }
    }
}
