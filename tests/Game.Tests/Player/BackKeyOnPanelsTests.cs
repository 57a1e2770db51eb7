/*
 * Checks what Escape does while a full-screen panel or the crossing's map is shown. On the island
 * each opener brings up one panel, a first Escape must close it and give the HUD and input back,
 * and a second must raise the exit confirmation. At sea the first Escape already raises that
 * confirmation and the map stays. Both tests boot a real game, press keys through the engine and
 * read the result from the current screen's views.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.Platform;
using Driftisle.Tests.Crafting;
using Driftisle.Tests.Hud;
using Driftisle.Tests.World;
using static Driftisle.Tests.Equipment.EquipmentRig;

namespace Driftisle.Tests.Player;

/// <summary>The back key takes the topmost full-screen panel away first; only with none left does it ask to leave.</summary>
public sealed class BackKeyOnPanelsTests
{
    [Theory]
    [InlineData("HudButtons/InventoryButton")]
    [InlineData("HudButtons/CraftButton")]
    [InlineData("HudButtons/LocalMapButton")]
    [InlineData("HudButtons/GlobalMapButton")]
    [InlineData("campfire")]
    public void Escape_closes_the_open_full_screen_panel_and_only_then_asks_to_go_back_to_the_menu(string opener)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerRun.ClearProducersAround(boot, 15f);
        // Openers with the prefix are paths below the HUD panel and are tapped; any other value,
        // here campfire, names a station that StationPanelTests opens.
        if (opener.StartsWith("HudButtons/", StringComparison.Ordinal))
        {
            UiInput.Tap(boot.Engine, HudRun.PanelPath + "/" + opener);
        }
        else
        {
            StationPanelTests.Open(boot, opener);
        }

        boot.Tick(5);
        // Assert.Single fails on no shown panel as well as on two, and returns the one found, so
        // the later check is on that same view.
        UiFullScreenPanelView panel = Assert.Single(Screen.FullScreenPanelViews, p => p.IsShown());
        Assert.False(PlayerRun.HudPanel.IsShown());

        Press(boot, KeyCode.Escape);
        Release(boot, KeyCode.Escape);
        boot.Tick(5);
        Assert.False(panel.IsShown(), panel.ViewName + " is still shown");
        Assert.DoesNotContain(Screen.DialogViews, d => d.ViewName == UiConfirmExitGameDialogView.DIALOG_NAME);
        Assert.False(GlobalWorldController.Instance!.GlobalMap!.IsShown);
        Assert.True(PlayerRun.HudPanel.IsShown());
        Assert.True(PlayerRun.Player.InputHandler!.InputEnabled);

        // The HUD and input are back by now, so this press meets no panel and goes on to the
        // confirmation.
        Press(boot, KeyCode.Escape);
        Release(boot, KeyCode.Escape);
        Assert.Contains(Screen.DialogViews, d => d.ViewName == UiConfirmExitGameDialogView.DIALOG_NAME);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void At_sea_the_crossings_map_stays_and_escape_asks_to_go_back_to_the_menu()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        GlobalWorldController world = GlobalWorldController.Instance!;
        world.StartRealtimeTravel(WorldRun.BaseIsland, TravelType.Slow, 30f);
        boot.Tick();
        WorldRun.WaitForLevel(boot, WorldRun.TravelScene);
        boot.RunUntil(() => world.WorldMap?.Panel?.IsShown() == true, "the crossing's map", 300);

        Press(boot, KeyCode.Escape);
        Release(boot, KeyCode.Escape);
        Assert.True(world.WorldMap!.Panel!.IsShown());
        Assert.Contains(Screen.DialogViews, d => d.ViewName == UiConfirmExitGameDialogView.DIALOG_NAME);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Looked up on each use, because the current screen can change when another scene loads.
    /// </summary>
    private static UiBaseScreenView Screen => DisplayManager.Instance!.CurrentScreen()!;
}
