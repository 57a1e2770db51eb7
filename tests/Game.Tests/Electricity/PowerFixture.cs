/*
 * Builds small power networks for tests without booting the game. The constructor makes a
 * ComponentWorld and loads item, power and recipe tables; the Build methods list the components of
 * a device, and the New methods spawn it, fill it and link it to its hub by id. Hubs must
 * therefore exist first: the unit, then tanks, generators and switches, then consumers on a
 * switch. Again remakes an entity from its save record, and the short static accessors fetch the
 * logic component that tests drive and read.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity;
using Driftisle.Platform;
using Driftisle.Tests.EntityComponents;

namespace Driftisle.Tests.Electricity;

/// <summary>Electrical devices built in code: generators named by their power ("gen_600"), consumers by their need
/// ("load_150"), fuel cells of ten to a slot, and an oven cooking meat in 10 s.</summary>
internal sealed class PowerFixture : IDisposable
{
    /// <summary>
    /// Needed both when an oven is spawned and when it is remade through Again, whose default is an
    /// empty property set.
    /// </summary>
    public const string Props = "{\"conversion_recipes_properties\": {\"template_name\": \"oven\"}, \"inventory_properties\": {\"destination_inventory\": {\"slot_count\": 3}}}";

    private const string ItemsJson = """
        {"g": {
          "gasoline_cell": {"names": ["gasoline_cell"], "is_stackable": true, "max_in_slot": 10},
          "raw_meat": {"names": ["raw_meat"], "is_stackable": true, "max_in_slot": 10},
          "cooked_meat": {"names": ["cooked_meat"], "is_stackable": true, "max_in_slot": 10}}}
        """;

    /// <summary>
    /// The template name given at spawning picks the row, so NewGenerator has data only for 600 and
    /// 1000, and NewConsumer only for the loads listed here. Add a row before using another number.
    /// </summary>
    private const string TablesJson = """
        {"power_generators_data": {"gen_600": {"power": 600, "fuel_consumption": 20}, "gen_1000": {"power": 1000, "fuel_consumption": 20}},
         "power_consumers_data": {"load_100": {"power_consumption": 100}, "load_150": {"power_consumption": 150}, "load_200": {"power_consumption": 200},
           "load_700": {"power_consumption": 700}, "load_1500": {"power_consumption": 1500}, "load_2001": {"power_consumption": 2001}, "oven": {"power_consumption": 300}}}
        """;

    /// <summary>
    /// One batch turns 1 raw meat into 1 cooked meat in 10 s.
    /// </summary>
    private const string RecipesJson = """
        {"oven": {"conversion_recipes_properties": {
          "cooked_meat": {"conversion_time": 10, "requirement_items": {"raw_meat": 1}, "result_items": {"cooked_meat": 1}}}}}
        """;

    public PowerFixture()
    {
        World = new ComponentWorld(ItemsJson);
        ComponentWorld.LoadTables(new Dictionary<ReferencesNames, string>
        {
            [ReferencesNames.ElectricitySystemData] = TablesJson,
            [ReferencesNames.ConversionRecipesData] = RecipesJson,
        });
        // With frames of 1 s, Tick(n) advances n seconds, which lets tests count burning and
        // cooking time in ticks.
        World.FrameTime = 1f;
    }

    public ComponentWorld World { get; }

    /// <summary>
    /// One object carries the control unit, the power manager and the three hubs for switches,
    /// tanks and generators, so other devices link to all of them through the unit's single id.
    /// </summary>
    public static void BuildUnit(GameObject go)
    {
        go.AddComponent<PowerControlUnitDataComponent>();
        go.AddComponent<PowerManagerDataComponent>();
        go.AddComponent<PowerControlUnitLogicComponent>();
        go.AddComponent<PowerSwitchesHubLogicComponent>();
        go.AddComponent<PowerManagerLogicComponent>();
        go.AddComponent<FuelTanksHubLogicComponent>();
        go.AddComponent<PowerGeneratorsHubLogicComponent>();
        go.AddComponent<PowerControlUnitRestoreLogicComponent>();
    }

    public static void BuildGenerator(GameObject go)
    {
        go.AddComponent<PowerGeneratorDataComponent>();
        go.AddComponent<PowerGeneratorLogicComponent>();
    }

    public static void BuildTank(GameObject go)
    {
        go.AddComponent<FuelTankDataComponent>();
        go.AddComponent<FuelTankLogicComponent>();
    }

    /// <summary>
    /// The switch is also the hub of its consumers and shares its id with that hub, which is why
    /// NewConsumer links to the switch's id.
    /// </summary>
    public static void BuildSwitch(GameObject go)
    {
        go.AddComponent<PowerSwitchDataComponent>();
        go.AddComponent<PowerSwitchLogicComponent>();
        go.AddComponent<PowerConsumersHubLogicComponent>();
    }

    public static void BuildConsumer(GameObject go)
    {
        go.AddComponent<PowerConsumerDataComponent>();
        go.AddComponent<PowerConsumerLogicComponent>();
    }

    /// <summary>
    /// An oven is its own switch and its own consumer, so the unit sees it as one more switch with
    /// a load of 300 behind it.
    /// </summary>
    public static void BuildOven(GameObject go)
    {
        go.AddComponent<InventoryDataComponent>();
        go.AddComponent<ConversionDataComponent>();
        go.AddComponent<ConversionPlayerInventoryBasedComponent>();
        BuildSwitch(go);
        BuildConsumer(go);
        go.AddComponent<ElectricOvenLogicComponent>();
    }

    /// <summary>
    /// The ! only silences the compiler: an entity built without this component gives null, and the
    /// test fails at the first use. The same holds for the accessors below.
    /// </summary>
    public static PowerControlUnitLogicComponent Unit(EntityController e) => e.GetLogicComponent<PowerControlUnitLogicComponent>()!;

    public static PowerSwitchLogicComponent Switch(EntityController e) => e.GetLogicComponent<PowerSwitchLogicComponent>()!;

    public static PowerConsumerLogicComponent Consumer(EntityController e) => e.GetLogicComponent<PowerConsumerLogicComponent>()!;

    public static PowerGeneratorLogicComponent Generator(EntityController e) => e.GetLogicComponent<PowerGeneratorLogicComponent>()!;

    public static FuelTankLogicComponent Tank(EntityController e) => e.GetLogicComponent<FuelTankLogicComponent>()!;

    public EntityController NewUnit(bool on = false)
    {
        EntityController unit = World.Spawn("{}", BuildUnit, name: "unit");
        // The unit is turned on while nothing is attached yet, so devices added later join a unit
        // that is already on.
        if (on)
        {
            Unit(unit).ToggleOnOff();
        }

        return unit;
    }

    public EntityController NewGenerator(EntityController unit, int power = 1000)
    {
        // The number becomes part of the template name: 600 gives gen_600, whose row sets the
        // power.
        EntityController generator = World.Spawn("{}", BuildGenerator, name: "generator", template: "gen_" + power);
        Generator(generator).SetHubId(Unit(unit).GetId());
        return generator;
    }

    public EntityController NewTank(EntityController unit, int cells)
    {
        EntityController tank = World.Spawn("{}", BuildTank, name: "tank");
        // Zero leaves the slot without a holder, which is how tests get an empty tank. A slot
        // holds at most 10 cells.
        if (cells > 0)
        {
            Tank(tank).GetSlot().SetHolder(ComponentWorld.Holder("gasoline_cell", cells));
        }

        // Linked after filling, so a running unit can draw on the cells as soon as the tank joins.
        // One of them may then leave the tank at once for the manager's buffer.
        Tank(tank).SetHubId(Unit(unit).GetId());
        return tank;
    }

    public EntityController NewSwitch(EntityController unit, bool on = true)
    {
        EntityController powerSwitch = World.Spawn("{}", BuildSwitch, name: "switch");
        Switch(powerSwitch).SetHubId(Unit(unit).GetId());
        // ToggleOnOff flips the state and does not set it; this works because a new switch starts
        // off.
        if (on)
        {
            Switch(powerSwitch).ToggleOnOff();
        }

        return powerSwitch;
    }

    public EntityController NewConsumer(EntityController powerSwitch, int need)
    {
        EntityController consumer = World.Spawn("{}", BuildConsumer, name: "consumer", template: "load_" + need);
        Consumer(consumer).SetHubId(Switch(powerSwitch).GetId());
        return consumer;
    }

    public EntityController NewOven(EntityController unit)
    {
        EntityController oven = World.Spawn(Props, BuildOven, name: "oven", template: "oven");
        // The unit's id goes to the oven's logic component and ends up as the hub of the oven's
        // switch, while its consumer stays linked to that switch.
        oven.GetLogicComponent<ElectricOvenLogicComponent>()!.SetHubId(Unit(unit).GetId());
        return oven;
    }

    /// <summary>The entity of the saved record made again, its logic layers waiting for the rest of the level.</summary>
    public EntityController Again(EntityController saved, Action<GameObject> build, string template = "test_template", string props = "{}") =>
        World.Bind(props, build, ComponentWorld.RoundTrip(saved), saved.Name, template);

    public void Dispose() => World.Dispose();
}
