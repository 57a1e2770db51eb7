/*
 * Pins down how a single stack is saved, restored and changed, apart from any inventory.
 * ItemHolderFactory builds holders from names or save models, ItemHolderOperations changes amount,
 * condition and ammo, and ToSaveModel turns the result back into a record. An item decides which
 * states its holder has; for a state it lacks, a shared null state stands in. Names that lead to
 * no item end in the one shared ItemHolderNull, which must stay unchanged because other code gets
 * the same object.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.Inventories;

public sealed class ItemHolderTests : IDisposable
{
    private readonly InventoryFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData("stone", 1, """{"ItemName":"stone"}""")]
    [InlineData("stone", 7, """{"ItemName":"stone","Amount":7}""")]
    [InlineData("log", 2, """{"ItemName":"wood","Amount":2}""")]
    [InlineData("axe", 1, """{"ItemName":"axe","ConditionProperty":{"condition":1}}""")]
    [InlineData("pistol", 1, """{"ItemName":"pistol","FireWeaponProperty":{"fire_type":"Single","level":0,"ammo":0}}""")]
    [InlineData("rifle", 1, """{"ItemName":"rifle","ConditionProperty":{"condition":1},"FireWeaponProperty":{"fire_type":"Single","level":0,"ammo":0}}""")]
    [InlineData("ItemBaseNull", 5, """{"ItemName":"ItemBaseNull"}""")]
    public void A_new_stack_is_written_with_only_the_parts_its_item_has(string name, int amount, string expected)
    {
        ItemHolder holder = fx.Holder(name, amount);

        // The comparison is on text, so the order of the parts counts as well. An amount of 1 is
        // left out, and a holder asked for as "log" is saved under its item's name, "wood".
        Assert.Equal(expected, holder.ToSaveModel().ToJson().ToJson());
    }

    [Theory]
    [InlineData("""{"ItemName":"stone"}""", "stone:1")]
    [InlineData("""{"ItemName":"stone","Amount":12}""", "stone:12")]
    [InlineData("""{"ItemName":"ItemHolderNull","Amount":5}""", "_")]
    [InlineData("""{"ItemName":"ItemBaseNull","Amount":5}""", "_")]
    [InlineData("""{"ItemName":"ghost","Amount":5}""", "_")]
    [InlineData("""{"Amount":5}""", "_")]
    [InlineData("""{"ItemName":"stone","ConditionProperty":{"condition":0.5}}""", "stone:1")]
    public void Restoring_a_record_gives_its_stack_or_the_empty_one(string json, string expected)
    {
        // A missing amount means 1, and a saved 12 stays 12 although a stone slot takes 10:
        // restoring does not cap. A missing, unknown or null name gives the empty stack whatever
        // the amount says.
        ItemHolder holder = ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(JsonValue.Parse(json)));

        Assert.Equal(expected, holder.IsNull ? "_" : holder.GetItem().GetName() + ":" + holder.GetAmount());
        // A holder reports IsNull exactly when it is the shared instance, so the restore must not
        // build a second empty holder.
        Assert.True(holder.IsNull == ReferenceEquals(holder, ItemHolderNull.Instance));
        Assert.True(holder.GetConditionState().IsNull);
    }

    [Fact]
    public void A_missing_record_has_no_name_and_amount_0_and_writes_as_the_empty_stack()
    {
        // Amount is 0 here, unlike a record that exists but lacks the field, which restores as 1.
        // With no name to write, the model falls back to "ItemHolderNull".
        ItemHolderSaveModel model = ItemHolderSaveModel.FromJson(null);

        Assert.Equal((null, 0), (model.ItemName, model.Amount));
        Assert.Equal("""{"ItemName":"ItemHolderNull"}""", model.ToJson().ToJson());
    }

    [Theory]
    [InlineData("Burst", FireType.Burst)]
    [InlineData("Auto", FireType.Auto)]
    [InlineData("Single", FireType.Single)]
    [InlineData("burst", FireType.Single)]
    [InlineData("", FireType.Single)]
    [InlineData(null, FireType.Single)]
    public void A_fire_weapon_record_restores_its_fire_type_by_exact_name(string? text, FireType expected)
    {
        // Only the fire type falls back: "burst" differs from "Burst" in case and gives Single,
        // while level 3 and ammo 17 are still restored.
        var json = JsonValue.NewObject().Add("ItemName", "rifle").Add("FireWeaponProperty", JsonValue.NewObject()
            .Add("fire_type", JsonValue.FromString(text)).Add("level", 3).Add("ammo", 17));

        FireWeaponState state = ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(json)).GetFireWeaponState();

        Assert.Equal((expected, 3, 17), (state.GetFireType(), state.GetLevel(), state.GetAmmo()));
    }

    [Fact]
    public void State_parts_go_only_into_states_the_item_has_and_missing_parts_keep_creation_values()
    {
        // Stone has neither state, so both parts of its record are dropped and do not come back
        // when it is saved again.
        var stone = ItemHolderSaveModel.FromJson(JsonValue.Parse("""
            {"ItemName":"stone","ConditionProperty":{"condition":0.3},"FireWeaponProperty":{"fire_type":"Auto","level":1,"ammo":4}}
            """));
        // An explicit null reads like an absent part, so the rifle keeps the values it is created
        // with: condition 1, Single, level 0 and ammo 0.
        var rifle = ItemHolderSaveModel.FromJson(JsonValue.Parse("""{"ItemName":"rifle","ConditionProperty":null}"""));

        ItemHolder fromStone = ItemHolderFactory.GetInstance().CreateFromSaveModel(stone);
        ItemHolder fromRifle = ItemHolderFactory.GetInstance().CreateFromSaveModel(rifle);

        Assert.Equal("""{"ItemName":"stone"}""", fromStone.ToSaveModel().ToJson().ToJson());
        Assert.Null(rifle.ConditionProperty);
        Assert.Equal(1f, fromRifle.GetConditionState().GetValue());
        Assert.Equal((FireType.Single, 0, 0), (fromRifle.GetFireWeaponState().GetFireType(), fromRifle.GetFireWeaponState().GetLevel(), fromRifle.GetFireWeaponState().GetAmmo()));
    }

    [Fact]
    public void A_stack_keeps_one_save_model_refreshed_at_every_save()
    {
        ItemHolder rifle = fx.Holder("rifle", 2);
        // This reference is no frozen copy. The second save refreshes the same object, so code
        // that needs the old values must take them out, or write the JSON, before saving again.
        ItemHolderSaveModel first = rifle.ToSaveModel();
        ItemHolderOperations.SetCondition(rifle, 0.25f, false);
        ItemHolderOperations.AddAmmo(rifle, 9, false);
        rifle.GetFireWeaponState().SetFireType(FireType.Auto);

        ItemHolderSaveModel second = rifle.ToSaveModel();

        Assert.Same(first, second);
        Assert.Equal("""{"ItemName":"rifle","Amount":2,"ConditionProperty":{"condition":0.25},"FireWeaponProperty":{"fire_type":"Auto","level":0,"ammo":9}}""", second.ToJson().ToJson());
    }

    [Theory]
    [InlineData(8, 3, false, 8)]
    [InlineData(8, 2, true, 10)]
    [InlineData(0, 10, true, 10)]
    [InlineData(10, 1, false, 10)]
    public void Adding_to_a_stack_never_passes_max_in_slot(int amount, int n, bool accepted, int after)
    {
        ItemHolder stone = fx.Holder("stone", amount);

        // The addition is taken whole or refused whole: 8 + 3 would make 11, so the stack stays at
        // 8 instead of filling up to 10. Reaching exactly 10 is allowed.
        Assert.Equal((accepted, after), (ItemHolderOperations.AddAmount(stone, n), stone.GetAmount()));
    }

    [Theory]
    [InlineData(5, 6, false, 5)]
    [InlineData(5, 2, true, 3)]
    [InlineData(5, 5, true, 0)]
    public void Removing_from_a_stack_takes_all_of_n_or_nothing(int amount, int n, bool accepted, int after)
    {
        ItemHolder stone = fx.Holder("stone", amount);

        // Asking for 6 out of 5 takes nothing, and taking exactly 5 is accepted and leaves 0.
        Assert.Equal((accepted, after), (ItemHolderOperations.RemoveAmount(stone, n), stone.GetAmount()));
    }

    [Theory]
    [InlineData("axe", 0.009f, true)]
    [InlineData("axe", 0.01f, false)]
    [InlineData("axe", 0f, true)]
    [InlineData("stone", 0f, false)]
    public void A_stack_is_broken_below_one_hundredth_of_condition(string name, float condition, bool broken)
    {
        ItemHolder holder = fx.Holder(name);
        ItemHolderOperations.SetCondition(holder, condition, false);

        // The limit itself is not broken: 0.01 passes and 0.009 does not. Stone has no condition
        // state, so setting 0 on it does not make it broken.
        Assert.Equal(broken, ItemHolderOperations.IsBroken(holder));
    }

    [Theory]
    [InlineData(1f, 50f, 0.75f)]
    [InlineData(0.1f, 50f, 0f)]
    [InlineData(1f, -400f, 1f)]
    public void Wear_points_count_against_max_condition_points_and_stay_within_0_and_1(float start, float points, float expected)
    {
        ItemHolder axe = fx.Holder("axe");
        ItemHolderOperations.SetCondition(axe, start, false);

        // Points are divided by the item's maximum, and 50 points costing the axe 0.25 puts that
        // maximum at 200. From 0.1 the result would be -0.15 and is held at 0; -400 points would
        // give 3 and is held at 1.
        ItemHolderOperations.ReduceCondition(axe, points, false);

        Assert.Equal(expected, axe.GetConditionState().GetValue(), 5);
    }

    [Fact]
    public void Ammo_has_no_lower_bound_and_items_without_a_weapon_state_refuse_it()
    {
        ItemHolder pistol = fx.Holder("pistol");
        ItemHolder stone = fx.Holder("stone");

        ItemHolderOperations.AddAmmo(pistol, 2, false);

        // Removal is accepted without checking the stock, so 2 - 5 leaves -3. A caller that must
        // not go below zero has to compare first.
        Assert.True(ItemHolderOperations.RemoveAmmo(pistol, 5, false));
        Assert.Equal(-3, pistol.GetFireWeaponState().GetAmmo());
        Assert.False(ItemHolderOperations.RemoveAmmo(stone, 1, false));
    }

    [Fact]
    public void The_empty_stack_and_the_null_states_are_never_changed()
    {
        ItemHolder empty = ItemHolderNull.Instance;

        // These objects are shared, so a write that took effect here would show up wherever an
        // empty stack or a missing state is used. The setters ignore it without throwing.
        empty.SetAmount(9);
        empty.SetSlot(ItemHolderSlot.FromSaveModel(null));
        ItemHolderOperations.SetCondition(fx.Holder("stone"), 0f, false);
        ItemConditionState.Null.SetValue(0f);
        FireWeaponState.Null.SetAmmo(30);

        Assert.False(ItemHolderOperations.AddAmount(empty, 1));
        Assert.False(ItemHolderOperations.RemoveAmount(empty, 1));
        Assert.Equal(0, ItemHolderOperations.GetRoomFor(empty, ItemBaseNull.Instance));
        // The empty stack reports an amount of 1, not 0, so emptiness has to be tested with IsNull
        // and not with the amount.
        Assert.Equal((1, (ItemHolderSlot?)null), (empty.GetAmount(), empty.GetSlot()));
        Assert.Equal((1f, 0), (ItemConditionState.Null.GetValue(), FireWeaponState.Null.GetAmmo()));
        Assert.Same(empty, ItemHolderFactory.GetInstance().CreateByName("ghost", 4));
    }

    [Fact]
    public void An_unregistered_name_warns_and_the_null_item_does_not()
    {
        ItemHolderFactory.GetInstance().CreateFromName("ghost");
        ItemHolderFactory.GetInstance().CreateFromName("ItemBaseNull");

        // Just one warning may appear: the null item's name is a legitimate request and stays
        // silent.
        Assert.Equal(new[] { "Item not found : ghost" }, fx.Warnings);
    }

    [Theory]
    [InlineData("stone", 4, "stone", 6)]
    [InlineData("stone", 12, "stone", 0)]
    [InlineData("stone", 4, "wood", 0)]
    [InlineData("rope", 1, "rope", 4)]
    public void Room_of_a_stack_is_what_is_left_of_max_in_slot_for_the_same_item(string name, int amount, string asked, int room)
    {
        // An overfull stack of 12 gives 0 here and not -2, and a different item gives 0 as well.
        // Rope gets 5 - 1 = 4, even though it is not stackable.
        Assert.Equal(room, ItemHolderOperations.GetRoomFor(fx.Holder(name, amount), fx.Item(asked)));
    }
}
