/*
 * Checks which equipment manager becomes current when the player takes an item, and when an item
 * is refused or put away. Most tests start the game on the big island, equip a holder and look at
 * CurrentManager and EquippedItemHolder; empty hands is the manager that everything refused ends
 * in. Water states reach the equipment through the event bus, while the ban on building comes from
 * the level's scene description. One test builds its own equipment component, because that ban has
 * to be in force while the component is set up.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Equipment.EquipmentRig;

namespace Driftisle.Tests.Equipment;

/// <summary>Which manager serves the item in hand, and what the player cannot hold where he is.</summary>
public sealed class EquipmentComponentTests
{
    [Fact]
    public void The_eight_managers_sit_in_their_fixed_order_and_empty_hands_is_current()
    {
        using var boot = PlayerRun.StartOnBigIsland();

        GameObject root = PlayerEquipment.ManagersRoot!;
        Assert.Equal(PlayerViewEquipmentComponent.ManagersRootName, root.Name);
        Assert.Same(PlayerRun.Player.Transform, root.Transform.Parent);
        // GetComponents is compared as a sequence, so a manager that is added, removed or moved
        // breaks this test even if each item still finds its own.
        Assert.Equal(
            new[]
            {
                typeof(EmptyHandsItemEquipmentManager), typeof(FireWeaponItemsEquipmentManager), typeof(MeleeItemsEquipmentManager),
                typeof(SurfaceRenovationItemEquipmentManager), typeof(BowAndRodEquipmentManager), typeof(ConstructionItemsEquipmentManager),
                typeof(GroundPlacedItemEquipmentManager), typeof(MoveInteriorItemsManager),
            },
            root.GetComponents<ItemEquipmentManagerBase>().Select(m => m.GetType()));
        Assert.IsType<EmptyHandsItemEquipmentManager>(PlayerEquipment.CurrentManager);
        Assert.All(PlayerEquipment.HandsViews!.HandsViews, v => Assert.False(v.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData("stone_axe", typeof(MeleeItemsEquipmentManager))]
    [InlineData("knife", typeof(MeleeItemsEquipmentManager))]
    [InlineData("pistol", typeof(FireWeaponItemsEquipmentManager))]
    [InlineData("bow", typeof(BowAndRodEquipmentManager))]
    [InlineData("fishing_rod", typeof(BowAndRodEquipmentManager))]
    [InlineData("torch", typeof(BowAndRodEquipmentManager))]
    [InlineData("wall_plaster", typeof(SurfaceRenovationItemEquipmentManager))]
    [InlineData("wooden_foundation_plan", typeof(ConstructionItemsEquipmentManager))]
    [InlineData("campfire", typeof(GroundPlacedItemEquipmentManager))]
    [InlineData("wood", typeof(EmptyHandsItemEquipmentManager))]
    public void Each_item_is_served_by_its_manager_and_anything_else_ends_in_empty_hands(string item, Type manager)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        ItemHolder holder = Holder(item);

        PlayerEquipment.Equip(holder);
        boot.Tick();

        Assert.IsType(manager, PlayerEquipment.CurrentManager);
        // An item with no manager of its own, here wood, is not remembered: the holder is replaced
        // by the shared null holder.
        Assert.Same(manager == typeof(EmptyHandsItemEquipmentManager) ? ItemHolderNull.Instance : holder, PlayerEquipment.EquippedItemHolder);

        // The building plans have no entity templates yet; the construction manager says so.
        Assert.All(boot.Errors, e => Assert.Equal("Template not found : " + item, e));
    }

    /// <summary>
    /// The limit itself still counts as usable: 0.01 is taken and 0.0099 is refused.
    /// </summary>
    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0.0099f, false)]
    public void A_melee_item_is_taken_until_its_condition_drops_below_a_hundredth(float condition, bool taken)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        ItemHolder axe = Holder("stone_axe");
        ItemHolderOperations.SetCondition(axe, condition, false);

        PlayerEquipment.Equip(axe);

        Assert.Equal(taken, PlayerEquipment.CurrentManager is MeleeItemsEquipmentManager);
    }

    [Fact]
    public void Taking_another_item_puts_the_first_away_and_stops_its_commands()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        MeleeHandsController hands = PlayerEquipment.HandsViews!.FindView<MeleeHandsController>()!;
        PlayerEquipment.Equip(Holder("stone_axe"));
        boot.Host.RunSeconds(0.4f);

        PlayerEquipment.Equip(Holder("pistol"));
        // The attack is sent after the switch to the pistol, so an axe that still listened to
        // commands would switch its catcher on.
        ActionCommandBus.Send<AttackPressedCommand>();
        boot.Tick();

        Assert.False(hands.GameObject.ActiveSelf);
        Assert.Null(hands.WeaponObject);
        Assert.False(PlayerEquipment.MeleeManager!.Catcher!.IsActive);
        Assert.IsType<FireWeaponItemsEquipmentManager>(PlayerEquipment.CurrentManager);

        // Equipping the null holder is how the hands are emptied on purpose.
        PlayerEquipment.Equip(ItemHolderNull.Instance);
        Assert.IsType<EmptyHandsItemEquipmentManager>(PlayerEquipment.CurrentManager);
        Assert.Same(ItemHolderNull.Instance, PlayerEquipment.EquippedItemHolder);
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData("stone_axe", false)]
    [InlineData("knife", true)]
    [InlineData("wall_plaster", false)]
    [InlineData("pistol", false)]
    [InlineData("wooden_foundation_plan", false)]
    [InlineData("campfire", false)]
    public void Under_water_only_melee_items_made_for_it_are_taken(string item, bool taken)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // The state is posted before the item is taken, so the equipment has to remember it for
        // the later Equip call.
        PostWaterState(PlayerInWaterState.UnderWater);

        PlayerEquipment.Equip(Holder(item));

        Assert.Equal(taken, PlayerEquipment.CurrentManager is not EmptyHandsItemEquipmentManager);
    }

    [Fact]
    public void Diving_with_an_axe_empties_the_hands_and_deselects_its_slot_and_surfacing_does_not_give_it_back()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        ItemHolder axe = Holder("stone_axe");
        // The axe must sit in a selected slot, otherwise the check that diving deselects it would
        // prove nothing.
        ItemHolderSlot slot = SelectedSlotWith(axe);
        PlayerEquipment.Equip(axe);

        PostWaterState(PlayerInWaterState.UnderWater);
        Assert.IsType<EmptyHandsItemEquipmentManager>(PlayerEquipment.CurrentManager);
        Assert.False(slot.IsSelected);
        // The holder stays the axe although empty hands is current, unlike a refused item, which
        // leaves the null holder. EquippedItemHolder alone therefore does not tell what is in the
        // player's hands.
        Assert.Same(axe, PlayerEquipment.EquippedItemHolder);

        PostWaterState(PlayerInWaterState.Swimming);
        // The tick gives the game a frame in which it could give the axe back, which it must not
        // do.
        boot.Tick();
        Assert.IsType<EmptyHandsItemEquipmentManager>(PlayerEquipment.CurrentManager);

        ItemHolder knife = Holder("knife");
        PlayerEquipment.Equip(knife);
        // The contrast to the axe: a knife already in hand stays there through the dive.
        PostWaterState(PlayerInWaterState.UnderWater);
        Assert.IsType<MeleeItemsEquipmentManager>(PlayerEquipment.CurrentManager);
    }

    [Fact]
    public void Where_the_level_allows_no_building_plans_and_placed_items_end_in_empty_hands()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        LevelManager level = LevelManager.Instance!;
        var island = level.CurrentScene;
        // The scene is swapped only while the new component is created and initialised, then put
        // back before the first Equip. The items are refused all the same, so the ban is fixed
        // during setup and a later scene change does not lift it.
        level.CurrentScene = StandaloneLevelDriver.FindSceneDescription("RealtimeTravelScene");
        Assert.False(level.CurrentScene!.HasConstructionMode);
        PlayerViewEquipmentComponent hands = new GameObject("Hands").AddComponent<PlayerViewEquipmentComponent>();
        hands.Init();
        level.CurrentScene = island;

        foreach (string item in new[] { "wooden_foundation_plan", "campfire" })
        {
            hands.Equip(Holder(item));
            Assert.IsType<EmptyHandsItemEquipmentManager>(hands.CurrentManager);
            Assert.Same(ItemHolderNull.Instance, hands.EquippedItemHolder);
        }

        // The same component still takes an axe, so the level bans building and placing, not items
        // in general.
        hands.Equip(Holder("stone_axe"));
        Assert.IsType<MeleeItemsEquipmentManager>(hands.CurrentManager);
        // This component was made by the test and not by the player, so the test has to take it
        // down itself.
        hands.Teardown();
    }

    /// <summary>
    /// Callers check the current manager right after this without a tick, so they rely on the
    /// change taking effect within Post.
    /// </summary>
    private static void PostWaterState(PlayerInWaterState state) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.PlayerWaterStateUpdate, "PlayerWaterStateUpdate", state));
}
