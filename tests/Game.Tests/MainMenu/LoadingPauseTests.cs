/*
 * Opens the loading pause over a booted menu and follows it to one of its ends: held by the
 * privacy dialog, run down into a sandbox game, or stopped by a tap. Whether the dialog appears
 * depends on the version stored in PlayerPrefs, so tests that need the countdown at once store it
 * before calling OpenPause. Time is moved on with RunSeconds, and a world coming into being is the
 * sign that the game was started.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;
using static Driftisle.Tests.MainMenu.MenuRun;

namespace Driftisle.Tests.MainMenu;

/// <summary>The services panel hands over to the loading pause, which waits for the privacy policy and then counts down.</summary>
public sealed class LoadingPauseTests
{
    private const string PausePanel = Panels + UiMainLoadingPausePanelView.PANEL_NAME + "/";
    private const string PrivacyDialog = Dialogs + PauseLoadingController.ACCEPT_PRIVACY_POLICY_DIALOG_NAME + "/Content/";

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    /// <summary>
    /// Null leaves the preference unset. An empty text and another version, \"2.0\", must count as
    /// not accepted too, so a stored value alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("2.0")]
    [InlineData("")]
    public void Without_the_accepted_version_the_pause_asks_for_the_privacy_policy_and_does_not_count_down(string? stored)
    {
        using GameBoot boot = BootToMenu();
        if (stored != null)
        {
            PlayerPrefs.SetString(PauseLoadingController.ACCEPTED_PRIVACY_POLICY_KEY, stored);
        }

        UiMainLoadingPausePanelView pause = OpenPause();
        // Runs a second longer than the full countdown, so a countdown going on behind the dialog
        // would have started a world by now.
        boot.Host.RunSeconds(PauseLoadingController.COUNTDOWN_SECONDS + 1f);

        Assert.True(IsOpen(PauseLoadingController.ACCEPT_PRIVACY_POLICY_DIALOG_NAME));
        Assert.False(pause.PauseLoadingController!.IsCountingDown);
        Assert.False(World.HasWorld);
    }

    [Fact]
    public void Accepting_stores_the_version_at_once_and_the_countdown_then_continues_the_sandbox_game()
    {
        using GameBoot boot = BootToMenu();
        UiMainLoadingPausePanelView pause = OpenPause();

        Tap(boot, PrivacyDialog + "AcceptButton");

        Assert.False(IsOpen(PauseLoadingController.ACCEPT_PRIVACY_POLICY_DIALOG_NAME));
        // Reads the file on disk while the game is still running, which shows that the accept
        // writes the preference itself and does not leave it to the shutdown.
        Assert.Contains("\"AcceptedPrivacyPolicy\": \"1.0\"", File.ReadAllText(Path.Combine(boot.DataDirectory, "preferences.json")));
        Assert.True(pause.PauseLoadingController!.IsCountingDown);
        // Stops 0.2 seconds short, where there must be no world yet; the next 0.4 seconds end 0.2
        // past the countdown, where there must be one.
        boot.Host.RunSeconds(PauseLoadingController.COUNTDOWN_SECONDS - 0.2f);
        Assert.False(World.HasWorld);
        boot.Host.RunSeconds(0.4f);
        Assert.True(World.HasWorld);
        Assert.Equal(Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData.GameMode.Sandbox, World.GameMode);
        Assert.True(pause.IsReleased);
        WaitForLevel(boot);
    }

    [Fact]
    public void A_tap_during_the_countdown_stops_it_for_good_and_shows_the_buttons()
    {
        using GameBoot boot = BootToMenu();
        // Must come before OpenPause, so that the panel finds the accepted version and counts down
        // without asking.
        PlayerPrefs.SetString(PauseLoadingController.ACCEPTED_PRIVACY_POLICY_KEY, PauseLoadingController.ACCEPTED_PRIVACY_POLICY_VERSION);
        UiMainLoadingPausePanelView pause = OpenPause();
        Assert.False(IsOpen(PauseLoadingController.ACCEPT_PRIVACY_POLICY_DIALOG_NAME));
        Assert.False(pause.AreButtonsShown);

        Tap(boot, PausePanel + "Background");
        // Waits out more than a whole countdown after the tap: it must be stopped, not paused or
        // restarted.
        boot.Host.RunSeconds(PauseLoadingController.COUNTDOWN_SECONDS + 1f);

        Assert.True(pause.AreButtonsShown);
        Assert.False(World.HasWorld);
        // With the countdown stopped, the button is the way on, and it starts the world at once.
        Tap(boot, PausePanel + "Buttons/ContinueButton");
        Assert.True(World.HasWorld);
        WaitForLevel(boot);
    }

    [Fact]
    public void Stopping_after_the_countdown_has_finished_gives_false_and_a_tap_shows_no_buttons()
    {
        using GameBoot boot = BootToMenu();
        PlayerPrefs.SetString(PauseLoadingController.ACCEPTED_PRIVACY_POLICY_KEY, PauseLoadingController.ACCEPTED_PRIVACY_POLICY_VERSION);
        UiMainLoadingPausePanelView pause = OpenPause();
        // Taken before the countdown ends, so the check does not rely on the panel still offering
        // it afterwards.
        PauseLoadingController countdown = pause.PauseLoadingController!;
        boot.Host.RunSeconds(PauseLoadingController.COUNTDOWN_SECONDS + 0.1f);

        Assert.False(countdown.StopCountdown());
        // Calls the panel directly instead of tapping through the input, as a late tap would reach
        // it once the start is under way.
        pause.OnTap();
        Assert.False(pause.AreButtonsShown);
    }

    [Fact]
    public void The_services_panel_opens_the_loading_pause_at_its_first_update_and_closes()
    {
        using GameBoot boot = BootToMenu();
        // Clears what the boot logged, so the error list at the end holds only what the services
        // panel causes.
        boot.ClearLog();

        var services = Assert.IsType<UiInitializeServicesPanelView>(DisplayManager.Instance!.OpenPanel(UiInitializeServicesPanelView.PANEL_NAME, null));
        boot.Tick(2);

        Assert.True(services.IsReleased);
        Assert.IsType<UiMainLoadingPausePanelView>(DisplayManager.Instance.CurrentScreen()!.FindPanel(UiMainLoadingPausePanelView.PANEL_NAME));
        // Exactly one error entry is expected from this panel, so a further error, or its absence,
        // fails the test.
        Assert.Equal(new[] { "InitializeServicesOnLoadController" }, boot.Errors);
    }

    /// <summary>
    /// IsType demands the exact class and returns the panel already cast.
    /// </summary>
    private static UiMainLoadingPausePanelView OpenPause() =>
        Assert.IsType<UiMainLoadingPausePanelView>(DisplayManager.Instance!.OpenPanel(UiMainLoadingPausePanelView.PANEL_NAME, null));
}
