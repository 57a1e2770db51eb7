/*
 * Takes the campfire from the quick slots into placing mode and checks that the slots can still be
 * tapped, both in the running game and after leaving and continuing it. TakeTheCampfire brings the
 * player into placing and asserts that he got there, AssertEverySlotCanBeTapped probes the slots
 * without using them, and a real tap on the first slot must then end placing. The player has to
 * stand at the building site before the campfire is taken, as the aim goes there.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;
using static Driftisle.Tests.Building.BuildRun;

namespace Driftisle.Tests.Building;

/// <summary>While a placeable is in hand the quick slots stay within reach, also in a game continued that way.</summary>
public sealed class PlacingAndQuickSlotsTests
{
    /// <summary>
    /// The slot's index is appended to this path, so "0" names the first slot.
    /// </summary>
    private const string Slots = HudRun.PanelPath + "/QuickSlots/Grid/QuickSlot_";

    [Fact]
    public void Every_quick_slot_can_be_tapped_while_the_campfire_is_placed_and_the_axe_takes_its_place()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        StandAt(boot, Site + new System.Numerics.Vector3(0f, 1.5f, -3f));
        TakeTheCampfire(boot);

        AssertEverySlotCanBeTapped(boot);
        UiInput.Tap(boot.Engine, Slots + "0");
        boot.Tick(10);
        // Compares by reference: the manager in charge must be the melee one itself, which shows
        // that the tap changed what is in hand.
        Assert.Same(PlayerView.EquipmentComponent!.MeleeManager, PlayerView.EquipmentComponent.CurrentManager);
        Assert.False(PlayerRun.HudPanel.ConstructionButtons!.IsShown());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_game_left_while_placing_continues_with_the_slots_in_reach_and_a_tap_leaves_placing()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        StandAt(boot, Site + new System.Numerics.Vector3(0f, 1.5f, -3f));
        TakeTheCampfire(boot);

        // The campfire is not taken again after this, so placing mode has to come out of the
        // continued game by itself.
        WorldRun.LeaveAndContinue(boot);
        // Gives the continued game time to bring back the item in hand and its buttons before the
        // slots are probed.
        boot.Tick(30);

        AssertEverySlotCanBeTapped(boot);
        UiInput.Tap(boot.Engine, Slots + "0");
        boot.Tick(10);
        Assert.Same(PlayerView.EquipmentComponent!.MeleeManager, PlayerView.EquipmentComponent.CurrentManager);
        Assert.False(PlayerRun.HudPanel.ConstructionButtons!.IsShown());
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Shared start of both tests. Its asserts make a wrong starter item or a failed activation
    /// show up here, and not later as a slot that cannot be tapped.
    /// </summary>
    private static void TakeTheCampfire(GameBoot boot)
    {
        // Index 4 is the fifth slot; the name check below guards against a changed starter set.
        ItemHolderSlot slot = Inventory.QuickSlots.Inventory.GetSlots()[4];
        Assert.Equal("campfire", slot.GetHolder().GetItem().GetName());
        Assert.True(Inventory.QuickSlots.ActivateSlot(slot));
        // Activating and marking as selected are separate calls, and the test makes both.
        slot.SetSelected(true);
        Aim(boot, Site);
        boot.Tick(15);
        Assert.IsType<GroundPlacedItemEquipmentManager>(PlayerView.EquipmentComponent!.CurrentManager);
        Assert.True(PlayerRun.HudPanel.ConstructionButtons!.IsShown());
    }

    private static void AssertEverySlotCanBeTapped(GameBoot boot)
    {
        for (int i = 0; i < QuickSlotsController.SlotCount; i++)
        {
            // Only asks whether a tap would get through, so the loop leaves the campfire in hand;
            // the reason tells what stopped it.
            Assert.True(UiInput.CanTap(boot.Engine, Slots + i, out string reason), "quick slot " + i + ": " + reason);
        }
    }
}
