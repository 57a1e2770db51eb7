/*
 * Drives mouse drags through the open inventory screen and compares slot contents before and
 * after. Most tests lay out the pockets from a short text with Lay, open the screen from the HUD,
 * drag with InventoryScreenRun, and read the slots back as text with First. The transfer
 * controller and the interaction controller are reached through static members, so the tests also
 * check that no transfer is left in progress once a drag is over. Where a test needs the state in
 * the middle of a drag, it leaves the button down and must lift it itself before the next press.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Inventories;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>Stacks dragged with the mouse between the slots of the open inventory screen, and drags that end otherwise.</summary>
public sealed class DragAndDropTests
{
    /// <summary>
    /// Path prefix relative to the inventory panel; the slot index is appended to it.
    /// </summary>
    private const string Pocket = "Bag/PocketsGrid/Slot_";

    // The pockets before and after, in the notation of InventoryFixture; the first four pockets are laid out by the
    // test and the drag goes from pocket 0 to the target.
    [Theory]
    [InlineData("move", false, "stone:5 _ _ _", Pocket + "3", "_ _ _ stone:5")]
    [InlineData("split", true, "stone:5 _ _ _", Pocket + "3", "stone:3 _ _ stone:2")]
    [InlineData("split of two", true, "stone:2 _ _ _", Pocket + "3", "stone:1 _ _ stone:1")]
    [InlineData("stack", false, "stone:5 stone:48 _ _", Pocket + "1", "stone:3 stone:50 _ _")]
    [InlineData("swap", false, "stone:5 wood:2 _ _", Pocket + "1", "wood:2 stone:5 _ _")]
    [InlineData("locked slot (the bag without a backpack)", false, "stone:5 _ _ _", "Bag/BagGrid/Slot_0", "stone:5 _ _ _")]
    [InlineData("outside any slot", false, "stone:5 _ _ _", "Bag/Hint", "stone:5 _ _ _")]
    [InlineData("drop to the ground", false, "stone:5 _ _ _", "Equipment/DropArea", "_ _ _ _")]
    public void A_drag_from_a_pocket_ends_in_its_outcome(string outcome, bool split, string before, string target, string after)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Inventory pockets = InventoryScreenRun.Inventory.Pockets.Inventory;
        Lay(pockets, before);
        // Written for both values, so a row does not depend on what the setting held before.
        SettingsManager.GetSettings().SplitSlotsOnDrag = split;
        // Only the difference is checked later, so items already lying in the world do not matter.
        int worldItems = WorldItemCount();
        InventoryScreenRun.OpenFromHud(boot);

        InventoryScreenRun.Drag(boot, Pocket + "0", target);

        // In the split rows the larger half stays: 5 becomes 3 and 2, while 2 becomes 1 and 1. In
        // the stack row the target takes 2 to go from 48 to 50, and the other 3 return to pocket
        // 0.
        Assert.Equal(after, First(pockets, 4));
        Assert.False(ItemHolderSlot.GetTransferController().IsInProgress(), outcome);
        // Asking with create: false avoids making a drag object just for the check; one must
        // already exist from the drag.
        Assert.False(UiItemHolderDragObject.GetInstance(create: false)!.IsShown);
        // Only the drop area may add a world item, and the whole stack of five adds a single one.
        Assert.Equal(target.Contains("DropArea", StringComparison.Ordinal) ? 1 : 0, WorldItemCount() - worldItems);
        Assert.Empty(boot.Errors);
    }

    [Theory]
    [InlineData("the finger lifted before the drag ended")]
    [InlineData("the screen closed")]
    [InlineData("the player died")]
    public void A_drag_that_ends_without_its_drop_puts_the_stack_back_and_the_next_drag_works(string how)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Inventory pockets = InventoryScreenRun.Inventory.Pockets.Inventory;
        Lay(pockets, "stone:5 _ _ _");
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);
        // The button stays down, so the transfer is still open when the switch below interrupts
        // it.
        InventoryScreenRun.Drag(boot, Pocket + "0", Pocket + "3", release: false);
        Assert.True(ItemHolderSlot.GetTransferController().IsInProgress());
        // During a drag the stack has already left its pocket, so an interruption that failed to
        // put it back would lose it.
        Assert.Equal("_ _ _ _", First(pockets, 4));

        SlotInteractionController machine = ItemHolderSlotViewController.InteractionController;
        switch (how)
        {
            case "the finger lifted before the drag ended":
                // Reports the release to the state machine directly, while the simulated mouse
                // button is still held.
                machine.OnPress(machine.CurrentView!, false);
                break;
            case "the screen closed":
                panel.Hide();
                break;
            default:
                // Stands for the death row: all panels are closed through the UI component,
                // without playing the death itself.
                PlayerRun.Player.UiComponent!.CloseAllPanels();
                break;
        }

        Assert.Equal("stone:5 _ _ _", First(pockets, 4));
        Assert.False(ItemHolderSlot.GetTransferController().IsInProgress());
        Assert.Equal(ItemHolderSlotViewStateName.Idle, machine.CurrentState.Name);
        // Lifts the button still held from the unfinished drag, so that the next MouseDown is a
        // new press.
        HudRun.MouseUp(boot);
        boot.Tick();
        // The rows that closed the screen need it open again, while the lifted finger leaves it
        // open.
        if (!panel.Shown)
        {
            InventoryScreenRun.OpenFromHud(boot);
        }

        InventoryScreenRun.Drag(boot, Pocket + "0", Pocket + "2");
        Assert.Equal("_ _ stone:5 _", First(pockets, 4));
        // Searches the whole log and not just the errors, so a refused second transfer is noticed
        // at whatever level it was logged.
        Assert.DoesNotContain(boot.Log, l => l.Message.Contains("Transfer in progress", StringComparison.Ordinal));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_stack_dragged_onto_a_quick_slot_is_held_by_the_quick_slot_and_the_hud_row_shows_it()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Inventory pockets = InventoryScreenRun.Inventory.Pockets.Inventory;
        Inventory quick = InventoryScreenRun.Inventory.QuickSlots.Inventory;
        Lay(pockets, "stone:5 _ _ _");
        // Emptied first so that the drop is a plain move; an occupied slot could turn it into a
        // swap.
        quick.GetSlots()[4].SetHolder(ItemHolderNull.Instance);
        InventoryScreenRun.OpenFromHud(boot);

        InventoryScreenRun.Drag(boot, Pocket + "0", "Bag/QuickGrid/Slot_4");
        InventoryScreenRun.Tap(boot, "Top/CloseButton");

        Assert.Equal("stone:5", InventoryFixture.Describe(quick.GetSlots()[4]));
        // Matches the HUD cell by slot reference, which shows that the HUD row and the screen work
        // on the same slot object.
        QuickSlotViewController hudCell = PlayerRun.HudPanel.GetComponentsInChildren<QuickSlotViewController>(true).Single(v => v.GetSlot() == quick.GetSlots()[4]);
        Assert.Same(quick.GetSlots()[4].GetHolder(), hudCell.ItemHolderView!.Holder);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Rows hold four cells, so Cell_4 to Cell_0 is straight up and Cell_4 to Cell_5 is straight
    /// sideways.
    /// </summary>
    [Theory]
    [InlineData("Cell_0", true)]
    [InlineData("Cell_5", false)]
    public void In_a_scrolling_box_a_vertical_drag_scrolls_the_list_and_a_sideways_one_moves_the_stack(string target, bool scrolls)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var box = new Inventory(40);
        box.GetSlots()[4].SetHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 5));
        LootPanel.Open(box);
        const string list = "Right/Placer/InventoryBoxPanel/Scroll/View/List/";
        UiPanel clip = UiInput.Find(boot.Engine, InventoryScreenRun.PanelPath + "/Right/Placer/InventoryBoxPanel/Scroll/View")!.GetComponent<UiPanel>()!;
        Vector2 before = clip.ClipOffset;

        // From the second row's first cell: up to the first row, or sideways to its neighbour.
        InventoryScreenRun.Drag(boot, list + "Cell_4", list + target, release: false);
        // Checked before the release, because afterwards the transfer would be over in both rows.
        Assert.Equal(!scrolls, ItemHolderSlot.GetTransferController().IsInProgress());
        HudRun.MouseUp(boot);
        boot.Tick(30);

        Assert.Equal(scrolls, clip.ClipOffset != before);
        // Reads slots 4 and 5 only: the stack stays in 4 after a scroll and sits in 5 after a
        // sideways drag.
        Assert.Equal(scrolls ? "stone:5 _" : "_ stone:5", string.Join(' ', box.GetSlots().Skip(4).Take(2).Select(InventoryFixture.Describe)));
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Fills slots from index 0, one per space-separated cell: "stone:5 _" puts five stones in slot
    /// 0 and empties slot 1. Slots past the last cell keep what they had. A cell other than "_"
    /// needs a colon and a whole number, or the parsing throws.
    /// </summary>
    private static void Lay(Inventory inventory, string layout)
    {
        string[] cells = layout.Split(' ');
        for (int i = 0; i < cells.Length; i++)
        {
            string[] parts = cells[i].Split(':');
            inventory.GetSlots()[i].SetHolder(cells[i] == "_" ? ItemHolderNull.Instance : ItemHolderFactory.GetInstance().CreateByName(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>
    /// Reads slots back in the notation that Lay takes, so a layout and its result can be compared
    /// as plain strings.
    /// </summary>
    private static string First(Inventory inventory, int n) => string.Join(' ', inventory.GetSlots().Take(n).Select(InventoryFixture.Describe));

    private static int WorldItemCount() => GameObject.FindObjectsOfType<WorldItem>().Count;
}
