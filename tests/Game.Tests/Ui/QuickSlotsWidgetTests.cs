/*
 * Tests the quick-slot row and the slot panels against real inventories. The tests of the row
 * start a running island, fill the player's quick slots and call Place, which hangs the widget
 * under a HostView on the current screen, so that taps and drags can reach its cells by path. The
 * tests of the panels need just the main menu: they build an inventory and a panel by hand and
 * pass the inventory in through the InitWidget parameters. Many checks change a slot after the
 * view is bound and read the view again, as the cells have to follow their slots.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Ui;

/// <summary>The HUD's quick-slot row placed on the game's screen over a running island, and the slot views it is made of.</summary>
public sealed class QuickSlotsWidgetTests
{
    /// <summary>
    /// Path prefix for taps and drags; a cell name such as QuickSlot_1 is added to it. The Hud part
    /// is the object that HostView.Create makes, so the two names must stay the same.
    /// </summary>
    private const string Row = "UiRoot/GamePlayScreen/Hud/QuickSlotsWidget/Grid/";

    /// <summary>
    /// Looked up in the running world at each use, so it needs a started island and cannot be read
    /// from the main menu.
    /// </summary>
    private static IReadOnlyList<ItemHolderSlot> QuickSlots => PlayerInventory.OfRunningWorld()!.QuickSlots.Inventory.GetSlots();

    [Fact]
    public void The_row_binds_the_five_quick_slots_and_a_tap_puts_the_stack_in_the_hands()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        ItemHolder axe = ItemHolderFactory.GetInstance().CreateByName("stone_axe", 1);
        // The starter pack fills some quick slots: the first one is emptied to see an empty cell.
        QuickSlots[0].SetHolder(ItemHolderNull.Instance);
        QuickSlots[1].SetHolder(axe);
        QuickSlotsWidget widget = Place(boot);

        // Compares slots in order, so a row bound to the right slots in the wrong places fails
        // too.
        Assert.Equal(QuickSlots, widget.QuickSlotViews.Select(v => v.GetSlot()!));
        // The taps and drags find their cells by these names.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "QuickSlot_" + i), widget.QuickSlotViews.Select(v => v.GameObject.Name));
        QuickSlotViewController cell = widget.QuickSlotViews[1];
        Assert.Equal("axe", cell.ItemHolderView!.ItemIcon!.SpriteName);
        Assert.False(widget.QuickSlotViews[0].ItemHolderView!.IsShown());

        // The second tap on the same cell must leave the axe in the hands: a tap selects and does
        // not toggle.
        for (int tap = 0; tap < 2; tap++)
        {
            UiInput.Tap(boot.Engine, Row + "QuickSlot_1");
            boot.Tick(3);
            // Compares the instance, as the hands must hold the very stack that lies in the slot
            // and not an equal one.
            Assert.Same(axe, PlayerRun.Player.EquipmentComponent!.EquippedItemHolder);
            Assert.True(QuickSlots[1].IsSelected);
        }

        Assert.Equal(ColorSchemesManager.GetColor(ColorSchemeKeys.QuickslotSelected), cell.SelectableView!.Sprite!.Color);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Hiding_the_row_remembers_the_selection_and_a_drag_from_it_moves_nothing()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        QuickSlots[2].SetHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 4));
        QuickSlotsWidget widget = Place(boot);
        // Selected before the row is hidden, so that Hide has a selection to suspend and Show one
        // to resume.
        QuickSlots[2].SetSelected(true);

        widget.Hide();
        Assert.True(widget.QuickSlots!.IsSuspended);
        widget.Show(null);
        Assert.False(widget.QuickSlots.IsSuspended);

        UiInput.Drag(boot.Engine, Row + "QuickSlot_2", new System.Numerics.Vector2(300f, 0f));
        // Gives the gesture some frames to play out, so the checks below see what the drag has
        // left behind and not its middle.
        boot.Tick(14);
        Assert.Equal(4, QuickSlots[2].GetHolder().GetAmount());
        // The interaction and transfer controllers are reached through static members and not
        // through this row, so a drag left unfinished there would reach beyond it.
        Assert.Equal(ItemHolderSlotViewStateName.Idle, ItemHolderSlotViewController.InteractionController.CurrentState.Name);
        Assert.False(ItemHolderSlot.GetTransferController().IsInProgress());
        Assert.Equal("4", widget.QuickSlotViews[2].ItemHolderView!.ItemAmountLabel!.Text);
    }

    [Fact]
    public void A_fire_weapon_cell_counts_the_magazine_and_the_carried_rounds()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        ItemHolder pistol = ItemHolderFactory.GetInstance().CreateByName("pistol", 1);
        // Seven rounds in the magazine and 20 in another quick slot make the label read "7/20".
        pistol.GetFireWeaponState().SetAmmo(7);
        QuickSlots[0].SetHolder(pistol);
        QuickSlots[3].SetHolder(ItemHolderFactory.GetInstance().CreateByName("pistol_ammo", 20));
        QuickSlotsWidget widget = Place(boot);
        UiLabel ammo = widget.QuickSlotViews[0].AmmoView!.AmmoAmountLabel!;
        Assert.Equal("7/20", ammo.Text);
        // The cell with the rounds themselves is no weapon, so its own ammo label stays off.
        Assert.False(widget.QuickSlotViews[3].AmmoView!.AmmoAmountLabel!.GameObject.ActiveSelf);

        // Rounds are added up over the slots, 20 + 5 = 25, and the label follows the inventory
        // change without a tick.
        QuickSlots[4].SetHolder(ItemHolderFactory.GetInstance().CreateByName("pistol_ammo", 5));
        Assert.Equal("7/25", ammo.Text);
        QuickSlots[0].SetSelected(true);
        // A shot changes the weapon's state and not a slot, and the test runs the parent's update
        // below before it reads the new count.
        pistol.GetFireWeaponState().SetAmmo(6);

        // The HUD panel updates its child widgets every frame.
        widget.ParentView!.UpdateView(0.02f);

        Assert.Equal("6/25", ammo.Text);
        // The label's own flag is not enough here: its parents must be active as well for it to be
        // seen.
        Assert.True(ammo.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_slot_grid_shows_amounts_of_stackables_only_and_the_inactive_frame_over_the_selection()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        var inventory = new Inventory(3);
        IReadOnlyList<ItemHolderSlot> slots = inventory.GetSlots();
        slots[0].SetHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 1));
        slots[1].SetHolder(ItemHolderFactory.GetInstance().CreateByName("stone_axe", 1));
        // The third slot is made both selected and inactive, to see which of the two frames wins.
        slots[2].SetSelected(true);
        slots[2].SetActive(false);
        HostView host = HostView.Create();
        var grid = new GameObject("Grid").AddComponent<UiGrid>();
        grid.Transform.SetParent(host.Transform, false);
        InventorySlotsPanel panel = grid.GameObject.AddComponent<InventorySlotsPanel>();
        // Set before InitWidget, which is where the panel makes its slot views.
        panel.SlotsGrid = grid;

        panel.InitWidget(host, new Dictionary<string, object> { [InventorySlotsPanel.INVENTORY_PARAMETER_NAME] = inventory });

        Assert.Equal(new[] { "Slot_0", "Slot_1", "Slot_2" }, panel.SlotViews.Select(v => v.GameObject.Name));
        // A single piece of wood still shows "1" because wood stacks, while the axe does not and
        // leaves the label empty.
        Assert.Equal(new[] { "1", string.Empty }, panel.SlotViews.Take(2).Select(v => v.ItemHolderView!.ItemAmountLabel!.Text));
        // The inactive colour wins over the selection; the first slot, neither selected nor
        // inactive, shows the plain one.
        Assert.Equal(ColorSchemesManager.GetColor(ColorSchemeKeys.ItemHolderSlotInactive), panel.SlotViews[2].SelectableView!.Sprite!.Color);
        Assert.Equal(ColorSchemesManager.GetColor(ColorSchemeKeys.ItemHolderUnselected), panel.SlotViews[0].SelectableView!.Sprite!.Color);

        // Emptying a slot hides its item view at once, with no tick in between.
        slots[0].SetHolder(ItemHolderNull.Instance);
        Assert.False(panel.SlotViews[0].ItemHolderView!.IsShown());
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_ruled_slot_shows_its_requirement_icon_while_it_is_empty()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        var inventory = new Inventory(2);
        // Just the second slot gets a rule, so the first one serves as the comparison without an
        // icon.
        inventory.GetSlots()[1].SetRequirementHandler(SlotRequirementHandler.Create(SlotRequirementTemplate.Find("head_slot_requirement")));
        HostView host = HostView.Create();
        // This panel gets no SlotsGrid and sits on the host itself, and its slot views are still
        // made.
        InventorySlotsPanel panel = host.GameObject.AddComponent<InventorySlotsPanel>();
        panel.InitWidget(host, new Dictionary<string, object> { [InventorySlotsPanel.INVENTORY_PARAMETER_NAME] = inventory });
        UiSprite[] icons = panel.SlotViews.Select(v => v.GetComponent<UiItemHolderSlotRequirementView>()!.RequirementIcon!).ToArray();

        Assert.Equal((false, true, "hat"), (icons[0].Enabled, icons[1].Enabled, icons[1].SpriteName));
        // The icon marks what an empty slot accepts, so it has to go as soon as the hat lies in
        // it.
        inventory.GetSlots()[1].SetHolder(ItemHolderFactory.GetInstance().CreateByName("straw_hat", 1));
        Assert.False(icons[1].Enabled);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_scrollable_slot_list_follows_the_inventory_size()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        var inventory = new Inventory(4);
        // Put into the last of the four slots, so that the amount read at the end also proves the
        // order of the cells.
        inventory.GetSlots()[3].SetHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 2));
        HostView host = HostView.Create();
        var scroll = new GameObject("Scroll");
        scroll.Transform.SetParent(host.Transform, false);
        scroll.AddComponent<UiPanel>();
        UiScrollView scrollView = scroll.AddComponent<UiScrollView>();
        var list = new GameObject("List");
        list.Transform.SetParent(scroll.Transform, false);
        EndlessScrollListWrapper wrapper = list.AddComponent<EndlessScrollListWrapper>();
        ScrollableInventorySlotsPanel panel = scroll.AddComponent<ScrollableInventorySlotsPanel>();
        // The scroll view and the wrapper are assigned before InitWidget, and the panel takes both
        // the inventory and a list adapter over it as parameters.
        panel.ScrollView = scrollView;
        panel.ScrollListWrapper = wrapper;

        panel.InitWidget(host, new Dictionary<string, object>
        {
            [InventorySlotsPanel.INVENTORY_PARAMETER_NAME] = inventory,
            [ScrollableInventorySlotsPanel.ADAPTER_PARAMETER_NAME] = new InventorySlotListAdapter(inventory, host),
        });
        // The inventory grows from 4 to 6 slots after the panel is bound, so the list must pick up
        // the new ones without being initialised again.
        InventoryOperations.GrowTo(inventory, 6, true);

        // The pool covers the view; the cells in use show the slots in order, the rest are hidden.
        Assert.Equal(inventory.GetSlots(), wrapper.Cells.Take(wrapper.ActiveCount).Select(c => c.GameObject.GetComponent<ItemHolderSlotViewController>()!.GetSlot()!));
        Assert.DoesNotContain(wrapper.Cells.Skip(wrapper.ActiveCount), c => c.GameObject.ActiveSelf);
        // Each slot view hands out the scroll view it lies in, here checked on the first cell.
        Assert.Same(scrollView, wrapper.Cells[0].GameObject.GetComponent<ItemHolderSlotViewController>()!.GetScrollView());
        Assert.Equal("2", wrapper.Cells[3].GameObject.GetComponent<ItemHolderSlotViewController>()!.ItemHolderView!.ItemAmountLabel!.Text);
        Assert.Empty(boot.Errors);
    }

    /// <summary>The row as the HUD panel holds it: a child widget of a view on the game's screen.</summary>
    private static QuickSlotsWidget Place(GameBoot boot)
    {
        HostView host = HostView.Create();
        QuickSlotsWidget widget = AssetResourcesManager.AddChildObject(host.GameObject, "QuickSlotsWidget")!.GetComponent<QuickSlotsWidget>()!;
        // Moves the row 400 units down from its host's origin.
        widget.Transform.LocalPosition = new System.Numerics.Vector3(0f, -400f, 0f);
        // Bound first and shown second; the two ticks then let the row settle before a test taps
        // or reads it.
        widget.InitWidget(host, null);
        widget.Show(null);
        boot.Tick(2);
        return widget;
    }

    /// <summary>Stands for the HUD panel that holds the row.</summary>
    private sealed class HostView : UiBaseView
    {
        /// <summary>
        /// Needs a DisplayManager with a current screen, so the game must have been booted before
        /// this is called.
        /// </summary>
        public static HostView Create()
        {
            var go = new GameObject("Hud");
            // Parented to the current screen, which makes the row reachable under the path in Row;
            // false keeps the local placement instead of the world one.
            go.Transform.SetParent(DisplayManager.Instance!.CurrentScreen()!.Transform, false);
            return go.AddComponent<HostView>();
        }
    }
}
