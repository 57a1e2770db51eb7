/*
 * Drops a stack of wood beside the player and checks that the HUD's pick-up button appears, stays
 * clear of other buttons, picks the stack up and hides again. Each test first clears nearby world
 * items, so that the interaction tracker can only find the dropped one. Drop puts the stack into
 * the inventory's drop slot and returns the world item that appears. Between steps the game runs
 * for two seconds, which gives the tracker and the button time to follow.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Hud;

/// <summary>The HUD's pick-up button follows the world item lying within reach and picks it up when tapped.</summary>
public sealed class PickUpButtonTests
{
    /// <summary>
    /// Null leaves the hands empty; 0 taps quick slot 0, which must bring up the melee set. Each
    /// set has a pick-up button of its own, so the path depends on the set.
    /// </summary>
    [Theory]
    [InlineData(null, "EmptyHands")]
    [InlineData(0, "MeleeWeapon")]
    public void A_dropped_stack_brings_up_the_button_whose_tap_picks_it_up(int? quickSlot, string buttonSet)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        string button = HudRun.PanelPath + "/" + buttonSet + "/PickUpButton";
        // The final checks read the first pocket slot, so the wood must have room to land there.
        PlayerInventory inventory = PlayerRun.InventoryWithFreePockets(1);
        if (quickSlot is int slot)
        {
            UiInput.Tap(boot.Engine, HudRun.PanelPath + "/QuickSlots/Grid/QuickSlot_" + slot);
            boot.Tick(3);
        }

        ClearWorldItemsAround(boot);
        // Hidden before the drop, so the button seen later is due to the dropped stack.
        Assert.False(UiInput.Find(boot.Engine, button)!.ActiveInHierarchy);

        WorldItem dropped = Drop(boot, "wood", 5);
        boot.Host.RunSeconds(2f);
        Assert.Same(dropped, PlayerRun.Player.WorldInteractionComponent!.Tracker.Tracked);
        // Stricter than being active: the button must accept a tap, and the reason it does not
        // becomes the failure message.
        Assert.True(UiInput.CanTap(boot.Engine, button, out string reason), reason);
        // The expected sprite comes from the item's own template, so a changed wood icon does not
        // break the test.
        string woodSprite = SpriteHelpers.GetSpriteName(ItemBaseManager.ItemsByName["wood"].CommonProperties.Icon);
        Assert.Equal(woodSprite, UiInput.Find(boot.Engine, button + "/Icon")!.GetComponent<UiSprite>()!.SpriteName);

        UiInput.Tap(boot.Engine, button);
        boot.Tick(3);

        ItemHolder pocket = inventory.Pockets.Inventory.GetSlots()[0].GetHolder();
        Assert.Equal(("wood", 5), (pocket.GetItem().GetName(), pocket.GetAmount()));
        // The whole stack was taken, so its world object goes inactive and the button loses its
        // target.
        Assert.False(dropped.GameObject.ActiveInHierarchy);
        Assert.False(UiInput.Find(boot.Engine, button)!.ActiveInHierarchy);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Both fire-weapon modes show the same button set but are checked separately, since the mode
    /// may change which buttons are active.
    /// </summary>
    [Theory]
    [InlineData(PlayerHudMode.EmptyHands, "EmptyHands")]
    [InlineData(PlayerHudMode.MeleeWeapon, "MeleeWeapon")]
    [InlineData(PlayerHudMode.FireWeapon, "FireWeapon")]
    [InlineData(PlayerHudMode.FireWeaponWithAim, "FireWeapon")]
    public void The_button_keeps_clear_of_the_quick_slots_and_of_its_set_s_other_buttons(PlayerHudMode mode, string buttonSet)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerRun.InventoryWithFreePockets(1);
        ClearWorldItemsAround(boot);
        // Sets the mode directly, so no weapon has to be held for its button set to show.
        PlayerRun.Player.UiComponent!.SetHudMode(mode);
        Drop(boot, "wood", 5);
        boot.Host.RunSeconds(2f);
        GameObject set = UiInput.Find(boot.Engine, HudRun.PanelPath + "/" + buttonSet)!;
        GameObject button = set.Transform.Find("PickUpButton")!.GameObject;
        Assert.True(button.ActiveInHierarchy);

        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        // Brings the rectangles up to date with the mode and button just shown before they are
        // measured.
        render.Refresh();
        Assert.True(render.TryGetScreenRect(button.GetComponent<UiWidget>()!, out Rect hand));
        // Collects the quick slots and the set's other real buttons. Inactive objects are left out
        // because they cover nothing on screen.
        IEnumerable<GameObject> others = UiInput.Find(boot.Engine, HudRun.PanelPath + "/QuickSlots/Grid")!.Transform.Children.Select(c => c.GameObject)
            .Concat(set.Transform.Children.Select(c => c.GameObject).Where(o => o != button && o.GetComponent<UiButton>() != null))
            .Where(o => o.ActiveInHierarchy);
        Assert.All(others, other =>
        {
            Assert.True(render.TryGetScreenRect(other.GetComponent<UiWidget>()!, out Rect rect), other.Name + " is not drawn");
            Rect overlap = hand.Intersect(rect);
            // Measured as area, so rounding at touching edges is allowed: an overlap of 0.5 by 1.5
            // pixels is 0.75 and passes, while 2 by 1 fails.
            Assert.True(overlap.Width * overlap.Height < 1f, "the pick-up button at " + hand + " covers " + other.Name + " at " + rect);
        });
    }

    [Fact]
    public void Walking_away_from_the_item_hides_the_button()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        string button = HudRun.PanelPath + "/EmptyHands/PickUpButton";
        PlayerRun.InventoryWithFreePockets(1);
        ClearWorldItemsAround(boot);
        Drop(boot, "wood", 2);
        boot.Host.RunSeconds(2f);
        Assert.True(UiInput.Find(boot.Engine, button)!.ActiveInHierarchy);

        // Only the player moves and the item stays where it lies. Twelve units must therefore be
        // beyond the tracker's reach.
        PlayerRun.Teleport(PlayerRun.Player.Transform.Position + new Vector3(12f, 0f, 0f));
        boot.Host.RunSeconds(2f);

        Assert.Null(PlayerRun.Player.WorldInteractionComponent!.Tracker.Tracked);
        Assert.False(UiInput.Find(boot.Engine, button)!.ActiveInHierarchy);
        Assert.Empty(boot.Errors);
    }

    /// <summary>The start point has world items of its own lying about; the tracker must see only the dropped one.</summary>
    private static void ClearWorldItemsAround(GameBoot boot)
    {
        Vector3 at = PlayerRun.Player.Transform.Position;
        // Loops over a copy, so recycling may change the registry without breaking the loop.
        foreach (WorldItem item in WorldItemsSpawnLogicComponent.Registry.ToList())
        {
            if (item.GameObject.ActiveInHierarchy && Vector3.Distance(item.Transform.Position, at) < 10f)
            {
                item.Recycle();
            }
        }

        // Gives the tracker time to let go of a recycled item; the check then guarantees callers
        // an empty starting state.
        boot.Host.RunSeconds(2f);
        Assert.Null(PlayerRun.Player.WorldInteractionComponent!.Tracker.Tracked);
    }

    /// <summary>What the inventory screen's drop area does with a stack dragged onto it.</summary>
    private static WorldItem Drop(GameBoot boot, string item, int amount)
    {
        // ToList fixes the set of items lying there now. Left as a lazy query it would run again
        // after the drop, include the new item, and leave nothing for Except to return.
        var lying = WorldItemsSpawnLogicComponent.Registry.Where(i => i.GameObject.ActiveInHierarchy).ToList();
        PlayerRun.Player.PlayerEntity!.InventoryFacade.DropSlot.Slot.SetHolder(ItemHolderFactory.GetInstance().CreateByName(item, amount));
        boot.Tick();
        // Single throws unless exactly one item has appeared, so a drop that did nothing or split
        // the stack fails here.
        return WorldItemsSpawnLogicComponent.Registry.Where(i => i.GameObject.ActiveInHierarchy).Except(lying).Single();
    }
}
