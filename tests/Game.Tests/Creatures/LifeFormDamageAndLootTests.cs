/*
 * Follows a creature from a hit to its carcass: damage per body part, a single death, the loot
 * rolled from its template, and the loot panel while it still lives. Hits are handed straight to a
 * body part's collider, so the 30 m between creature and player play no part. Creatures made by
 * CreatureRun.Spawn have no slot to tick them, so a test that needs the death to play out calls
 * CreatureRun.Run.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform.Json;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Creatures;

/// <summary>Hits on a creature's body parts, its death, and what its carcass holds.</summary>
public class LifeFormDamageAndLootTests
{
    /// <summary>The knife does 12: each body part scales it, and the damage is rounded up to whole points.</summary>
    [Theory]
    [InlineData("Body", 1f, 12f)]
    [InlineData("Head", 1f, 18f)]
    [InlineData("Head", 0.5f, 9f)]
    [InlineData("Body", 0.3f, 4f)]
    public void A_hit_takes_the_items_damage_times_the_coefficient_and_the_body_parts_rounded_up(string part, float coefficient, float damage)
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        PredatorAnimal wolf = CreatureRun.Spawn<PredatorAnimal>("wolf", CreatureRun.Start, 30f);
        LifeFormHitableCollider collider = wolf.GetComponentsInChildren<LifeFormHitableCollider>().Single(c => c.GameObject.Name == part);

        collider.Hit(HitMessage.CreateScaled(PlayerRun.Player.OwnTarget, ItemBaseManager.GetInstance().GetItem("knife"), coefficient));

        // The wolf starts with 100 health. A head hit multiplies by 1.5, so 12 becomes 18, and at
        // coefficient 0.5 it becomes 9; a body hit at 0.3 gives 3.6, which is rounded up to 4 and
        // leaves 96.
        Assert.Equal(100f - damage, wolf.GetHealth());
        Assert.Equal(HitableMaterialType.Meat, collider.GetMaterialType());
        Assert.True(collider.NeedShowDamage());
    }

    [Fact]
    public void A_killing_hit_leaves_a_lootable_carcass_once_and_later_hits_change_nothing()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        HerbivoreAnimal deer = CreatureRun.Spawn<HerbivoreAnimal>("deer", CreatureRun.Start, 30f);
        LifeFormHitableCollider body = deer.GetComponentsInChildren<LifeFormHitableCollider>()[0];
        ItemBase knife = ItemBaseManager.GetInstance().GetItem("knife");
        // With 5 health left one knife hit is more than enough, and the later check for exactly 0
        // shows that the surplus damage does not push health below zero.
        deer.SetHealth(5f);

        body.Hit(HitMessage.Create(PlayerRun.Player.OwnTarget, knife));
        // Ticks the deer for a second, so its death has run its course before the loot is counted.
        CreatureRun.Run(boot, 1f, null, deer);
        Inventory loot = deer.LootInventory!.Inventory!;
        // Counted before the second hit, so loot rolled or added again by hitting the carcass
        // would show as a different number.
        int stacks = InventoryOperations.GetNonEmptyHolders(loot).Count;
        body.Hit(HitMessage.Create(PlayerRun.Player.OwnTarget, knife));
        CreatureRun.Run(boot, 1f, null, deer);

        Assert.False(deer.IsAlive());
        Assert.Equal(0f, deer.GetHealth());
        Assert.False(body.NeedShowDamage());
        Assert.Equal(LifeFormAnimator.Death, deer.Animator!.State);
        Assert.True(deer.LootInventory.Enabled);
        Assert.Equal("Deer", deer.LootInventory.GetAimHint());
        Assert.True(stacks >= 2, "the deer's meat and hide");
        Assert.Equal(stacks, InventoryOperations.GetNonEmptyHolders(loot).Count);
        // Two hits landed, yet the death may be logged once only.
        Assert.Single(boot.Log, entry => entry.Message == "deer died");
    }

    /// <summary>Chance in percent against a draw of 0 to 99; the amount from "min" up to but not including "max".</summary>
    [Theory]
    [InlineData(100f, 2, 5, "2 3 4")]
    [InlineData(100f, 3, 3, "3")]
    [InlineData(0f, 1, 4, "")]
    public void Loot_rolls_keep_to_the_chance_and_the_amount_range(float chance, int min, int max, string amounts)
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        // The template lists bone as its one item, so a count can come only from the roll under
        // test. It is passed to Spawn in place of the registered deer template.
        var template = new LifeFormTemplate(JsonValue.Parse(
            "{\"life_form_name\": \"deer\", \"life_form_prefab\": \"creature_deer\", \"points_health\": 10, \"items\": [{\"item_name\": \"bone\", \"amount\": {\"min\": "
            + min + ", \"max\": " + max + "}, \"chance\": " + chance.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}]}"));
        HerbivoreAnimal deer = CreatureRun.Spawn<HerbivoreAnimal>("deer", CreatureRun.Start, 30f, template: template);
        ItemBase bone = ItemBaseManager.GetInstance().GetItem("bone");
        var seen = new SortedSet<int>();

        // Many rolls are needed to see each amount of a random range: for min 2 and max 5 the set
        // should fill with 2, 3 and 4 and nothing else. Each roll must also replace the last one's
        // loot, since bones piling up would soon give counts above 4.
        for (int i = 0; i < 200; i++)
        {
            deer.RollLoot();
            int count = InventoryOperations.CountItem(deer.LootInventory!.Inventory!, bone);
            // A roll that yields nothing is left out, so a chance of 0 ends with an empty set,
            // which joins to the empty text expected in that row.
            if (count > 0)
            {
                seen.Add(count);
            }
        }

        // The sorted set gives the amounts in rising order, whatever order the rolls produced them
        // in.
        Assert.Equal(amounts, string.Join(" ", seen));
    }

    [Fact]
    public void A_living_creatures_carcass_panel_is_shut_it_takes_the_tap_and_shows_no_hint()
    {
        using GameBoot boot = CreatureRun.StartOnBigIsland();
        HerbivoreAnimal deer = CreatureRun.Spawn<HerbivoreAnimal>("deer", CreatureRun.Start, 30f);

        // True means the tap is used up even though nothing opens; the missing "Carcass" log entry
        // stands for the panel staying shut.
        Assert.True(deer.LootInventory!.TryInteract(PlayerRun.Player));
        Assert.Equal(string.Empty, deer.LootInventory.GetAimHint());
        Assert.DoesNotContain(boot.Log, entry => entry.Message.StartsWith("Carcass", StringComparison.Ordinal));
    }
}
