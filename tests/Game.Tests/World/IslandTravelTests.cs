/*
 * Plays whole journeys between islands through the same buttons and keys a player uses, checking
 * energy prices, travel data and the travel widget. A journey runs from a departure level to the
 * travel scene and on to the destination, and WaitForLevel marks each change. Travel time follows
 * the now field, which the game reads through a delegate, so a test moves time by assigning the
 * field and then ticking. The helpers at the end walk the player to an interactable and find the
 * dialog or panel that results.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.Platform;
using Driftisle.Tests.MainMenu;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>The archipelago played as in the window: the big island's pier, the sea, the base island's shack and the
/// rocky islet, with the clock moved by the test.</summary>
public sealed class IslandTravelTests
{
    public const string FirstIsland = "PlayerFirstIsland";
    private const string Dialogs = "UiRoot/GamePlayScreen/DialogsRoot/TravelInfoDialog/Content/Options/";
    private const string Widget = "UiRoot/GamePlayScreen/PanelsRoot/RealtimeTravelPanel/Root/Widget/";

    /// <summary>
    /// The booted game holds a lambda over this field and not a copy, so each new value is seen at
    /// its next reading. It must be moved before the tick that should notice it.
    /// </summary>
    private DateTime now = DateTime.UtcNow;

    private static float Energy => WorldRoot.Player!.Stats.MainStats.Energy.Value;

    [Fact]
    public void From_the_pier_a_paid_slow_travel_crosses_the_sea_is_skipped_and_lands_on_the_base_island()
    {
        using GameBoot boot = StartOnBigIsland();
        WalkForwardAndUse(boot);
        UiTravelInfoDialogView dialog = OpenTravelDialog();
        Assert.Equal("Base Island", dialog.PlaceTitleLabel!.Text);
        // On this first crossing the discounted fast travel is blocked: its button is hidden and
        // the shield stands in its place.
        Assert.False(dialog.FastDiscountedTravelButton!.ButtonGO!.ActiveSelf);
        Assert.True(dialog.FastDiscountedTravelButton.ShieldRoot!.ActiveSelf);

        // Energy is read just before each tap, so that the difference is the price alone: 5 for
        // the slow travel here, 16 for the skip later.
        float before = Energy;
        MenuRun.Tap(boot, Dialogs + "SlowRow/Button");
        Assert.Equal(before - 5f, Energy, 2);
        WaitForLevel(boot, TravelScene);
        boot.Tick(10);
        RealtimeTravelData travel = WorldRoot.Travel!.CurrentTravel;
        Assert.Equal((BigIsland, BaseIsland, TravelType.Slow, true), (travel.Departure, travel.Destination, travel.TravelType, travel.IsWorldMapShown));
        UiRealtimeTravelWidget widget = TravelWidget();
        Assert.True(widget.TravelSkipButton!.ActiveSelf);
        Assert.Equal(("Big Island", "Base Island"), (widget.DepartureNameLabel!.Text, widget.DestinationNameLabel!.Text));

        now = now.AddSeconds(60);
        boot.Tick(10);
        Assert.Equal("16", widget.TravelSkipPriceLabel!.Text);
        before = Energy;
        MenuRun.Tap(boot, Widget + "SkipButton");
        Assert.Equal(before - 16f, Energy, 2);
        // Skipping turns the slow travel into a fast one of 15 seconds that is already at 7.5,
        // halfway, so it does not start over.
        Assert.Equal((TravelType.Fast, 15f), (WorldRoot.Travel.CurrentTravel.TravelType, WorldRoot.Travel.CurrentTravel.Duration));
        Assert.Equal(7.5f, WorldRoot.Travel.CurrentTravel.GetElapsedSeconds(), 2);
        Assert.False(widget.TravelSkipButton.ActiveSelf);

        // 7.5 + 8 = 15.5 seconds, just past the duration of 15, which brings up the button to
        // enter the destination.
        now = now.AddSeconds(8);
        boot.Tick(10);
        Assert.True(widget.EnterDestinationButton!.ActiveSelf);
        MenuRun.Tap(boot, Widget + "EnterButton");
        WaitForLevel(boot, BaseIsland);
        Assert.True(WorldRoot.Travel.CurrentTravel.IsEmpty);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_base_island_shack_switches_its_radio_on_and_calls_the_boat_to_the_rocky_islet()
    {
        using GameBoot boot = StartOnBigIsland();
        // Started directly, without pier, dialog or price, because this journey only serves to
        // reach the base island.
        WorldRoot.StartShortTravelToPlace(BaseIsland, TravelType.Fast);
        boot.Tick();
        WaitForLevel(boot, TravelScene);
        // Six seconds are enough for a short travel to end, and the level then changes without a
        // tap on an enter button.
        now = now.AddSeconds(6);
        boot.Tick();
        WaitForLevel(boot, BaseIsland);
        boot.Tick(30);

        WalkForwardAndUse(boot);
        // The null-conditional makes this fail also when no shack is near the player, since
        // Assert.True rejects null.
        Assert.True(TravelerShackLogicComponent.ClosestToPlayer?.IsActivated);
        OpenTravelDialog();
        float before = Energy;
        MenuRun.Tap(boot, Dialogs + "FastRow/Button");
        Assert.Equal(before - 20f, Energy, 2);
        WaitForLevel(boot, TravelScene);
        now = now.AddSeconds(6);
        boot.Tick();
        WaitForLevel(boot, FirstIsland);

        Assert.Equal(FirstIsland, WorldRoot.Player!.Place!.Scene.SceneName);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_game_left_mid_travel_continues_in_the_travel_scene_with_the_time_that_passed()
    {
        using GameBoot boot = StartOnBigIsland();
        // The duration of 120 seconds is set here, so the times after the return can be worked out
        // exactly.
        WorldRoot.StartRealtimeTravel(BaseIsland, TravelType.Slow, 120f);
        boot.Tick();
        WaitForLevel(boot, TravelScene);
        now = now.AddSeconds(30);
        boot.Tick();
        WorldRoot.ExitToMainMenu();
        // This half minute passes in the main menu. With the 30 seconds spent in the travel scene
        // it makes 60 elapsed, and 120 - 60 leaves the 60 that the label must show.
        now = now.AddSeconds(30);

        ContinueFromMenu(boot, TravelScene);

        RealtimeTravelData travel = WorldRoot.Travel!.CurrentTravel;
        Assert.Equal((BigIsland, BaseIsland, TravelType.Slow), (travel.Departure, travel.Destination, travel.TravelType));
        Assert.Equal(60f, travel.GetElapsedSeconds(), 1);
        UiRealtimeTravelWidget widget = TravelWidget();
        Assert.True(widget.ProgressRootGO!.ActiveSelf);
        Assert.Equal(DurationFormatter.FormatSeconds(60), widget.RemainingTimeLabel!.Text);
    }

    private static UiRealtimeTravelWidget TravelWidget()
    {
        var panel = DisplayManager.Instance!.CurrentScreen()!.FindPanel(UiRealtimeTravelPanel.PANEL_NAME) as UiRealtimeTravelPanel;
        // The pattern fails on a missing panel, one of another type and one that is not shown, so
        // callers get a visible widget.
        Assert.True(panel is { Shown: true });
        return panel.Widget!;
    }

    /// <summary>
    /// Opens nothing itself: the dialog must already be on screen, brought up by the Use key in
    /// WalkForwardAndUse.
    /// </summary>
    private static UiTravelInfoDialogView OpenTravelDialog()
    {
        UiBaseDialogViewLookup lookup = new();
        return lookup.Find();
    }

    /// <summary>
    /// W held until the player stands at what lies ahead, then Use. On the big island the walk starts a few steps before
    /// the pier's gate, facing it, so a bush the island happened to grow on the way cannot stop it short.
    /// </summary>
    private static void WalkForwardAndUse(GameBoot boot)
    {
        // On other levels the walk starts wherever the player arrived, so the target has to lie
        // straight ahead of that spot.
        if (LevelManager.Instance!.CurrentScene!.SceneName == BigIsland)
        {
            PlayerRun.Teleport(new Vector3(-18.6f, 6.4f, -126.5f));
            boot.Tick(5);
        }

        PlayerRun.HoldKeys(boot, 420, KeyCode.W);
        boot.Tick(30);
        PlayerRun.HoldKeys(boot, 2, KeyCode.E);
        boot.Tick(3);
    }

    private GameBoot StartOnBigIsland()
    {
        // Qualified by class because this method hides the statically imported one of the same
        // name.
        GameBoot boot = WorldRun.StartOnBigIsland(() => now);
        boot.Tick(30);
        return boot;
    }

    private sealed class UiBaseDialogViewLookup
    {
        public UiTravelInfoDialogView Find()
        {
            // Released dialogs can still be in the list and are passed over. Two live ones make
            // SingleOrDefault throw, and none gives null, which the assert reports.
            var dialog = DisplayManager.Instance!.CurrentScreen()!.DialogViews.OfType<UiTravelInfoDialogView>().SingleOrDefault(d => !d.IsReleased);
            Assert.NotNull(dialog);
            return dialog;
        }
    }
}
