/*
 * Tests the inbox from two sides: how its slot count grows and shrinks, and whether its slots are
 * fully visible on screen. Both tests start from OpenOnAFullInbox, which fills the inbox before
 * opening the screen, so there is no free slot when the checks begin. The first test then earns a
 * reward while the list is open and reopens the screen. The second only measures drawn rectangles
 * and compares them with Inside.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>The inbox beside the bag: rewards that do not fit grow it, and showing it trims it back to whole rows.</summary>
public sealed class InboxPanelTests
{
    [Fact]
    public void A_level_reward_that_does_not_fit_grows_the_open_inbox_list_and_reopening_trims_it_back()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        (InboxInventory inbox, UiPlayerInventoryPanel panel) = OpenOnAFullInbox(boot);
        EndlessScrollListWrapper list = panel.InboxPanel!.ScrollableInventorySlotsPanel!.ScrollListWrapper!;
        Assert.Equal(InboxInventory.DefaultSlotCount, inbox.Inventory.GetSlotCount());

        // Leaving level 2 gives two bandages, which need a slot the full inbox does not have.
        WorldRoot.Player!.Skills.AddExperience(100f);
        // The two grants together bring the player to level 3, which the check below reads along
        // with the two bandages.
        WorldRoot.Player.Skills.AddExperience(150f);
        boot.Tick();

        Assert.Equal((3, 2), (WorldRoot.Player.Skills.Level, InventoryOperations.CountItem(inbox.Inventory, ItemBaseManager.GetInstance().GetItem("bandage"))));
        // The inbox grows by a whole step even though the bandages need just one slot.
        Assert.Equal(InboxInventory.DefaultSlotCount + InboxInventory.GrowthStep, inbox.Inventory.GetSlotCount());
        // The list has a limited set of cells, so it can show no more than that however many slots
        // the inbox has.
        Assert.Equal(Math.Min(inbox.Inventory.GetSlotCount(), list.Cells.Count), list.ActiveCount);

        InventoryOperations.ClearAll(inbox.Inventory);
        // One stack far down an otherwise empty inbox: it must turn up in slot 0 after reopening,
        // which shows that stacks are moved forward and not only that slots are cut off.
        inbox.Inventory.GetSlots()[22].SetHolder(ItemHolderFactory.GetInstance().CreateByName("bandage", 1));
        // Levels 2 and 3 each opened their level-up dialog.
        foreach (var dialog in Driftisle.CoreScripts.DisplayManagement.DisplayManager.Instance!.CurrentScreen()!.DialogViews.ToList())
        {
            // The loop runs over a copy made by ToList, so closing a dialog may change the
            // screen's own collection meanwhile.
            dialog.Close();
        }

        boot.Host.RunSeconds(1f);
        InventoryScreenRun.Tap(boot, "Top/CloseButton");
        InventoryScreenRun.OpenFromHud(boot);

        Assert.Equal(InboxInventory.DefaultSlotCount, inbox.Inventory.GetSlotCount());
        Assert.Equal("bandage", inbox.Inventory.GetSlots()[0].GetHolder().GetItem().GetName());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Every_slot_of_a_full_inbox_is_seen_whole_inside_the_screen_s_right_panel()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        (_, UiPlayerInventoryPanel panel) = OpenOnAFullInbox(boot);
        boot.Tick(2);
        UiRenderSystem render = UiRenderSystem.For(boot.Engine);
        // Rectangles are read from the render system, so it is refreshed after the last ticks and
        // before the first query.
        render.Refresh();
        UiWidget back = UiInput.Find(boot.Engine, InventoryScreenRun.PanelPath + "/Right/Back")!.GetComponent<UiWidget>()!;
        Assert.True(render.TryGetScreenRect(back, out Rect right));
        UiWidget frame = panel.InboxPanel!.GameObject.GetComponentsInChildren<UiWidget>().First(w => w.GameObject.Name == "Frame");
        Assert.True(render.TryGetScreenRect(frame, out Rect framed));
        Assert.True(Inside(framed, right), "the inbox's frame " + framed + " leaves the right panel " + right);

        EndlessScrollListWrapper list = panel.InboxPanel.ScrollableInventorySlotsPanel!.ScrollListWrapper!;
        // A lazy query that runs again for the count and for the loop; both see the same cells
        // because no tick comes between them.
        IEnumerable<UiWidget> slots = list.Cells.Where(c => c.GameObject.ActiveInHierarchy)
            .Select(c => c.GameObject.GetComponentsInChildren<UiWidget>().First());
        Assert.Equal(InboxInventory.DefaultSlotCount, slots.Count());
        Assert.All(slots, slot =>
        {
            Assert.True(render.TryGetScreenRect(slot, out Rect whole), slot.GameObject.Name + " is not drawn");
            Assert.True(render.TryGetVisibleRect(slot, out Rect seen), slot.GameObject.Name + " is not seen");
            // Equal areas mean that nothing is clipped. The tolerance is half a square pixel, so a
            // slot 60 pixels wide that loses one row of pixels is 60 off and fails.
            Assert.Equal(whole.Width * whole.Height, seen.Width * seen.Height, 0.5f);
            Assert.True(Inside(whole, framed), slot.GameObject.Name + " at " + whole + " leaves the inbox's frame " + framed);
        });
    }

    /// <summary>The inbox's default slots all filled with stone, then the inventory screen opened from the HUD.</summary>
    private static (InboxInventory Inbox, UiPlayerInventoryPanel Panel) OpenOnAFullInbox(GameBoot boot)
    {
        InboxInventory inbox = WorldRoot.Player!.Inbox;
        ItemBase stone = ItemBaseManager.GetInstance().GetItem("stone");
        // Enough stone to bring every default slot to its limit, so a later reward can neither
        // join a stack nor find an empty slot.
        inbox.AddItem(stone, stone.CommonProperties.MaxInSlot * InboxInventory.DefaultSlotCount, true);
        return (inbox, InventoryScreenRun.OpenFromHud(boot));
    }

    /// <summary>
    /// Each edge may stick out by half a pixel to absorb rounding: an outer span from 100 to 300
    /// accepts an inner one from 99.5 to 300.5. Both rectangles must be in the same coordinates.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;
}
