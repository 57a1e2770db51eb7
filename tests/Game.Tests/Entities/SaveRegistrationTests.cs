/*
 * Checks when an entity enters the owner's save data and when it is kept or taken out. Tests spawn
 * an entity in an EntityWorld, change its state through EntityController, then read
 * world.Owner.Saves for what is stored and AddSaveCalls for how often the owner was asked to add.
 * xUnit builds a new instance of the class for each test case and disposes it afterwards, so the
 * list and the counter are not shared between cases.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

namespace Driftisle.Tests.Entities;

public sealed class SaveRegistrationTests : IDisposable
{
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_save_component_registers_its_entity_once_even_when_another_component_does_too()
    {
        EntityController chest = world.Spawn("chest", go =>
        {
            go.AddComponent<SaveLogicComponent>();
            go.AddComponent<EntityPreplacedPositionSaverLogicComponent>();
        });

        // A further request on top of the components' own. The call counter below must still stand
        // at 1, so a repeat has to stop before it reaches the owner.
        chest.RegisterForSave();

        Assert.Equal(new[] { chest }, world.Owner.Saves);
        Assert.Equal(1, world.Owner.AddSaveCalls);
    }

    [Fact]
    public void An_entity_without_a_registering_component_stays_out_of_the_save_data()
    {
        EntityController rock = world.Spawn("rock", go => go.AddComponent<JournalLogicComponent>());

        Assert.False(rock.IsRegisteredForSave);
        Assert.Empty(world.Owner.Saves);
    }

    [Fact]
    public void An_entity_restored_from_a_saved_model_counts_as_registered()
    {
        EntityController bed = world.Spawn("bed", model: new EntitySaveModel("test_template"));

        bed.RegisterForSave();

        Assert.True(bed.IsRegisteredForSave);
        // Having a model from the start already counts as registration, so RegisterForSave returns
        // without asking the owner to add anything.
        Assert.Equal(0, world.Owner.AddSaveCalls);
    }

    public static TheoryData<string, Action<EntityController>> Refusing => new()
    {
        { "disabled", e => e.Disable() },
        { "queued for destroy", e => e.RequestDestroy() },
    };

    [Theory]
    [MemberData(nameof(Refusing))]
    public void Registration_is_refused_for_a_disabled_or_doomed_entity(string why, Action<EntityController> state)
    {
        EntityController box = world.Spawn("box");
        state(box);

        box.RegisterForSave();

        // Both conditions sit in one assertion so that the row's text can be its failure message
        // and name the state that let the entity in.
        Assert.True(world.Owner.Saves.Count == 0 && !box.IsRegisteredForSave, why);
    }

    [Fact]
    public void Queueing_for_destroy_takes_a_registered_entity_out_of_the_save_data_at_once()
    {
        EntityController barrel = world.Spawn("barrel", go => go.AddComponent<SaveLogicComponent>());

        barrel.RequestDestroy();

        Assert.Empty(world.Owner.Saves);
    }

    [Fact]
    public void Unregistering_removes_the_model_and_allows_a_later_registration()
    {
        EntityController car = world.Spawn("car", go => go.AddComponent<SaveLogicComponent>());

        car.UnregisterFromSave();
        Assert.Empty(world.Owner.Saves);
        car.RegisterForSave();

        Assert.Equal(new[] { car }, world.Owner.Saves);
    }
}
