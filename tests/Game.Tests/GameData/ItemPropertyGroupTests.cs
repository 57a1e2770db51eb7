/*
 * Pins how the typed property groups of an item read their JSON sections, including what a
 * property gives when its section or field is absent, null or malformed. The table-driven theory
 * wraps a JSON fragment into a one-item table, loads it through DataFixture and compares one
 * probed property with the expected value. The facts load small tables of their own and cover
 * values that point at other items, where a lookup that misses yields the null item and a warning.
 * They also cover groups that are built by hand from an item's raw data.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.Tests.GameData;

public sealed class ItemPropertyGroupTests
{
    /// <summary>
    /// Maps the probe name in a rule row to the property it reads. A row whose name has no entry
    /// here fails with a KeyNotFoundException before anything is compared, so add the probe before
    /// the row. The package probe joins pairs in enumeration order, which is how "b=2,a=1" also
    /// checks that the order of the JSON is kept. The raw probe turns the data back into JSON text,
    /// so absent raw data reads as the text null.
    /// </summary>
    private static readonly Dictionary<string, Func<ItemBase, object?>> Probes = new()
    {
        ["condition.present"] = i => i.ConditionProperties.IsPresent,
        ["condition.repairable"] = i => i.ConditionProperties.IsRepairable,
        ["condition.breakable"] = i => i.ConditionProperties.IsBreakable,
        ["condition.max"] = i => i.ConditionProperties.MaxConditionPoints,
        ["category"] = i => i.CommonProperties.ItemCategory,
        ["use"] = i => i.CommonProperties.PlayerUseCategory,
        ["melee_link"] = i => i.MeleeWeaponLink.IsPresent,
        ["fire_link"] = i => i.FireWeaponLink.IsPresent,
        ["clothing.present"] = i => i.ClothingProperties.IsPresent,
        ["clothing.color"] = i => i.ClothingProperties.Color,
        ["clothing.wear_point"] = i => i.ClothingProperties.WearPoint,
        ["surfaces"] = i => i.SurfaceChangingProperties.SupportedSurfaceTypes,
        ["aim_assist"] = i => i.CommonProperties.AimAssistDistance,
        ["max_on_scene"] = i => i.CommonProperties.MaxCountOnScene,
        ["max_in_slot"] = i => i.CommonProperties.MaxInSlot,
        ["localized_type"] = i => i.CommonProperties.LocalizedType,
        ["localized_description"] = i => i.CommonProperties.LocalizedDescription,
        ["shop_price"] = i => i.CommonProperties.ShopPrice.GetValue(),
        ["world_prefab"] = i => i.ObjectProperties.WorldObjectKey,
        ["objects.present"] = i => i.ObjectProperties.IsPresent,
        ["hunger"] = i => i.ConsumeEffectsProperties.Hunger,
        ["consume.present"] = i => i.ConsumeEffectsProperties.IsPresent,
        ["equipment.present"] = i => i.EquipmentProperties.IsPresent,
        ["resistance"] = i => i.EquipmentProperties.DamageResistance,
        ["charge"] = i => i.ElectricChargeProperties.ChargePoints,
        ["slots"] = i => i.InventoryExpandProperties.SlotsAmount,
        ["plan"] = i => i.ConstructionPlanProperties.BaseBuilding,
        ["upgrade.present"] = i => i.UpgradeProperties.IsPresent,
        ["upgrade.level"] = i => i.UpgradeProperties.UpgradeLevel,
        ["package"] = i => string.Join(",", i.CommonProperties.ItemsInPackage.Select(p => p.Key + "=" + p.Value)),
        ["raw"] = i => i.GetRawData().ToJson(),
    };

    /// <summary>
    /// Each row is an entry, a probe and the expected value. Expected values are boxed, so a
    /// literal must have the property's own type: 80f for a float, 12 for an int. An absent field
    /// and a null one can differ: max_in_slot is 1 when left out but 0 when null, and 12.9 is cut
    /// to 12. Enum text is case sensitive, so "Fire_Weapon" gives None. The fire link follows
    /// item_category, while the melee link follows player_use_item_category. A null section is not
    /// present, yet an empty one is. A colour that can't be parsed becomes white, but a null colour
    /// stays null.
    /// </summary>
    public static TheoryData<string, string, object?> Rules => new()
    {
        { """{"condition_properties": {}}""", "condition.present", true },
        { """{"condition_properties": {}}""", "condition.repairable", true },
        { """{"condition_properties": {}}""", "condition.breakable", false },
        { """{"condition_properties": {}}""", "condition.max", 0f },
        { "{}", "condition.present", false },
        { "{}", "condition.repairable", false },
        { """{"condition_properties": {"is_repairable": false, "max_condition_points": 80}}""", "condition.max", 80f },
        { """{"item_category": "Fire_Weapon"}""", "category", ItemCategory.None },
        { """{"item_category": "Fire_Weapon"}""", "fire_link", false },
        { """{"item_category": "fire_weapon"}""", "fire_link", true },
        { """{"item_category": "fire_weapon"}""", "melee_link", false },
        { """{"player_use_item_category": "melee_weapon", "item_category": "mining_tool"}""", "melee_link", true },
        { """{"player_use_item_category": "melee_weapon", "item_category": "mining_tool"}""", "fire_link", false },
        { """{"player_use_item_category": "melee_weapon", "item_category": "mining_tool"}""", "category", ItemCategory.MiningTool },
        { """{"item_category": "melee_weapon"}""", "melee_link", false },
        { """{"player_use_item_category": "groundplaced_object"}""", "use", PlayerUseItemCategory.GroundPlacedObject },
        { """{"clothing_properties": null}""", "clothing.present", false },
        { """{"clothing_properties": {"color": null}}""", "clothing.present", true },
        { """{"clothing_properties": {"color": null}}""", "clothing.color", null },
        { """{"clothing_properties": {"color": "not a colour"}}""", "clothing.color", Color.White },
        { """{"clothing_properties": {"color": "#FF0000"}}""", "clothing.color", new Color(1, 0, 0) },
        { """{"clothing_properties": {"wear_point": "Head"}}""", "clothing.wear_point", WearPoint.None },
        { """{"clothing_properties": {"wear_point": "feet"}}""", "clothing.wear_point", WearPoint.Feet },
        { """{"surface_changing_properties": {"supported_surface_types": 6}}""", "surfaces", ConstructionSurfaceType.Floor | ConstructionSurfaceType.Wall },
        { "{}", "aim_assist", -1f },
        { "{}", "max_on_scene", -1 },
        { "{}", "max_in_slot", 1 },
        { "{}", "localized_type", "common" },
        { "{}", "localized_description", "common" },
        { """{"max_in_slot": 12.9}""", "max_in_slot", 12 },
        { """{"max_in_slot": null}""", "max_in_slot", 0 },
        { """{"shop_price": 35}""", "shop_price", 35 },
        { "{}", "shop_price", 0 },
        { "{}", "objects.present", false },
        { "{}", "world_prefab", "" },
        { """{"prefabs_properties": {}}""", "objects.present", true },
        { """{"prefabs_properties": {"prefab": "world_wood"}}""", "world_prefab", "world_wood" },
        { """{"consume_effects_properties": {"hunger": 12.7}}""", "hunger", 12 },
        { "{}", "consume.present", false },
        { """{"equipment_properties": {"damage_resistance": 0.25}}""", "resistance", 0.25f },
        { """{"equipment_properties": {}}""", "equipment.present", true },
        { """{"electric_charge_properties": {"charge_points": 100}}""", "charge", 100 },
        { """{"inventory_expand_properties": {"slots_amount": 10}}""", "slots", 10 },
        { """{"construction_plan_properties": {"base_building": "wooden_wall"}}""", "plan", "wooden_wall" },
        { """{"upgrade_data": {"upgrade_level": 2}}""", "upgrade.level", 2 },
        { """{"upgrade_data": {}}""", "upgrade.present", true },
        { """{"items_in_package": {"b": 2, "a": 1}}""", "package", "b=2,a=1" },
        { """{"raw_data": {"bow_properties": {"max_ammo": 1}}}""", "raw", """{"bow_properties":{"max_ammo":1}}""" },
        { "{}", "raw", "null" },
    };

    /// <summary>
    /// The item is always registered as "probe", so a fragment must not bring its own names field,
    /// and it must be a JSON object because its first and last characters are cut off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void A_group_reads_its_section_with_the_defaults(string entry, string probe, object? expected)
    {
        // Drops the outer braces so the fields can be spliced in behind names. For {"max_in_slot":
        // 12.9} this leaves "max_in_slot": 12.9, and for {} it leaves nothing.
        string fields = entry.Trim()[1..^1];
        // An empty fragment must add no comma, or the entry would end in a trailing one and no
        // longer be strict JSON.
        string separator = fields.Trim().Length == 0 ? string.Empty : ", ";
        // The three closing braces end the entry x, the group g and the whole table, in that
        // order. The {} fragment therefore loads as {"g": {"x": {"names": ["probe"]}}}.
        using var data = DataFixture.WithItems("""{"g": {"x": {"names": ["probe"]""" + separator + fields + "}}}");

        // The probe runs while the fixture is still held by the using declaration, so the property
        // is read with the table loaded.
        Assert.Equal(expected, Probes[probe](data.Item("probe")));
    }

    /// <summary>
    /// The water bottle refers to the empty bottle by name twice, once as a leftover and once as an
    /// upgrade target, and the two items sit in different groups of the table.
    /// </summary>
    [Fact]
    public void Names_are_resolved_after_every_entry_is_registered()
    {
        using var data = DataFixture.WithItems("""
            {"first": {"e": {"names": ["empty_bottle"]}},
             "last": {"w": {"names": ["water_bottle"], "consume_effects_properties": {"thirst": 30, "leave_after_use": {"empty_bottle": 1}},
                            "upgrade_data": {"item_to_upgrade": "empty_bottle", "upgrade_level": 1}}}}
            """);

        ItemBase water = data.Item("water_bottle");
        // Identity is checked rather than equality, because a reference must lead to the
        // registered template itself. Single also fails if the leftovers hold more than the one
        // pair in the table.
        Assert.Same(data.Item("empty_bottle"), water.ConsumeEffectsProperties.LeaveAfterUse.Single().Key);
        Assert.Same(data.Item("empty_bottle"), water.UpgradeProperties.ItemToUpgrade);
        // A lookup that misses leaves an "Item not found" warning, so an empty list shows that
        // neither reference fell back to the null item.
        Assert.Empty(data.Warnings);
    }

    /// <summary>
    /// Both ghost names resolve to the one shared null item, and that item is the dictionary key.
    /// The second write therefore lands on the same key and replaces count 1 with 3; the counts are
    /// not added up to 4.
    /// </summary>
    [Fact]
    public void Unregistered_leftovers_collapse_into_one_null_item_entry_holding_the_last_count()
    {
        using var data = DataFixture.WithItems("""
            {"g": {"x": {"names": ["x"], "consume_effects_properties": {"leave_after_use": {"ghost_a": 1, "ghost_b": 3}}}}}
            """);

        var leftovers = data.Item("x").ConsumeEffectsProperties.LeaveAfterUse;
        Assert.Equal(ItemBaseNull.Instance, leftovers.Single().Key);
        Assert.Equal(3, leftovers.Single().Value);
        // The collapsed entry hides how many names were missed, but the log does not: one warning
        // per name, in the order of the JSON.
        Assert.Equal(new[] { "Item not found : ghost_a", "Item not found : ghost_b" }, data.Warnings);
    }

    /// <summary>
    /// The upgrade section exists but has no item_to_upgrade. The lookup still takes place without
    /// a usable name, which is why the expected warning ends right after the colon and space.
    /// </summary>
    [Fact]
    public void An_absent_upgrade_target_is_the_null_item_after_a_warning()
    {
        using var data = DataFixture.WithItems("""{"g": {"x": {"names": ["x"], "upgrade_data": {"upgrade_level": 1}}}}""");

        Assert.True(data.Item("x").UpgradeProperties.ItemToUpgrade.IsNull);
        Assert.Equal(new[] { "Item not found : " }, data.Warnings);
    }

    /// <summary>
    /// These two groups are not read through a property of the item here. The caller passes the
    /// item's raw data to the constructor, and the group looks for its own section inside it.
    /// </summary>
    [Fact]
    public void Bow_and_explosive_groups_are_built_from_the_raw_data_on_demand()
    {
        using var data = DataFixture.WithItems("""
            {"g": {"arrow": {"names": ["arrow"]},
                   "bow": {"names": ["bow"], "raw_data": {"bow_properties": {"ammo": "arrow", "shoot_range": 60.5, "prepare_sound": "bow_prepare"}}}}}
            """);
        ItemBase bow = data.Item("bow");

        // The constructor is given only the raw data, so the ammo name "arrow" has to be resolved
        // against the items this fixture loaded.
        var properties = new BowProperties(bow.GetRawData());
        Assert.True(properties.IsPresent);
        Assert.Same(data.Item("arrow"), properties.AmmoItem);
        // ShootRange is a whole number, and the 60.5 of the table is cut to 60.
        Assert.Equal(60, properties.ShootRange);
        Assert.Equal("bow_prepare", properties.PrepareSound);
        Assert.Equal("", properties.ShotSound);
        // The raw data has a bow section but no explosive one, so the same data makes one group
        // present and the other absent.
        Assert.False(new ExplosiveProperties(bow.GetRawData()).IsPresent);
        // The arrow has no raw_data at all. Building the group from that must still work and give
        // the null item as ammo.
        Assert.True(new BowProperties(data.Item("arrow").GetRawData()).AmmoItem.IsNull);
    }
}
