/*
 * Checks how InventoryDataComponent builds inventories from a template's "inventory_properties",
 * writes them into an InventoriesComponentSaveModel and restores them when the template has
 * changed or the saved body is damaged. Chest spawns an entity from template JSON, optionally with
 * a saved model, and SavedChest produces such a model by filling and saving a first chest. Slot
 * contents are written as text, with "name:count" for a stack and "_" for an empty slot.
 * InventoryFixture.Describe gives the same notation back, so whole inventories can be compared as
 * strings.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform.Json;
using Driftisle.Tests.Inventories;

namespace Driftisle.Tests.EntityComponents;

public sealed class EntityInventoryTests : IDisposable
{
    private readonly ComponentWorld world = new();

    public void Dispose() => world.Dispose();

    private static string Props(string inventories) => "{\"inventory_properties\": " + inventories + "}";

    /// <summary>
    /// Without a model the chest is new; with one, the template still decides which inventories
    /// exist and how many slots they ask for.
    /// </summary>
    private EntityController Chest(string inventories, EntitySaveModel? model = null) =>
        world.Spawn(Props(inventories), go => go.AddComponent<InventoryDataComponent>(), model);

    /// <summary>
    /// Only for inventories the test expects to exist: GetInventory gives null for an unknown name,
    /// so tests of absence call it directly.
    /// </summary>
    private static Inventory Box(EntityController entity, string name = "box") =>
        entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(name)!;

    /// <summary>A chest saved with one inventory "box" in the notation of <see cref="InventoryFixture.Inv"/>.</summary>
    private EntitySaveModel SavedChest(string layout, string name = "box")
    {
        // The saved chest has exactly as many slots as the layout has cells, so "stone:1 wood:2 _"
        // gives three. Any difference in size then comes from the template used for restoring.
        int count = layout.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        EntityController chest = Chest("{\"" + name + "\": {\"slot_count\": " + count + "}}");
        Inventory box = Box(chest, name);
        string[] cells = layout.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < cells.Length; i++)
        {
            // "_" leaves the slot empty as built; "wood:2" splits into the item name and the
            // count.
            if (cells[i] != "_")
            {
                string[] parts = cells[i].Split(':');
                box.GetSlots()[i].SetHolder(ComponentWorld.Holder(parts[0], int.Parse(parts[1])));
            }
        }

        return ComponentWorld.RoundTrip(chest);
    }

    [Fact]
    public void A_chest_whose_inventory_body_cannot_be_read_keeps_that_body_beside_what_it_holds_now()
    {
        // The saved inventories are an array here where an object keyed by inventory name is
        // expected, so the body is valid JSON that still cannot be read.
        const string damaged = """{"type":"InventoriesComponentSaveModel","body":{"inventory_save_models":["box"]}}""";
        EntitySaveModel model = EntitySaveModel.FromJson(JsonValue.Parse(
            """{"template_name":"chest","position":[0,0,0],"rotation":[0,0,0],"save_model_components":[""" + damaged + "]}"));
        EntityController chest = Chest("""{"box": {"slot_count": 2}}""", model);
        Assert.Equal("_ _", InventoryFixture.Describe(Box(chest)));
        // New content gives the readable save part something to prove itself with after the next
        // round trip.
        Box(chest).GetSlots()[0].SetHolder(ComponentWorld.Holder("stone", 2));

        // The model now holds two parts of the same type, the damaged one and the new one.
        // Restoring must pass over the first and read the second.
        EntityController continued = Chest("""{"box": {"slot_count": 2}}""", ComponentWorld.RoundTrip(chest));

        Assert.Equal("stone:2 _", InventoryFixture.Describe(Box(continued)));
        // The first ToJson turns the save model into a JsonValue, the second turns that into text.
        // The damaged body must appear unchanged and ahead of the readable part.
        string written = continued.WriteSaveModel().ToJson().ToJson();
        Assert.Contains("[" + damaged + ",{\"type\":\"InventoriesComponentSaveModel\"", written, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_chest_gets_its_empty_active_slots_and_a_save_part_at_once()
    {
        EntityController chest = Chest("""{"box": {"slot_count": 12}}""");

        Inventory box = Box(chest);
        Assert.Equal(12, box.GetSlotCount());
        Assert.All(box.GetSlots(), s => Assert.True(s.IsActive && s.IsEmpty()));
        // The part is there without a call to WriteSaveModel, so spawning alone creates it.
        Assert.NotNull(chest.SaveModel!.GetPart<InventoriesComponentSaveModel>());
        Assert.Null(chest.GetDataComponent<InventoryDataComponent>()!.GetInventory("other"));
    }

    [Fact]
    public void The_save_body_holds_each_inventory_under_its_name_in_template_order()
    {
        EntityController station = Chest("""{"source_inventory": {"slot_count": 1}, "fuel_inventory": {"slot_count": 2}}""");
        Box(station, "fuel_inventory").GetSlots()[1].SetHolder(ComponentWorld.Holder("wood", 3));
        // Brings the save part up to date with the stack just placed; the body is read from the
        // part, not from the live inventory.
        station.WriteSaveModel();

        JsonValue body = station.SaveModel!.GetPart<InventoriesComponentSaveModel>()!.Save();

        // The expected slots come from the same conversion the component relies on, so this
        // comparison fixes the wrapper, the names and their order, not the format of a slot.
        string expected = JsonValue.NewObject().Add("inventory_save_models", JsonValue.NewObject()
            .Add("source_inventory", InventoryOperations.ToSaveModel(Box(station, "source_inventory")).ToJson())
            .Add("fuel_inventory", InventoryOperations.ToSaveModel(Box(station, "fuel_inventory")).ToJson())).ToJson();
        Assert.Equal(expected, body.ToJson());
        Assert.Equal(new[] { "inventory_save_models" }, body.Fields.Select(f => f.Key));
        Assert.Equal(new[] { "source_inventory", "fuel_inventory" }, body.Get("inventory_save_models")!.Fields.Select(f => f.Key));
        // Empty slots are written too: only the second fuel slot is filled, yet both are in the
        // body.
        Assert.Equal(2, body.Get("inventory_save_models")!.Get("fuel_inventory")!.Get("Slots")!.Values.Count);
        Assert.Equal("{\"inventory_save_models\":{}}", new InventoriesComponentSaveModel().Save().ToJson());
    }

    [Theory]
    [InlineData("""{}""")]
    [InlineData("""{"inventory_save_models": null}""")]
    public void A_body_without_saved_inventories_reads_as_none(string json)
    {
        var part = new InventoriesComponentSaveModel();
        // A leftover entry shows that Load replaces the earlier content; a missing field and a
        // null field must both clear it.
        part.SavedInventories["old"] = new InventorySaveModel();

        part.Load(JsonValue.Parse(json));

        Assert.Empty(part.SavedInventories);
    }

    /// <summary>
    /// Growing from 12 to 16 slots keeps the stack at index 11 and adds four empty slots. Shrinking
    /// from 12 to 8 gathers the stacks at the front as stone, rope, wood, so neither position nor
    /// order is kept. Four stacks restored into two slots leave an inventory of four, because
    /// keeping every stack outranks the template's size.
    /// </summary>
    [Theory]
    [InlineData("stone:1 wood:2 _", 3, "stone:1 wood:2 _")]
    [InlineData("_ _ _ _ _ _ _ _ _ _ _ stone:4", 16, "_ _ _ _ _ _ _ _ _ _ _ stone:4 _ _ _ _")]
    [InlineData("stone:1 _ _ _ _ wood:2 _ _ _ _ rope:3 _", 8, "stone:1 rope:3 wood:2 _ _ _ _ _")]
    [InlineData("stone:1 wood:2 rope:3 axe:1", 2, "stone:1 wood:2 rope:3 axe:1")]
    public void A_restored_inventory_takes_the_templates_size_and_keeps_every_stack(string saved, int slotCount, string restored)
    {
        EntitySaveModel model = SavedChest(saved);

        EntityController chest = Chest("{\"box\": {\"slot_count\": " + slotCount + "}}", model);

        Assert.Equal(restored, InventoryFixture.Describe(Box(chest)));
    }

    [Fact]
    public void An_inventory_the_template_dropped_is_not_restored_and_leaves_the_next_save()
    {
        EntitySaveModel model = SavedChest("stone:2", "old_box");

        EntityController chest = Chest("""{"box": {"slot_count": 2}}""", model);
        // Saving again must write only what the template defines, so the dropped inventory's stone
        // goes with it.
        chest.WriteSaveModel();

        Assert.Null(chest.GetDataComponent<InventoryDataComponent>()!.GetInventory("old_box"));
        Assert.Equal(new[] { "box" }, chest.SaveModel!.GetPart<InventoriesComponentSaveModel>()!.SavedInventories.Keys);
    }

    [Fact]
    public void A_configuration_of_no_slots_gives_an_inventory_without_slots()
    {
        EntityController chest = Chest("""{"box": {"slot_count": 0}}""");

        // Box would fail on a missing inventory, so a count of zero means that the inventory
        // exists and is merely empty of slots.
        Assert.Equal(0, Box(chest).GetSlotCount());
    }

    /// <summary>
    /// The missing configuration is reported as an error under the entity's name, but the entity
    /// stays enabled and still gets its save part.
    /// </summary>
    [Fact]
    public void A_template_without_inventory_properties_logs_and_has_no_inventories()
    {
        EntityController entity = world.Spawn("{}", go => go.AddComponent<InventoryDataComponent>(), name: "bare");

        Assert.Contains("Can't find LevelObjectPropertiesInventory on bare", world.Errors);
        Assert.Empty(entity.GetDataComponent<InventoryDataComponent>()!.GetInventories());
        Assert.NotNull(entity.SaveModel!.GetPart<InventoriesComponentSaveModel>());
        Assert.False(entity.IsDisabled);
    }
}
