/*
 * Checks the common HUD in a booted game: each test changes a model such as a stat, wallet, clock
 * or temperature, or posts a message on the event bus, and reads what the widget shows. Widgets
 * fed by messages are read at once, while those that poll their model are read after a boot tick.
 * Panel and Life fetch the player's live HUD, so they work only once the game has started. Widget
 * builds further widgets by hand under the same panel.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Temperature;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Hud;

/// <summary>The common HUD on the island: the stats, level, money, clock and temperature widgets following their models.</summary>
public sealed class CommonHudTests
{
    /// <summary>
    /// Written as fractions of 255 so that it equals the widget's colour exactly in the comparisons
    /// below.
    /// </summary>
    private static readonly Color LowColor = new(226f / 255f, 50f / 255f, 33f / 255f, 1f);

    [Fact]
    public void The_player_s_hud_opens_the_common_panel_with_its_widgets_bound_to_the_running_world()
    {
        // Not used again here, but the using declaration keeps the game running until the last
        // assertion and then shuts it down.
        using var boot = PlayerRun.StartOnBigIsland();
        UiCommonHudPanel panel = Panel();

        Assert.Same(panel, DisplayManager.Instance!.CurrentScreen()!.FindPanel(UiCommonHudPanel.PANEL_NAME));
        Assert.True(panel.Shown);
        PlayerMainStats stats = GlobalWorldController.Instance!.Player!.Stats.MainStats;
        // Same, not Equal: each view must hold the player's own stat object, or later changes
        // would not reach it.
        Assert.Same(stats.Health, Life(panel).HealthView!.Stat);
        Assert.Same(stats.Hunger, Life(panel).HungerView!.Stat);
        Assert.Same(stats.Thirst, Life(panel).ThirstView!.Stat);
        Assert.Same(stats.Energy, Life(panel).SleepView!.Stat);
        Assert.Equal(panel.StatsView, Life(panel).ParentView);
        Assert.True(panel.GameTimeWidget!.IsInitialized && panel.GameTemperatureWidget!.IsInitialized && panel.GameDateWidget!.IsInitialized);
        Assert.True(panel.MoneyAmountView!.IsInitialized && Life(panel).IsInitialized);
    }

    /// <summary>
    /// Exact halves go to the even neighbour: 49.5 and 50.5 both show 50, and 48.5 shows 48.
    /// Rounding halves up would give 51 and 49 for the last two of these.
    /// </summary>
    [Theory]
    [InlineData(49.5f, "50")]
    [InlineData(50.5f, "50")]
    [InlineData(48.5f, "48")]
    [InlineData(12.2f, "12")]
    public void A_falling_stat_is_followed_by_its_number_rounded_half_to_even(float value, string shown)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        PlayerStat health = GlobalWorldController.Instance!.Player!.Stats.MainStats.Health;

        // Add takes a change, not a target, so the present value is subtracted to land on the
        // wanted one.
        health.Add(value - health.Value);
        boot.Tick();

        Assert.Equal(shown, Life(Panel()).HealthView!.CurrentLevelLabel!.Text);
    }

    [Fact]
    public void Hunger_falling_low_turns_red_and_throbs_and_eating_back_turns_it_white_at_scale_one()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiChangingStatView view = Life(Panel()).HungerView!;
        PlayerStat hunger = view.Stat!;

        // Brings hunger to 10, low enough for the warning colour.
        hunger.Add(10f - hunger.Value);
        // Starts at the resting scale and keeps the largest seen over 30 frames, because any
        // single frame may catch the icon near its normal size.
        float widest = 1f;
        for (int i = 0; i < 30; i++)
        {
            boot.Tick();
            widest = MathF.Max(widest, view.Icon!.Transform.LocalScale.X);
        }

        Assert.Equal(LowColor, view.Icon!.Color);
        Assert.Equal(LowColor, view.CurrentLevelLabel!.Color);
        Assert.True(widest > 1.3f, "the icon throbs: " + widest);

        // 10 + 80 = 90, the number the label must show at the end.
        hunger.Add(80f);
        boot.Tick();

        Assert.Equal(Color.White, view.Icon.Color);
        Assert.Equal(Color.White, view.CurrentLevelLabel.Color);
        Assert.Equal(Vector3.One, view.Icon.Transform.LocalScale);
        // Twenty more frames show that the throbbing has really stopped, and that the scale of one
        // was not just a moment within it.
        boot.Tick(20);
        Assert.Equal(Vector3.One, view.Icon.Transform.LocalScale);
        Assert.Equal("90", view.CurrentLevelLabel.Text);
    }

    [Fact]
    public void The_air_bar_shows_below_100_filled_by_the_share_left_and_hides_again_at_100()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiOxygenLevelView air = Panel().StatsView!.OxygenLevelView!;
        PlayerStat o2 = GlobalWorldController.Instance!.Player!.Stats.MainStats.O2Level;
        Assert.False(air.RootObj!.ActiveSelf);

        // Under water the air only falls, so the bar is seen below 100.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.PlayerWaterStateUpdate, "PlayerWaterStateUpdate", PlayerInWaterState.UnderWater));
        // Just under full. The tick may lower it further, so the fill is checked against a range
        // and against the share the stat holds afterwards, not against 0.999.
        o2.SetValue(99.9f);
        boot.Tick();
        Assert.True(air.RootObj.ActiveSelf);
        Assert.InRange(air.StateSprite!.FillAmount, 0.99f, 0.999f);
        Assert.Equal(o2.Value / o2.MaxValue, air.StateSprite.FillAmount, 4);

        // Posted before the refill: still under water, the air would fall again in the next tick
        // and the bar would stay up.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.PlayerWaterStateUpdate, "PlayerWaterStateUpdate", PlayerInWaterState.Ground));
        o2.SetValue(100f);
        boot.Tick();
        Assert.False(air.RootObj.ActiveSelf);
    }

    [Fact]
    public void Level_and_progress_follow_the_experience_and_level_topics()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiPlayerLevelView level = Panel().StatsView!.PlayerLevelView!;
        var skills = GlobalWorldController.Instance!.Player!.Skills;
        Assert.Equal("Lv.1", level.CurrentLevelLabel!.Text);

        // The divider is the experience the current level spans, so 0.4 of it fills the bar to
        // 0.4. No tick follows, as the widget is updated by the message.
        skills.AddExperience(skills.CurrentLevel.Divider * 0.4f);
        Assert.Equal(skills.GetLevelProgress(), level.LevelStateSprite!.FillAmount, 4);
        Assert.InRange(level.LevelStateSprite.FillAmount, 0.39f, 0.41f);

        // The divider is read before the experience is added, so it is still that of level 1. The
        // total is 1.4 times that span, which carries the player into level 2.
        skills.AddExperience(skills.CurrentLevel.Divider);
        Assert.Equal("Lv.2", level.CurrentLevelLabel.Text);
        Assert.Equal(skills.GetLevelProgress(), level.LevelStateSprite.FillAmount, 4);

        // Posted directly while the skills are still at level 2, so the label must take its number
        // from the message.
        EventBus.GetInstance().Post(new PlayerLevelUpdateMessage(7));
        Assert.Equal("Lv.7", level.CurrentLevelLabel.Text);
    }

    [Fact]
    public void Money_follows_its_wallet_even_while_the_hud_is_hidden_and_other_shop_messages_leave_it()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiCommonHudPanel panel = Panel();
        UiLabel label = panel.MoneyAmountView!.MoneyAmountLabel!;
        Assert.Equal(MoneyWallet.GetInstance().GetAmount().ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);

        // The wallet changes while the HUD is hidden and nothing ticks in between, so the label
        // has to be written by the wallet's message alone.
        PlayerRun.Player.UiComponent!.HideHud();
        MoneyWallet.GetInstance().SetAmount(12500, 12500);
        Assert.Equal("12500", label.Text);

        // On the same topic as the money, but named for the soft coins; a widget that looked only
        // at the topic would now show 3.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.ShopEvents, SoftCoinWallet.AmountChangedMessageName, 3));
        Assert.Equal("12500", label.Text);
    }

    /// <summary>
    /// The hour is written without padding and the minute with two digits: 425 minutes are 7 * 60 +
    /// 5, shown as "7 : 05".
    /// </summary>
    [Theory]
    [InlineData(720, "12 : 00")]
    [InlineData(7, "0 : 07")]
    [InlineData(425, "7 : 05")]
    public void The_time_widget_writes_the_clock_s_hour_and_minute(int minuteOfDay, string shown)
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiCommonHudPanel panel = Panel();
        GameTimeState clock = GlobalWorldController.Instance!.TimeController!.State;

        // Turns a minute out of 1440 into the clock's own day length. The extra 0.05 puts the time
        // just past the start of the minute, so a float error cannot drop it into the one before.
        clock.TimeInDay = (clock.DayLength * minuteOfDay / 1440f) + 0.05f;
        boot.Tick(2);

        Assert.Equal(shown, panel.GameTimeWidget!.TimeLabel!.Text);
    }

    [Fact]
    public void The_date_widget_writes_the_localised_month_and_the_day()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        GameTimeController clock = GlobalWorldController.Instance!.TimeController!;
        boot.Tick();

        string expected = Localization.Get(clock.GetMonthName()) + " " + clock.GetDayOfMonth();
        Assert.Equal(expected, Panel().GameDateWidget!.DateLabel!.Text);
        // If both sides held the raw key, the comparison above would still pass; this makes sure
        // that the month really was translated.
        Assert.DoesNotContain("ui-month", expected, StringComparison.Ordinal);
    }

    [Fact]
    public void The_temperature_shows_the_world_temperature_and_follows_it_only_while_shown()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiCommonHudPanel panel = Panel();
        UiLabel label = panel.GameTemperatureWidget!.TemperatureLabel!;
        WorldTemperature temperature = GlobalWorldController.Instance!.Temperature!;
        int now = temperature.CurrentTemperature;
        // The unit depends on the settings, so it is fixed here before the label is compared with
        // °C.
        SettingsManager.GetSettings().MeasurementSystem = SystemOfMeasurement.InternationalSystem;
        boot.Tick();
        Assert.Equal(now + " °C", label.Text);

        // Keeps the countdown from running out during the few ticks below, so the value set by
        // hand is not replaced.
        temperature.Countdown = 1000f;
        PlayerRun.Player.UiComponent!.HideHud();
        temperature.CurrentTemperature = now + 5;
        boot.Tick(2);
        // While the HUD is hidden the label keeps the old reading even across ticks, unlike the
        // money label; it catches up once shown.
        Assert.Equal(now + " °C", label.Text);

        PlayerRun.Player.UiComponent.ShowHud();
        boot.Tick(2);
        Assert.Equal((now + 5) + " °C", label.Text);
    }

    [Fact]
    public void Several_taps_on_options_in_one_frame_open_one_dialog_which_closes_with_the_panel()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiCommonHudPanel panel = Panel();

        // Three calls with no tick between them fall in one frame, so only one dialog may come of
        // them.
        panel.OnOptionsButton();
        panel.OnOptionsButton();
        panel.OnOptionsButton();

        var dialogs = DisplayManager.Instance!.CurrentScreen()!.DialogViews;
        Assert.Single(dialogs, d => d.ViewName == UiCommonHudPanel.OPTIONS_DIALOG_NAME);
        // Kept before closing, so the same dialog can be asked afterwards whether it was released.
        var opened = panel.OptionsView!;

        panel.Close();
        boot.Tick();
        Assert.True(opened.IsReleased);
    }

    [Fact]
    public void The_level_points_and_soft_coin_widgets_of_other_panels_follow_their_models_until_destroyed()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiCommonHudPanel panel = Panel();
        var level = Widget<UiXpLevelWidget>(panel, (w, l) => w.LevelLabel = l);
        var points = Widget<UiXpPointsWidget>(panel, (w, l) => w.XpPointsLabel = l);
        var coins = Widget<UiSoftCoinsAmountHudView>(panel, (w, l) => w.SoftCoinsAmountLabel = l);
        var skills = GlobalWorldController.Instance!.Player!.Skills;
        Assert.Equal("1", level.LevelLabel!.Text);
        Assert.Equal(skills.FreeSkillPoints.ToString(System.Globalization.CultureInfo.InvariantCulture), points.XpPointsLabel!.Text);

        // A whole level's worth of experience takes the player from level 1 to 2.
        skills.AddExperience(skills.CurrentLevel.Divider);
        // Updates the panel alone for about one frame, without ticking the rest of the game.
        panel.UpdateView(0.016f);
        SoftCoinWallet.GetInstance().SetAmount(42, 42);

        Assert.Equal("2", level.LevelLabel.Text);
        Assert.Equal(skills.FreeSkillPoints, points.ShownPoints);
        Assert.Equal(skills.FreeSkillPoints.ToString(System.Globalization.CultureInfo.InvariantCulture), points.XpPointsLabel.Text);
        Assert.Equal("42", coins.SoftCoinsAmountLabel!.Text);

        // The widget must stop listening once destroyed: the wallet then goes to 7, but the label
        // object, which can still be read, stays at 42.
        coins.DestroyWidget();
        boot.Tick();
        SoftCoinWallet.GetInstance().SetAmount(7, 35);
        Assert.Equal("42", coins.SoftCoinsAmountLabel.Text);
    }

    /// <summary>
    /// Makes a widget with one label under the panel. The label has to be bound before InitWidget,
    /// because the first value is expected in it straight away, with no tick.
    /// </summary>
    private static T Widget<T>(UiCommonHudPanel panel, Action<T, UiLabel> bind)
        where T : UiBaseWidgetView, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(panel.Transform, false);
        var label = new GameObject("Label");
        label.Transform.SetParent(go.Transform, false);
        T widget = go.AddComponent<T>();
        bind(widget, label.AddComponent<UiLabel>());
        widget.InitWidget(panel, null);
        return widget;
    }

    /// <summary>
    /// Looked up anew at each call; before a boot there is no player HUD and this fails with a null
    /// reference.
    /// </summary>
    private static UiCommonHudPanel Panel() => PlayerRun.Player.UiComponent!.CommonHudPanel!;

    private static UiPlayerLifeStatsView Life(UiCommonHudPanel panel) => panel.StatsView!.LifeStatsView!;
}
