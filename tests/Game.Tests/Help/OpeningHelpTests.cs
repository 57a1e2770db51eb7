/*
 * Follows the help panel from the main menu into a new game, closes it with a real tap, then
 * leaves and continues the game to see that it stays away.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;
using Driftisle.Platform;
using Driftisle.Tests.World;

namespace Driftisle.Tests.Help;

/// <summary>A new game greets the player with the help panel over the island; a continued one does not.</summary>
public sealed class OpeningHelpTests
{
    private const string Close = "UiRoot/GamePlayScreen/DialogsRoot/" + UiHelpPanel.PANEL_NAME + "/Content/CloseButton";

    [Fact]
    public void A_new_game_opens_the_help_on_its_first_tab_and_its_close_button_gives_the_island_back()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        // The panel is the subject of this test, so the start helper is told to keep it.
        WorldRun.Start(boot, keepHelp: true);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(5);

        UiHelpPanel help = Assert.IsType<UiHelpPanel>(Assert.Single(DisplayManager.Instance!.CurrentScreen()!.DialogViews));
        Assert.Equal("common", help.SelectedCategory);
        // Asking first whether the button can be tapped makes a covered or missing button fail
        // with its reason.
        Assert.True(UiInput.CanTap(boot.Engine, Close, out string reason), reason);
        UiInput.Tap(boot.Engine, Close);
        boot.Tick(5);
        Assert.Empty(DisplayManager.Instance.CurrentScreen()!.DialogViews);

        WorldRun.LeaveAndContinue(boot);
        boot.Tick(5);
        // The continued game gets the same five frames as the new one, so a late greeting would be
        // caught.
        Assert.Empty(DisplayManager.Instance.CurrentScreen()!.DialogViews);
        Assert.Empty(boot.Errors);
    }
}
