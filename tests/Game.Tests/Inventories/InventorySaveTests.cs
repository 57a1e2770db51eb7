/*
 * Checks that inventories can be written to JSON and read back without loss, and how incomplete
 * records are read. Saving goes from the inventory through ToSaveModel to a JSON value and then to
 * text; loading takes the same path backwards through InventorySaveModel. Tests compare the layout
 * text and, where a stack carries more state than name and amount, the saved text or the state
 * itself. Most use the small item set of InventoryFixture, the last one the items of a started
 * game.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Inventories;

public sealed class InventorySaveTests
{
    /// <summary>
    /// Missing, null and empty slot lists all give one empty slot. Within a record, a missing
    /// IsActive means active, a missing Amount means 1 and a missing holder means empty. A text in
    /// place of the holder, or an unknown item such as ghost, also gives an empty slot, so the
    /// slots after it keep their positions.
    /// </summary>
    [Theory]
    [InlineData("""{"Slots": []}""", "_")]
    [InlineData("""{}""", "_")]
    [InlineData("""{"Slots": null}""", "_")]
    [InlineData("""{"Slots": [{"IsActive": false}]}""", "!_")]
    [InlineData("""{"Slots": [{"ItemHolder": "空"}, {"ItemHolder": "ItemHolderNull"}]}""", "_ _")]
    [InlineData("""{"Slots": [{"ItemHolder": {"ItemName": "ItemBaseNull"}}, {"IsActive": false, "ItemHolder": {"ItemName": "stone", "Amount": 4}}]}""", "_ !stone:4")]
    [InlineData("""{"Slots": [{"ItemHolder": {"ItemName": "ghost", "Amount": 4}}, {"ItemHolder": {"ItemName": "log"}}]}""", "_ wood:1")]
    public void An_inventory_is_restored_from_its_slot_records(string json, string expected)
    {
        using var fx = new InventoryFixture();

        var inventory = new Inventory(InventorySaveModel.FromJson(JsonValue.Parse(json)));

        Assert.Equal(expected, InventoryFixture.Describe(inventory));
        // Restored slots must point back to their inventory, just like slots it creates itself.
        Assert.All(inventory.GetSlots(), s => Assert.Same(inventory, s.GetInventory()));
    }

    /// <summary>
    /// Unlike a saved empty list, which is read as one slot, a count of 0 really gives none.
    /// </summary>
    [Fact]
    public void An_inventory_made_with_no_slots_has_none()
    {
        Assert.Empty(new Inventory(0).GetSlots());
    }

    /// <summary>
    /// An amount of 1 is left out, as for the stone here, which fits the reader taking a missing
    /// amount as 1. An empty slot is written with the item name ItemBaseNull.
    /// </summary>
    [Fact]
    public void Empty_and_plain_slots_are_written_in_their_saved_form()
    {
        using var fx = new InventoryFixture();

        // The first ToJson builds the JSON value, the second turns it into text.
        JsonValue json = InventoryOperations.ToSaveModel(fx.Inv("_ !stone:1 wood:3")).ToJson();

        Assert.Equal(
            """{"Slots":[{"IsActive":true,"ItemHolder":{"ItemName":"ItemBaseNull"}},{"IsActive":false,"ItemHolder":{"ItemName":"stone"}},{"IsActive":true,"ItemHolder":{"ItemName":"wood","Amount":3}}]}""",
            json.ToJson());
    }

    [Fact]
    public void Every_kind_of_stack_survives_a_save_round_trip()
    {
        using var fx = new InventoryFixture();
        Inventory inventory = fx.Inv("stone:7 _ axe:1 rifle:1 pistol:1 !wood:3 !_ stone:23");
        // Takes 50 of the axe's 200 points, leaving 150, which is the 0.75 checked below.
        ItemHolderOperations.ReduceCondition(inventory.GetSlots()[2].GetHolder(), 50f, false);
        ItemHolder rifle = inventory.GetSlots()[3].GetHolder();
        // Here the condition is set as a fraction. 0.375 has an exact binary form, so it can be
        // compared without a tolerance after the round trip.
        ItemHolderOperations.SetCondition(rifle, 0.375f, false);
        rifle.GetFireWeaponState().SetFireType(FireType.Burst);
        rifle.GetFireWeaponState().SetLevel(2);
        ItemHolderOperations.AddAmmo(rifle, 11, false);
        inventory.GetSlots()[4].GetHolder().GetFireWeaponState().SetFireType(FireType.Auto);
        string text = InventoryOperations.ToSaveModel(inventory).ToJson().ToJson();

        var restored = new Inventory(InventorySaveModel.FromJson(JsonValue.Parse(text)));

        Assert.Equal(InventoryFixture.Describe(inventory), InventoryFixture.Describe(restored));
        // Describe shows name, amount and active flag but not condition or weapon state, so saving
        // again and comparing the text covers the rest.
        Assert.Equal(text, InventoryOperations.ToSaveModel(restored).ToJson().ToJson());
        Assert.Equal(0.75f, restored.GetSlots()[2].GetHolder().GetConditionState().GetValue());
        FireWeaponState state = restored.GetSlots()[3].GetHolder().GetFireWeaponState();
        Assert.Equal((0.375f, FireType.Burst, 2, 11), (restored.GetSlots()[3].GetHolder().GetConditionState().GetValue(), state.GetFireType(), state.GetLevel(), state.GetAmmo()));
        Assert.Equal(FireType.Auto, restored.GetSlots()[4].GetHolder().GetFireWeaponState().GetFireType());
    }

    /// <summary>
    /// The slot writes into the record it was loaded from and returns that same object. Whoever
    /// keeps a record from an earlier save will see it change at the next one: here Amount goes
    /// from 2 to 5 and IsActive to false.
    /// </summary>
    [Fact]
    public void A_slot_keeps_its_record_and_refreshes_it_at_every_save()
    {
        using var fx = new InventoryFixture();
        var record = InventorySlotSaveModel.FromJson(JsonValue.Parse("""{"IsActive": true, "ItemHolder": {"ItemName": "stone", "Amount": 2}}"""));
        ItemHolderSlot slot = ItemHolderSlot.FromSaveModel(record);

        slot.AddAmount(3);
        slot.SetActive(false);

        Assert.Same(record, slot.ToSaveModel());
        Assert.Same(record, slot.ToSaveModel());
        Assert.Equal("""{"IsActive":false,"ItemHolder":{"ItemName":"stone","Amount":5}}""", record.ToJson().ToJson());
    }

    [Fact]
    public void Real_items_of_every_kind_survive_a_save_round_trip()
    {
        using var boot = GameBoot.Start();
        // The game has to be ready before its item manager and factory can be asked for real
        // items.
        boot.RunUntilReady();
        var inventory = new Inventory(5);
        ItemHolderFactory factory = ItemHolderFactory.GetInstance();
        // The 73 wood fill two slots as 50 and 23, and 0 means that nothing was left over. With
        // axe and pistol, four of the five slots are used.
        Assert.Equal(0, InventoryOperations.AddItem(inventory, ItemBaseManager.GetInstance().GetItem("wood"), 73));
        ItemHolder axe = factory.CreateFromName("stone_axe");
        ItemHolderOperations.SetCondition(axe, 0.5f, false);
        ItemHolder pistol = factory.CreateFromName("pistol");
        ItemHolderOperations.AddAmmo(pistol, 6, false);
        pistol.GetFireWeaponState().SetFireType(FireType.Burst);
        InventoryOperations.AddHolder(inventory, axe);
        InventoryOperations.AddHolder(inventory, pistol);
        string text = InventoryOperations.ToSaveModel(inventory).ToJson().ToJson();

        var restored = new Inventory(InventorySaveModel.FromJson(JsonValue.Parse(text)));

        Assert.Equal("wood:50 wood:23 stone_axe:1 pistol:1 _", InventoryFixture.Describe(restored));
        Assert.Equal(text, InventoryOperations.ToSaveModel(restored).ToJson().ToJson());
        // The fire type is saved by name, and the level is written even though it is 0.
        Assert.Contains("\"FireWeaponProperty\":{\"fire_type\":\"Burst\",\"level\":0,\"ammo\":6}", text, StringComparison.Ordinal);
        Assert.Empty(boot.Errors);
    }
}
