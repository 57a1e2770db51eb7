/*
 * Drives the safe-house terminal panel and the radio mast panel through a booted game. A panel is
 * opened by standing the player before the interaction point and tapping at the crosshair, then
 * its buttons are tapped by their paths in the inventory screen. The tests compare what the panel
 * shows with the state of the terminal or mast behind it. The starting points come from
 * SafeHouseTeleportTests and RadioModuleTests, so a change to those helpers reaches these tests
 * too.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.SafeHouses;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Radio;
using Driftisle.Platform;
using Driftisle.Tests.InventoryScreen;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>The panels opened beside the bag at a safe-house terminal and at a radio mast, touched as a player does.</summary>
public sealed class PlacePanelTests
{
    /// <summary>
    /// Ends in a slash because the tests append the child's path to it directly.
    /// </summary>
    private const string Terminal = "Right/Placer/SafehouseTerminalPanel/";

    [Fact]
    public void The_terminal_panel_shows_the_fuel_state_spells_the_code_by_its_switches_and_jumps_on_exactly_five_cells()
    {
        using GameBoot boot = SafeHouseTeleportTests.StartOnRockyIslet();
        TeleportTerminalLogicComponent terminal = TeleportTerminalLogicComponent.Registry[9];
        SafehouseTeleportTerminalPanel panel = OpenTerminal(boot, terminal);
        Assert.Equal(Localization.Get(SafehouseTeleportTerminalPanel.NOT_ENOUGH_FUEL_KEY), panel.StateLabel!.Text);
        Assert.Equal(Parse(SafehouseTeleportTerminalPanel.NOT_READY_COLOUR), panel.StateLabel.Color);

        // The panel is already open and no tick follows, so its label has to react to the slot's
        // change at once. Five cells are just enough for one jump.
        terminal.FuelSlot!.SetHolder(ItemHolderFactory.GetInstance().CreateWithAmount(terminal.FuelItem!, 5));
        Assert.Equal(Localization.Get(SafehouseTeleportTerminalPanel.READY_KEY), panel.StateLabel.Text);
        Assert.Equal(Parse(SafehouseTeleportTerminalPanel.READY_COLOUR), panel.StateLabel.Color);

        // Each tap toggles a switch, so the three taps on switch 3 turn it on, off and on again.
        // Switches 0, 2 and 3 end up on, which reads as 8 + 2 + 1 = 11, the id of the other
        // terminal.
        foreach (int on in new[] { 0, 2, 3, 3, 3 })
        {
            InventoryScreenRun.Tap(boot, Terminal + "Code/Switch_" + on);
        }

        // Read before the button is tapped, because a press sets the code back to 0.
        Assert.Equal(11, panel.Code);
        InventoryScreenRun.Tap(boot, Terminal + "TeleportButton");

        Assert.True(terminal.IsJumping);
        Assert.Equal(0, panel.Code);
        Assert.All(panel.Buttons, button => Assert.False(button.EnableState!.ActiveSelf));
        Assert.Equal(0, terminal.FuelSlot.GetItemAmount(terminal.FuelItem!));
        // The jump takes simulated time. SafeHouseTeleportTests finds the player at the target
        // after 5.5 seconds, so 10.5 is well past the arrival.
        boot.Host.RunSeconds(10.5f);
        Assert.True(System.Numerics.Vector3.Distance(TeleportTerminalLogicComponent.Registry[11].GetArrivalPosition(), PlayerRun.Player.Transform.Position) < 1f);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Switches 0 and 3 give 8 + 1 = 9, the terminal's own id, and no switches give 0. The last
    /// case spells the valid 11 but has four cells, one short of the price.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3 }, 10)]
    [InlineData(new int[0], 10)]
    [InlineData(new[] { 0, 2, 3 }, 4)]
    public void A_wrong_code_or_too_little_fuel_tells_the_player_uses_no_cell_and_resets_the_switches(int[] switchesOn, int cells)
    {
        using GameBoot boot = SafeHouseTeleportTests.StartOnRockyIslet();
        TeleportTerminalLogicComponent terminal = TeleportTerminalLogicComponent.Registry[9];
        terminal.FuelSlot!.SetHolder(ItemHolderFactory.GetInstance().CreateWithAmount(terminal.FuelItem!, cells));
        SafehouseTeleportTerminalPanel panel = OpenTerminal(boot, terminal);
        // Created once the panel is open and before the button is tapped, so the single message
        // expected below is the one that the refused press sends.
        var notices = new MessageRecorder(Topic.NotificationEvents);
        foreach (int on in switchesOn)
        {
            InventoryScreenRun.Tap(boot, Terminal + "Code/Switch_" + on);
        }

        InventoryScreenRun.Tap(boot, Terminal + "TeleportButton");

        Assert.False(terminal.IsJumping);
        Assert.Equal(cells, terminal.FuelSlot.GetItemAmount(terminal.FuelItem!));
        Assert.Equal(0, panel.Code);
        (string? name, object? payload) = Assert.Single(notices.Messages);
        Assert.Equal(SafehouseTeleportTerminalPanel.WRONG_COORDINATES_EVENT, name);
        // The text is the same in each case: too little fuel is also reported as wrong
        // coordinates.
        Assert.Equal(Localization.Get(SafehouseTeleportTerminalPanel.WRONG_COORDINATES_KEY), ((ResourceIncomeNotification)payload!).Text);
    }

    [Fact]
    public void The_radio_panel_lists_the_next_level_items_pays_them_and_reads_max_at_the_top()
    {
        using GameBoot boot = RadioModuleTests.StartStoryOnBaseIsland();
        GlobalRadioModuleLogicComponent mast = GameObject.FindObjectsOfType<GlobalRadioModuleLogicComponent>(true).Single();
        // Reached as a player reaches it: standing before its interaction point and tapping at the crosshair.
        PlayerRun.Player.StandBefore(mast.GetEntity().Transform.Find("InteractionPoint")!, 1.6f);
        boot.Tick();
        PlayerRun.Player.WorldInteractionComponent!.TapAtCrosshair();
        boot.Tick(2);
        // IsType wants exactly this type, so another panel left open beside the bag fails here and
        // not at a later label.
        var panel = Assert.IsType<RadioModulePanel>(InventoryScreenRun.Panel.CustomPanel);
        Assert.Equal(Localization.Get("ui-radio_turn_on_button_title"), panel.UpgradeButtonLabel!.Text);
        Assert.Contains(" 0", panel.HeaderLabel!.Text, StringComparison.Ordinal);
        // Cells without an item are skipped, so the check covers which items are asked for and
        // their order, whatever the number of spare cells.
        Assert.Equal(new[] { "metal_fragment", "rope" }, panel.RecipeView!.Cells.Where(c => c.ShownItem != null).Select(c => c.ShownItem!.GetName()));
        // The label is compared with its colour markup included: none of the three needed
        // fragments is held yet, and the held amount alone is coloured.
        Assert.Equal("[cc1919]0[-]/3", panel.RecipeView.Cells[0].AmountLabel!.Text);

        InventoryScreenRun.Tap(boot, "Right/Placer/RadioModulePanel/UpgradeButton");
        // The first tap is made with nothing to pay with, so the level has to stay at 0.
        Assert.Equal(0, mast.GetRadioModule()!.Level);

        // Exactly the price of level 1, three fragments and one rope, so the next tap can succeed
        // once.
        InventoryScreenRun.Inventory.AddOrDrop(ItemBaseManager.GetInstance().GetItem("metal_fragment"), 3);
        InventoryScreenRun.Inventory.AddOrDrop(ItemBaseManager.GetInstance().GetItem("rope"), 1);
        InventoryScreenRun.Tap(boot, "Right/Placer/RadioModulePanel/UpgradeButton");

        Assert.Equal(1, mast.GetRadioModule()!.Level);
        Assert.Equal(Localization.Get("ui-max"), panel.UpgradeButtonLabel.Text);
        Assert.Contains(" 1", panel.HeaderLabel.Text, StringComparison.Ordinal);
        // At the top level there are no further requirements to list, so the cells are emptied,
        // and a direct call to Upgrade is refused as well.
        Assert.All(panel.RecipeView.Cells, cell => Assert.Null(cell.ShownItem));
        Assert.False(panel.Upgrade());
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Opens the panel by way of the player's own interaction. The tick between standing and
    /// tapping lets the world take in the new place and view, and the two after it let the screen
    /// open before CustomPanel is read.
    /// </summary>
    private static SafehouseTeleportTerminalPanel OpenTerminal(GameBoot boot, TeleportTerminalLogicComponent terminal)
    {
        PlayerRun.Player.StandBefore(terminal.GetEntity().Transform.Find("InteractionPoint")!, 1.6f);
        boot.Tick();
        PlayerRun.Player.WorldInteractionComponent!.TapAtCrosshair();
        boot.Tick(2);
        return Assert.IsType<SafehouseTeleportTerminalPanel>(InventoryScreenRun.Panel.CustomPanel);
    }

    /// <summary>
    /// Returns white for a string that cannot be parsed instead of throwing, so a bad colour
    /// constant shows up as a mismatch in the caller's comparison.
    /// </summary>
    private static Color Parse(string html) => Color.TryParseHtml(html, out Color colour) ? colour : Color.White;
}
