/*
 * Checks how entities lose health, die and drop their inventories, and how a hit finds its
 * receiver. Most tests spawn an entity from a JSON template in a component world, add the health
 * and hit components, and strike it with an item. What follows is read from messages on the entity
 * itself, from the world item topic of the event bus, and from the entity's state after a few
 * ticks. The receiver lookup is tested on plain game objects instead.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform.Json;
using Driftisle.Tests.EntityComponents;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.Combat;

/// <summary>Health, damage reports, death once, and the inventories a dying entity spills.</summary>
public sealed class DamageModelTests : IDisposable
{
    /// <summary>
    /// The club's 30 points kill every entity hit with it here, as they start with 20 or 10; the
    /// twig has no damage entry, and wood stacks to 10.
    /// </summary>
    private const string Items = """
        {"g": {
          "club": {"names": ["club"], "damage_points": 30},
          "twig": {"names": ["twig"]},
          "wood": {"names": ["wood"], "is_stackable": true, "max_in_slot": 10}}}
        """;

    private readonly ComponentWorld world = new(Items);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Maximum health is fixed at 50. The extra text is pasted behind the health block, so it must
    /// start with a comma; the callback runs after the health and hit components are added, and a
    /// model spawns the entity from a save. Invariant formatting keeps a decimal point in the JSON
    /// under any culture.
    /// </summary>
    private EntityController Target(float health, string extra = "", Action<Platform.GameObject>? more = null, EntitySaveModel? model = null) =>
        world.Spawn(
            "{\"health_properties\": {\"max_health_points\": 50, \"init_health_points\": " + health.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}" + extra + "}",
            go =>
            {
                go.AddComponent<HealthDataComponent>();
                go.AddComponent<HealthLogicComponent>();
                go.AddComponent<HitableLogicComponent>();
                more?.Invoke(go);
            },
            model);

    /// <summary>
    /// Both kinds of message go into one list with their payload, so a test can check their order
    /// as well as their number. Messages sent before this call are not in it.
    /// </summary>
    private static List<string> Listen(EntityController entity)
    {
        var heard = new List<string>();
        entity.Subscribe(HealthLogicComponent.DAMAGE_RECEIVED_MESSAGE_NAME, d => heard.Add("damage " + d));
        entity.Subscribe(HealthLogicComponent.ON_DEATH_MESSAGE_NAME, d => heard.Add("death " + d));
        return heard;
    }

    private static HitMessage HitWith(string item) => HitMessage.Create(null, ItemBaseManager.ItemsByName[item]);

    [Fact]
    public void A_fatal_hit_reports_its_damage_then_the_death_once_and_the_dead_take_nothing_more()
    {
        EntityController entity = Target(20f);
        List<string> heard = Listen(entity);
        IHitable hitable = entity.GetLogicComponent<HitableLogicComponent>()!;

        hitable.Hit(HitWith("club"));
        hitable.Hit(HitWith("club"));
        entity.GetLogicComponent<HealthLogicComponent>()!.Kill();

        // The report carries the full 30 of the club, not the 20 that were left, while health
        // stops at 0. The second hit and the kill add nothing.
        Assert.Equal(new[] { "damage 30", "death 30" }, heard);
        Assert.Equal(0f, hitable.GetHealth());
        Assert.Equal(50f, hitable.GetMaxHealth());
        Assert.False(hitable.IsAlive());
    }

    [Fact]
    public void An_item_without_damage_points_still_reports_a_hit_of_zero()
    {
        EntityController entity = Target(20f);
        List<string> heard = Listen(entity);

        entity.GetLogicComponent<HitableLogicComponent>()!.Hit(HitWith("twig"));

        // A missing damage entry counts as 0, and the hit is still announced.
        Assert.Equal(new[] { "damage 0" }, heard);
        Assert.True(entity.GetLogicComponent<HealthLogicComponent>()!.IsAlive());
    }

    /// <summary>
    /// Saved health wins over the template's 20. A body without the value gives 1, so the entity
    /// comes back barely alive rather than dead or at its initial health.
    /// </summary>
    [Theory]
    [InlineData("{\"current_health\": 0}", 0f)]
    [InlineData("{}", 1f)]
    [InlineData("{\"current_health\": 12.5}", 12.5f)]
    public void Health_comes_back_from_the_save_and_a_dead_entity_stays_dead_without_a_second_death(string body, float expected)
    {
        var saved = EntitySaveModel.FromJson(JsonValue.Parse("{\"template_name\": \"test_template\", \"save_model_components\": [{\"type\": \"health_data_save_model\", \"body\": " + body + "}]}"));
        EntityController entity = Target(20f, model: saved);
        List<string> heard = Listen(entity);

        // The dead entity is struck for 5 to provoke a second death; the living ones take 0, so
        // the saved value must still hold afterwards.
        entity.GetLogicComponent<HealthLogicComponent>()!.ApplyDamage(expected == 0f ? 5f : 0f);

        Assert.Equal(expected, entity.GetLogicComponent<HealthLogicComponent>()!.GetHealth());
        Assert.DoesNotContain(heard, h => h.StartsWith("death", StringComparison.Ordinal));
        // Saving and reading back must keep the value too, including the 0 of a dead entity.
        Assert.Equal(expected, ComponentWorld.RoundTrip(entity).GetPart<HealthDataSaveModel>()!.CurrentHealth);
    }

    /// <summary>
    /// Two inventories with three filled slots each give 6 messages. The first has four slots, and
    /// its empty one must not produce a seventh.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void A_dying_entity_spills_every_filled_slot_as_a_world_item_and_is_removed(bool emit, int messages)
    {
        const string inventories = ", \"inventory_properties\": {\"a\": {\"slot_count\": 4}, \"b\": {\"slot_count\": 3}}";
        EntityController entity = Target(10f, inventories, go =>
        {
            go.AddComponent<InventoryDataComponent>();
            go.AddComponent<SelfDestroyOnDeathLogicComponent>().EmitInventoryResourcesOnDeath = emit;
        });
        InventoryDataComponent data = entity.GetDataComponent<InventoryDataComponent>()!;
        foreach (string name in new[] { "a", "b" })
        {
            for (int i = 0; i < 3; i++)
            {
                // Slots 0 to 2 get 1, 2 and 3 wood, within the stack limit of 10.
                data.GetInventory(name)!.GetSlots()[i].SetHolder(ComponentWorld.Holder("wood", i + 1));
            }
        }

        var bus = new MessageRecorder(Topic.WorldItemEvents);
        entity.GetLogicComponent<HitableLogicComponent>()!.Hit(HitWith("club"));
        world.Tick(2);

        Assert.Equal(messages, bus.Messages.Count(m => m.Name == WorldItemsSpawnLogicComponent.CREATE_FROM_ITEM_HOLDER_MESSAGE_NAME));
        // All spilled items must share one position. Without messages DefaultIfEmpty supplies a
        // single default value, so the check also holds for the case that emits nothing.
        Assert.Single(bus.Messages.Select(m => ((SpawnWorldItemByItemHolderMessage)m.Payload!).Position).Distinct().DefaultIfEmpty());
        // Removal may be queued or already carried out after the two ticks, and either counts.
        Assert.True(entity.IsDestroyQueued || entity.IsDestroyed);
    }

    [Fact]
    public void Without_inventories_a_dying_entity_is_only_removed()
    {
        // Spilling is switched on although the entity has no inventory component, so the death has
        // to cope with its absence without logging an error.
        EntityController entity = Target(10f, more: go => go.AddComponent<SelfDestroyOnDeathLogicComponent>().EmitInventoryResourcesOnDeath = true);
        var bus = new MessageRecorder(Topic.WorldItemEvents);

        entity.GetLogicComponent<HitableLogicComponent>()!.Hit(HitWith("club"));
        world.Tick(2);

        Assert.Empty(bus.Messages);
        Assert.True(entity.IsDestroyQueued || entity.IsDestroyed);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_collider_without_hitable_or_reference_has_no_receiver()
    {
        var bare = new Platform.GameObject("bare");
        var pointer = new Platform.GameObject("pointer");
        // A reference is followed to its object, but that object has nothing to receive a hit, so
        // the lookup ends in null just as for the bare one.
        pointer.AddComponent<HitableReference>().HitableObject = bare;
        var body = new Platform.GameObject("body");
        // A receiver need not be an entity: the player's view controller on the body is found
        // through the part that points to it.
        var receiver = body.AddComponent<Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewController>();
        var part = new Platform.GameObject("part");
        part.AddComponent<HitableReference>().HitableObject = body;

        Assert.Null(HitableReference.FindHitable(bare));
        Assert.Null(HitableReference.FindHitable(pointer));
        Assert.Same(receiver, HitableReference.FindHitable(part));
    }
}
