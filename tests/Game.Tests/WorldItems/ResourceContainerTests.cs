/*
 * Hits resource containers in a small component world, without loading a level, and checks the
 * yield, the notices and the remaining amount. The JSON constants define one resource and two
 * tools; Container spawns an entity from them and Hit strikes it with a tool by name. The test
 * framework creates a new instance of the class for each test, so each has its own world, which
 * Dispose tears down.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Tests.EntityComponents;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.WorldItems;

/// <summary>The hittable container that gives one fixed item: rounded-up yields, running dry, or never.</summary>
public sealed class ResourceContainerTests : IDisposable
{
    private const string Items = """
        {"g": {
          "clay": {"names": ["clay"], "is_stackable": true, "max_in_slot": 50},
          "pick": {"names": ["pick"], "player_use_item_category": "melee_weapon"},
          "knife": {"names": ["knife"], "player_use_item_category": "melee_weapon"}}}
        """;

    /// <summary>
    /// With the base of 3 set in Container, the pick's stone factor gives 3 * 1.5 = 4.5, rounded up
    /// to 5. The knife has no factors because it does not mine at all.
    /// </summary>
    private const string Melee = """
        {"pick": {"melee_weapon_data": {"is_mining": true, "stone_mining_factor": 1.5, "wood_mining_factor": 0.5}},
         "knife": {"melee_weapon_data": {"is_mining": false}}}
        """;

    /// <summary>
    /// Field initializers run before the constructor body, so the items exist by the time the melee
    /// table and the player are set up.
    /// </summary>
    private readonly ComponentWorld world = new(Items);

    public ResourceContainerTests()
    {
        ComponentWorld.LoadTables(new Dictionary<ReferencesNames, string> { [ReferencesNames.MeleeWeaponsData] = Melee });
        ComponentWorld.StartPlayer("_ _ _");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The data component is filled before the logic component that works on it is added.
    /// </summary>
    private EntityController Container(int amount, bool infinite, string item = "clay") => world.Spawn("{}", go =>
    {
        ResourceContainerHitableDataComponent data = go.AddComponent<ResourceContainerHitableDataComponent>();
        data.ItemName = item;
        data.ItemAmount = amount;
        data.IsInfinite = infinite;
        data.MineItemAmountBase = 3;
        data.MaterialTypeOnHit = HitableMaterialType.Stone;
        go.AddComponent<ResourceContainerHitableLogicComponent>();
    });

    private static void Hit(EntityController entity, string tool) =>
        entity.GetLogicComponent<ResourceContainerHitableLogicComponent>()!.Hit(HitMessage.Create(null, ItemBaseManager.ItemsByName[tool]));

    /// <summary>
    /// Ten units last for two hits of 5, and the third gives nothing but the empty notice. The
    /// infinite container yields 5 every time even though its amount is 0.
    /// </summary>
    [Theory]
    [InlineData(10, false, "5 5 0", "itemHolder itemHolder empty_resource")]
    [InlineData(0, true, "5 5 5", "itemHolder itemHolder itemHolder")]
    public void Each_hit_gives_the_base_times_the_factor_rounded_up_until_the_container_runs_dry(int amount, bool infinite, string given, string notices)
    {
        EntityController container = Container(amount, infinite);
        var bus = new MessageRecorder(Topic.NotificationEvents);
        var counts = new List<int>();

        for (int i = 0; i < 3; i++)
        {
            // Counting the difference per hit shows each yield, where a final total would hide how
            // it was spread.
            int before = ComponentWorld.PlayerCount("clay");
            Hit(container, "pick");
            counts.Add(ComponentWorld.PlayerCount("clay") - before);
        }

        Assert.Equal(given, string.Join(' ', counts));
        Assert.Equal(notices, string.Join(' ', bus.Messages.Select(m => m.Name)));
        // An infinite container's amount is left untouched, while the finite one ends at exactly
        // 0.
        Assert.Equal(infinite ? amount : 0, container.GetDataComponent<ResourceContainerHitableDataComponent>()!.ItemAmount);
    }

    [Fact]
    public void A_tool_that_does_not_mine_is_refused_and_an_unknown_item_makes_every_hit_ignored()
    {
        EntityController container = Container(10, false);
        EntityController broken = Container(10, false, "nothing");
        var bus = new MessageRecorder(Topic.NotificationEvents);

        Hit(container, "knife");
        Hit(broken, "pick");

        // The single notice comes from the knife. The container with the unknown item posts none
        // and shows up only in the error log.
        Assert.Equal(new[] { ResourceMiningRules.WRONG_MINING_INSTRUMENT_MESSAGE_NAME }, bus.Messages.Select(m => m.Name));
        Assert.Contains(world.Errors, e => e.StartsWith("Wrong item name on ResourceContainerHitableComponent on ", StringComparison.Ordinal));
    }
}
