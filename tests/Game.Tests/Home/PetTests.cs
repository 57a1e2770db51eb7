/*
 * Drives a dog directly through ticks, feeding, time away and state machine events, without a
 * running level. Dog() builds it, hands it a feeder and a fixed player position, initialises it
 * from the pet table and restores a record. The test and the dog share the feeder field, so what
 * the dog eats can be read there afterwards. The attack tests add a wolf from TestHitable and
 * follow the dog's alertness, target and state.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Pets;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.EntityComponents;
using Driftisle.Tests.Targets;

namespace Driftisle.Tests.Home;

/// <summary>The dog's needs over time, its feeding from the feeder, its catching up after a time away, and its record.</summary>
public sealed class PetTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a fixture with other items; Dispose then releases
    /// whichever is current.
    /// </summary>
    private HomeFixture home = new();
    private ItemHolder feeder = ItemHolderNull.Instance;

    public void Dispose() => home.Dispose();

    /// <summary>A dog on its own object with the test's feeder, a player standing beside it, restored from the record;
    /// one that can attack carries a finder of predators within 15 m, as the dog's asset does.</summary>
    private DogPet Dog(PetSaveModel? record = null, int food = 0, bool canAttack = false)
    {
        // No food is the null object, not null, so IsNull can be asked of the feeder either way.
        feeder = food > 0 ? ComponentWorld.Holder("dog_food", food) : ItemHolderNull.Instance;
        var go = new GameObject("dog");
        if (canAttack)
        {
            // Only a dog that can attack gets a finder; the last test expects GetTargetFinder to
            // be null for the other kind.
            LifeFormTargetFinder finder = go.AddComponent<LifeFormTargetFinder>();
            finder.FindPredatorAnimals = true;
            finder.MaxRange = 15f;
        }

        DogPet dog = go.AddComponent<DogPet>();
        dog.CanAttack = canAttack;

        // The dog's own dice, so its chance naps and barks are the same on every run.
        dog.Random = new Random(7);
        dog.PlayerPosition = () => new Vector3(1f, 0f, 0f);
        // Hands out the field's current holder, so portions the dog takes show up in the test's
        // own feeder.
        dog.FoodSlot = () => feeder;
        dog.Init(GameDataRegistry.Pets["dog"]);
        // Comes after Init, so that the record's needs and mode are the ones that stay. With a
        // null record the dog starts at hunger 0, energy 100, following the player.
        dog.RestoreState(record);
        return dog;
    }

    [Fact]
    public void A_new_dog_follows_fed_and_rested_and_its_needs_change_by_the_second()
    {
        DogPet dog = Dog();

        Assert.Equal((PetState.FollowByPlayer, 0f, 100f), (dog.GetPetState(), dog.Hunger, dog.Energy));
        // One tick of 100 s: hunger rises by 0.1 * 100 = 10 and energy falls by 0.01 * 100 = 1.
        dog.Tick(100f);

        Assert.Equal(10f, dog.Hunger, 3);
        Assert.Equal(99f, dog.Energy, 3);
    }

    /// <summary>
    /// A portion is worth 30 hunger and is eaten only if the dog is at least that hungry. From 75,
    /// five portions in the feeder lose two (75 - 60 = 15) and keep three, while at 20 nothing is
    /// eaten.
    /// </summary>
    [Theory]
    [InlineData(75f, 1, 45f, 0)]
    [InlineData(75f, 5, 15f, 3)]
    [InlineData(75f, 0, 75f, 0)]
    [InlineData(20f, 3, 20f, 3)]
    public void Feeding_eats_whole_portions_from_the_feeder(float hunger, int food, float hungerAfter, int foodAfter)
    {
        DogPet dog = Dog(new PetSaveModel { Hunger = hunger, Energy = 80f }, food);

        dog.Feed();

        Assert.Equal(hungerAfter, dog.Hunger, 3);
        // A feeder eaten empty may hold the null item, which counts as 0.
        Assert.Equal(foodAfter, feeder.IsNull ? 0 : feeder.GetAmount());
    }

    [Theory]
    [InlineData(5, 0f, 2)]
    [InlineData(1, 70f, 0)]
    public void A_time_away_is_eaten_from_the_feeder_as_far_as_it_goes(int food, float hungerGained, int foodLeft)
    {
        DogPet dog = Dog(new PetSaveModel { Hunger = 0f, Energy = 50f }, food);

        // 1000 s build up 0.1 * 1000 = 100 hunger, which calls for three whole portions of 30.
        // Five cover that, so two are left and hunger does not rise at all; a single one leaves
        // 100 - 30 = 70.
        dog.CatchUpOfflineTime(1000);

        Assert.Equal(hungerGained, dog.Hunger, 3);
        Assert.Equal(foodLeft, feeder.IsNull || feeder.GetAmount() <= 0 ? 0 : feeder.GetAmount());
        // Time away rests the dog, unlike ticks: 20 energy gained over 1000 s.
        Assert.Equal(70f, dog.Energy, 3);
    }

    [Fact]
    public void A_food_without_a_hunger_value_is_refused_with_a_log_line_and_nothing_is_taken()
    {
        home.Dispose();
        // The replacement matches the exact text, spacing included. If the hunger entry in
        // ItemsJson is written differently, nothing is replaced and the food keeps its 30.
        home = new HomeFixture(HomeFixture.ItemsJson.Replace("\"hunger\": 30", "\"hunger\": 0", StringComparison.Ordinal));
        DogPet dog = Dog(new PetSaveModel { Hunger = 90f, Energy = 80f }, 4);

        dog.Feed();
        dog.CatchUpOfflineTime(1000);

        Assert.Equal(4, feeder.GetAmount());
        // 90 plus the 100 gained while away is held at the ceiling of 100.
        Assert.Equal(100f, dog.Hunger, 3);
        Assert.Contains(home.Infos, line => line.Contains("no hunger value", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tired_dog_sleeps_and_wakes_into_its_mode_and_a_mode_change_waits_for_it_to_wake()
    {
        // Energy 4 is low enough for the first short tick to put the dog to sleep.
        DogPet dog = Dog(new PetSaveModel { Hunger = 10f, Energy = 4f });
        dog.Tick(0.3f);
        Assert.Same(dog.Machine!.Sleep, dog.Machine.CurrentState);

        // The new mode is stored at once but the machine stays in Sleep; it takes effect only
        // after the dog has energy again and a tick has woken it.
        dog.SetPetState(PetState.WalkAround);
        Assert.Same(dog.Machine.Sleep, dog.Machine.CurrentState);
        dog.Energy = 60f;
        dog.Tick(3.1f);

        Assert.NotSame(dog.Machine.Sleep, dog.Machine.CurrentState);
        Assert.Equal(PetState.WalkAround, dog.GetPetState());
    }

    [Theory]
    [InlineData("walk_around", PetState.WalkAround)]
    [InlineData("follow_by_player", PetState.FollowByPlayer)]
    [InlineData("sitting", PetState.FollowByPlayer)]
    public void The_record_keeps_the_needs_and_any_unknown_mode_reads_as_following(string text, PetState state)
    {
        var record = PetSaveModel.FromJson(JsonValue.Parse("{\"hunger\": 12.5, \"energy\": 40, \"pet_state\": \"" + text + "\"}"));

        Assert.Equal((12.5f, 40f, state), (record.Hunger, record.Energy, record.State));
        // Goes through a second write and read, so "sitting" must come back out as the text for
        // following, not as the unknown word.
        Assert.Equal(PetSaveModel.StateText(state), PetSaveModel.FromJson(record.ToJson()).ToJson().Get("pet_state")!.AsString);
    }

    [Fact]
    public void An_attacking_dog_grows_alert_at_a_wolf_chases_it_bites_it_for_the_player_and_lets_go_of_a_dead_one()
    {
        DogPet dog = Dog(canAttack: true);
        // Within the finder's 15 m and marked as a predator, the two things the finder was set up
        // to look for.
        ImTarget wolf = TestHitable.Target("wolf", new Vector3(1.5f, 0f, 0f), t => t.PredatorAnimal = true);
        var body = wolf.GameObject.GetComponent<TestHitable>()!;
        body.Health = 2f;

        // Alertness builds with time: 0.2 after one second, too little for a target. The 20 ticks
        // of 0.1 s below add two more seconds, by which time the dog has its target and is
        // chasing.
        dog.Tick(1f);
        Assert.Equal(0.2f, dog.Alertness, 3);
        Assert.Null(dog.GetTarget());
        for (int i = 0; i < 20; i++)
        {
            dog.Tick(0.1f);
        }

        Assert.Same(wolf, dog.GetTarget());
        Assert.Same(dog.Machine!.Chase, dog.Machine.CurrentState);

        // Sent by hand, so the test does not depend on the dog walking up to the wolf.
        dog.Machine.SendEvent(DogPetStateMachine.TargetReached);
        Assert.Same(dog.Machine.Attack, dog.Machine.CurrentState);
        dog.Tick(0.1f);
        HitMessage bite = Assert.Single(body.Hits);
        Assert.Equal(dog.Template!.Ammo, bite.Item!.GetName());
        Assert.Equal("dog_bite", bite.Item.GetName());

        // The next bite waits for the attack animation; the second one kills the wolf.
        dog.Tick(dog.Template.AttackAnimationTime / 2f);
        Assert.Single(body.Hits);
        // With the half animation before it, 0.3 + 0.6 = 0.9 s have passed since the first bite,
        // beyond the 0.6 s animation.
        dog.Tick(dog.Template.AttackAnimationTime);
        Assert.Equal(2, body.Hits.Count);
        Assert.False(body.IsAlive());

        // Time enough for a third bite, but the dead wolf is dropped instead: still two hits, and
        // the dog goes back to idling by the player.
        dog.Tick(dog.Template.AttackAnimationTime + 0.01f);
        Assert.Null(dog.GetTarget());
        Assert.Same(dog.Machine.FollowIdle, dog.Machine.CurrentState);
        Assert.Equal(2, body.Hits.Count);
    }

    [Fact]
    public void A_target_that_runs_off_is_chased_again_and_a_calm_dog_lets_it_go()
    {
        DogPet dog = Dog(canAttack: true);
        ImTarget wolf = TestHitable.Target("wolf", new Vector3(1.5f, 0f, 0f), t => t.PredatorAnimal = true);
        dog.Tick(3f);
        dog.Machine!.SendEvent(DogPetStateMachine.TargetReached);
        Assert.Same(dog.Machine.Attack, dog.Machine.CurrentState);

        // Out of biting reach but still inside the finder's 15 m, so the dog returns to the chase
        // with the same target.
        wolf.Transform.Position = new Vector3(10f, 0f, 0f);
        dog.Tick(1f);
        Assert.Same(dog.Machine.Chase, dog.Machine.CurrentState);

        // An inactive wolf is not dropped at once. The dog holds on while it is still alert, and
        // only after the twelve further seconds below has alertness sunk under 0.1 and the target
        // gone.
        wolf.GameObject.SetActive(false);
        dog.Tick(1.1f);
        Assert.Same(wolf, dog.GetTarget());
        for (int i = 0; i < 12; i++)
        {
            dog.Tick(1f);
        }

        Assert.True(dog.Alertness < 0.1f);
        Assert.Null(dog.GetTarget());
        Assert.Same(dog.Machine.FollowIdle, dog.Machine.CurrentState);
    }

    [Theory]
    [InlineData(false, PetState.FollowByPlayer)]
    [InlineData(true, PetState.WalkAround)]
    public void A_dog_that_cannot_attack_targets_nothing_and_a_walking_around_one_does_not_chase(bool canAttack, PetState mode)
    {
        DogPet dog = Dog(new PetSaveModel { Hunger = 0f, Energy = 100f, State = mode }, canAttack: canAttack);
        TestHitable.Target("wolf", new Vector3(1.5f, 0f, 0f), t => t.PredatorAnimal = true);

        // 50 ticks of 0.1 s make 5 s, longer than the 3 s after which a following dog is already
        // chasing, so a missing chase is not just a matter of waiting.
        for (int i = 0; i < 50; i++)
        {
            dog.Tick(0.1f);
        }

        // The walking dog does pick the wolf as its target; its mode is what keeps it from
        // chasing.
        Assert.Equal(canAttack, dog.GetTarget() != null);
        Assert.NotSame(dog.Machine!.Chase, dog.Machine.CurrentState);
        Assert.NotSame(dog.Machine.Attack, dog.Machine.CurrentState);
        Assert.Equal(canAttack, dog.GetTargetFinder() != null);
    }
}
