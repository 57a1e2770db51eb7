/*
 * Boots a game on the big island, opens the inventory panel from the HUD, and checks what its
 * widgets show and how they react. In each test a boot owned by a using declaration comes first,
 * then OpenFromHud returns the live panel, and the test acts on it through taps, the wallets or
 * the event bus. Wallets, settings and the bus are reached through static accessors, not through
 * the panel, so a change must travel through the game to become visible. Each test ends by
 * requiring that the boot gathered no errors.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;
using Driftisle.Tests.Inventories;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>The inventory screen opened from the HUD: what it shows and how its parts answer.</summary>
public sealed class InventoryScreenTests
{
    [Fact]
    public void The_hud_button_opens_the_screen_with_the_inbox_and_the_worn_nothing_shows_the_placeholders()
    {
        using var boot = PlayerRun.StartOnBigIsland();

        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);

        Assert.True(panel.Shown);
        Assert.Equal(PlayerInventoryPanelMode.Inbox, panel.Mode);
        Assert.True(panel.InboxPanel!.IsShown());
        Assert.Null(panel.CustomPanel);
        // With no custom panel there is no second mode to switch to, so the mode button has to be
        // inactive.
        Assert.False(panel.Panel2xModeSelectorView!.ChangeModeButton!.ActiveSelf);
        UiClothingSlotView hat = panel.EquipmentWidget!.HatSlotView!;
        // The slot is bound even though nothing is worn: an empty slot hides the item view and
        // enables the placeholder, which differs from a view that has no slot at all.
        Assert.NotNull(hat.GetSlot());
        Assert.False(hat.ItemHolderView!.IsShown());
        Assert.True(hat.PlaceholderIcon!.Enabled);
        // Both sides are turned into text, so the views must match the pockets in order, item name
        // and amount, empty slots included.
        Assert.Equal(InventoryFixture.Describe(InventoryScreenRun.Inventory.Pockets.Inventory), Describe(panel.PocketsInventoryPanel!));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_stats_show_the_date_money_and_soft_coins_and_follow_the_wallets()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // The wallets are filled before the screen opens, so the first label checks cover the
        // values read on opening and not a later change.
        MoneyWallet.GetInstance().SetAmount(450, 0);
        SoftCoinWallet.GetInstance().SetAmount(12, 0);
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);
        boot.Tick(2);
        UiPlayerInventoryStatsView stats = panel.StatsView!;

        // The expected date is built from the running clock and the localized month name, so the
        // test holds for any start date or language.
        var clock = GlobalWorldController.Instance!.TimeController!;
        string date = Localization.Get(clock.GetMonthName()) + " " + clock.GetDayOfMonth().ToString(CultureInfo.InvariantCulture);
        Assert.Equal(date, ((UiGameDateWidget)stats.GameDateView!).DateLabel!.Text);
        Assert.Equal("450", ((UiMoneyWidget)stats.MoneyView!).MoneyAmountLabel!.Text);
        Assert.Equal("12", ((UiSoftCoinsAmountHudView)stats.SoftCoinsView!).SoftCoinsAmountLabel!.Text);

        // The panel stays open here, so the labels must follow the change by themselves; they show
        // the first argument, 500 and 7.
        MoneyWallet.GetInstance().SetAmount(500, 50);
        SoftCoinWallet.GetInstance().SetAmount(7, 5);
        boot.Tick(2);
        Assert.Equal("500", ((UiMoneyWidget)stats.MoneyView!).MoneyAmountLabel!.Text);
        Assert.Equal("7", ((UiSoftCoinsAmountHudView)stats.SoftCoinsView!).SoftCoinsAmountLabel!.Text);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_split_toggle_flips_the_setting_saves_it_each_time_and_shows_it_in_its_colour()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);
        // The starting value is read and not assumed, so the test passes whichever way the setting
        // stands; the second tap brings it back.
        bool before = SettingsManager.GetSettings().SplitSlotsOnDrag;

        InventoryScreenRun.Tap(boot, "Top/SplitButton");
        Assert.Equal(!before, SettingsManager.GetSettings().SplitSlotsOnDrag);
        // Searching the stored text proves the tap also saved the setting. The words true and
        // false are spelled out because bool.ToString would give a capital letter: if before is
        // false, the text must contain "split_slots_on_drag":true.
        Assert.Contains("\"split_slots_on_drag\":" + (!before ? "true" : "false"), PlayerPrefs.GetString("SavedGameSettings"), StringComparison.Ordinal);
        Assert.Equal(!before ? UiPlayerInventoryPanel.SplitOnColor : UiPlayerInventoryPanel.SplitOffColor, panel.SplitSlotToggleIcon!.Color);
        InventoryScreenRun.Tap(boot, "Top/SplitButton");

        // Checking the stored text again after the second tap shows that every tap saves, in both
        // directions.
        Assert.Equal(before, SettingsManager.GetSettings().SplitSlotsOnDrag);
        Assert.Contains("\"split_slots_on_drag\":" + (before ? "true" : "false"), PlayerPrefs.GetString("SavedGameSettings"), StringComparison.Ordinal);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_notice_while_the_screen_is_open_shows_on_the_screen_and_none_after_it_closed()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);
        UiResourceIncomeWidget notice = panel.PlayerInventoryNotificationWidget!;
        Assert.False(notice.IsShown());

        // No frame runs between the post and the checks, so the widget has to be shown and filled
        // within Post itself.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, "test", ResourceIncomeNotification.FromText("+1 test")));
        Assert.True(notice.IsShown());
        Assert.Equal("+1 test", notice.CommonTextLabel!.Text);

        InventoryScreenRun.Tap(boot, "Top/CloseButton");
        // The same kind of event is posted after closing; a panel that still reacted to the bus
        // would bring the widget up again.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, "test", ResourceIncomeNotification.FromText("+2 test")));
        Assert.False(notice.IsShown());
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Writes one word per slot in view order, "_" for an empty one and name:amount otherwise, for
    /// example "stone:3 _ _". The format must stay equal to that of InventoryFixture.Describe,
    /// since the two texts are compared. Emptiness is tested first so that a holder is read only
    /// from a filled slot.
    /// </summary>
    private static string Describe(InventorySlotsPanel panel) =>
        string.Join(' ', panel.SlotViews.Select(v => v.GetSlot()!.IsEmpty() ? "_" : v.GetSlot()!.GetHolder().GetItem().GetName() + ":" + v.GetSlot()!.GetHolder().GetAmount()));
}
