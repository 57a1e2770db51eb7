/*
 * Checks how the weapon templates read their JSON sections and what they hold when a section, a
 * field or a word is missing. The melee and object-set cases build a template straight from a
 * parsed entry. The fire weapon cases with a data section first open a DataFixture, whose item
 * table resolves the ammo name and whose Errors and Warnings collect what was logged. The last
 * test starts from an item instead and follows its links into the weapon tables.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.GameData;

public sealed class WeaponTemplateTests
{
    [Fact]
    public void Melee_data_present_but_empty_takes_the_defaults()
    {
        // The section exists but holds nothing, so its presence alone must make the template
        // present and bring in the field defaults.
        var melee = new MeleeWeaponTemplate("axe", JsonValue.Parse("""{"melee_weapon_data": {}}"""));

        Assert.True(melee.IsPresent);
        Assert.Equal((0f, 0f, 3.0f, true, 1f, 1f, false), (melee.AttackTime, melee.HitEventTime, melee.AttackDistance, melee.UsableUnderWater, melee.StoneMiningFactor, melee.WoodMiningFactor, melee.IsMiningTool));
        // An absent sound in a present section reads as an empty string, whereas an absent section
        // leaves it null.
        Assert.Equal("", melee.AirSwingSound);
    }

    [Fact]
    public void Melee_without_data_keeps_only_its_name_and_objects()
    {
        // The key is misspelled on purpose: the attack_time of 1 inside it must not be picked up,
        // so AttackTime stays 0 below.
        var melee = new MeleeWeaponTemplate("axe", JsonValue.Parse("""{"melee_weapon_data_typo": {"attack_time": 1}}"""));

        Assert.Equal("axe", melee.Name);
        Assert.False(melee.IsPresent);
        // The 3.0 reach and the underwater use are defaults of the section, so without it the
        // fields keep plain 0 and false.
        Assert.Equal((0f, false, 0f), (melee.AttackDistance, melee.UsableUnderWater, melee.AttackTime));
        Assert.Null(melee.AirSwingSound);
    }

    /// <summary>
    /// Null means the section is missing, and an empty string means the section is there but names
    /// no prefab. Code that reads the keys can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("""{}""", null, null)]
    [InlineData("""{"hand_weapon_prefabs": {}}""", "", "")]
    [InlineData("""{"hand_weapon_prefabs": {"world_prefab": "w", "in_hand_prefab": "h"}}""", "w", "h")]
    public void Weapon_objects_are_unset_without_their_section(string entry, string? world, string? inHand)
    {
        var set = new WeaponObjectSet(JsonValue.Parse(entry));

        Assert.Equal(world, set.WorldObjectKey);
        Assert.Equal(inHand, set.InHandObjectKey);
    }

    /// <summary>
    /// Words match by exact case: "Pistol" gives None and "AUTO" gives Single, while "laser" is no
    /// known ammo type and gives Bullet. A section without a category also gives None.
    /// </summary>
    [Theory]
    [InlineData("""{"weapon_category": "Pistol"}""", WeaponCategory.None, FireType.Single, AmmoType.Bullet)]
    [InlineData("""{"weapon_category": "arrow_launcher", "fire_type": "AUTO", "ammo_type": "laser"}""", WeaponCategory.ArrowLauncher, FireType.Single, AmmoType.Bullet)]
    [InlineData("""{"weapon_category": "sniper_rifle", "fire_type": "burst", "ammo_type": "arrow"}""", WeaponCategory.SniperRifle, FireType.Burst, AmmoType.Arrow)]
    [InlineData("""{"fire_type": "auto", "ammo_type": "fraction"}""", WeaponCategory.None, FireType.Auto, AmmoType.Fraction)]
    public void Fire_weapon_words_are_exact_and_fall_back_silently(string data, WeaponCategory category, FireType fire, AmmoType ammo)
    {
        using var fixture = DataFixture.WithItems("{}");
        // The row supplies only the inner object; the text around it adds the fire_weapon_data key
        // and the closing brace.
        var weapon = new FireWeaponTemplate("gun", JsonValue.Parse("""{"fire_weapon_data": """ + data + "}"));

        Assert.Equal((category, fire, ammo), (weapon.WeaponCategory, weapon.FireType, weapon.AmmoType));
        // A word that is not recognised leaves no error in the log, so a typing mistake in the
        // data shows only as a fallback value.
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Fire_weapon_defaults_and_its_ammunition_item()
    {
        using var fixture = DataFixture.WithItems("""{"g": {"a": {"names": ["pistol_ammo"]}}}""");
        var weapon = new FireWeaponTemplate("pistol", JsonValue.Parse("""{"fire_weapon_data": {"ammo": "pistol_ammo", "max_ammo": 8.9}}"""));

        // The template must hold the very item instance of the registry, not an equal one.
        Assert.Same(fixture.Item("pistol_ammo"), weapon.AmmoItem);
        // The max_ammo of 8.9 is cut to 8, not rounded to 9; the other values are defaults, since
        // the section names only the ammunition.
        Assert.Equal((50f, 0.25f, 0.5f, 8, false), (weapon.DefaultFieldOfView, weapon.ShotEventTime, weapon.ShotActionTime, weapon.MagazineSize, weapon.HasManualAim));
        Assert.Equal(default, weapon.ManualAimData);
        Assert.Empty(weapon.UpgradeLevels);
    }

    [Fact]
    public void An_unknown_ammunition_name_gives_the_null_item_after_the_registry_warning()
    {
        using var fixture = DataFixture.WithItems("{}");
        var weapon = new FireWeaponTemplate("gun", JsonValue.Parse("""{"fire_weapon_data": {"ammo": "ghost"}}"""));

        // An unknown name does not give a null reference: AmmoItem is an object that answers true
        // to IsNull, so callers test that property.
        Assert.True(weapon.AmmoItem.IsNull);
        Assert.Equal(new[] { "Item not found : ghost" }, fixture.Warnings);
    }

    [Fact]
    public void Manual_aim_takes_its_own_field_of_view_default()
    {
        using var fixture = DataFixture.WithItems("{}");
        // Only the position is given, so the rest must come from defaults: the aimed field of view
        // is 40, not the 50 that the weapon itself falls back to.
        var weapon = new FireWeaponTemplate("gun", JsonValue.Parse("""{"fire_weapon_data": {"manual_aim_data": {"position": [0, 1, 2]}}}"""));

        Assert.True(weapon.HasManualAim);
        Assert.Equal(new ManualAimData(new(0, 1, 2), default, 40f), weapon.ManualAimData);
    }

    [Fact]
    public void Upgrade_levels_are_keyed_by_their_level_and_a_repeated_level_is_refused()
    {
        using var fixture = DataFixture.WithItems("{}");
        // Entries a and c both claim level 2. The first one read wins, so 0.3 and 60 stay and the
        // 9 of c is dropped with an error.
        var weapon = new FireWeaponTemplate("gun", JsonValue.Parse("""
            {"fire_weapon_data": {"upgrade_levels": {
              "a": {"level": 2, "attack_time": 0.3, "shoot_range": 60},
              "b": {"level": 1, "attack_time": 0.4},
              "c": {"level": 2, "attack_time": 9}}}}
            """));

        // The keys keep the order of the entries, 2 before 1, and are not sorted by level.
        Assert.Equal(new[] { 2, 1 }, weapon.UpgradeLevels.Keys);
        Assert.Equal((0.3f, 60), (weapon.UpgradeLevels[2].AttackTime, weapon.UpgradeLevels[2].ShootRange));
        string error = Assert.Single(fixture.Errors);
        Assert.StartsWith("Data error in FireWeaponsData.json", error);
        // The error must name the weapon as well as the data table, so that the faulty entry can
        // be found.
        Assert.Contains("\"gun\"", error);
    }

    [Fact]
    public void A_fire_weapon_without_data_reads_as_pistol_category_and_is_not_present()
    {
        var weapon = new FireWeaponTemplate("gun", JsonValue.Parse("{}"));

        Assert.False(weapon.IsPresent);
        // Without the section the category reads Pistol, yet a section that lacks the word reads
        // None, so IsPresent has to be checked before the category is relied on.
        Assert.Equal(WeaponCategory.Pistol, weapon.WeaponCategory);
        Assert.True(weapon.AmmoItem.IsNull);
    }

    [Fact]
    public void Item_links_reach_the_weapon_tables_by_primary_name()
    {
        // The melee table knows only "axe". Looking the item up as "hatchet" works because the
        // link uses the first of the item's names, not the one asked for.
        using var fixture = DataFixture.WithTables(
            new Dictionary<ReferencesNames, string>
            {
                [ReferencesNames.MeleeWeaponsData] = """{"axe": {"melee_weapon_data": {"is_mining": true}}}""",
                [ReferencesNames.FireWeaponsData] = "{}",
            },
            """{"g": {"axe": {"names": ["axe", "hatchet"], "player_use_item_category": "melee_weapon"}, "gun": {"names": ["gun"], "item_category": "fire_weapon"}}}""");

        Assert.True(fixture.Item("hatchet").MeleeWeaponLink.GetTemplate()!.IsMiningTool);
        // The gun has a link but its table is empty, so the template is null and the missing name
        // appears among the errors.
        Assert.Null(fixture.Item("gun").FireWeaponLink.GetTemplate());
        Assert.Contains("Template not found : gun", fixture.Errors);
    }
}
