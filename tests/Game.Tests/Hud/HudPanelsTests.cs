/*
 * Follows two HUD panels, inventory and craft, from opening through hiding to release with the
 * HUD. Their asset paths are redirected to recording test panels before the first opening, and
 * ViewJournal then tells which hooks ran on each.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Ui;

namespace Driftisle.Tests.Hud;

/// <summary>The panels the HUD opens and remembers: reuse, hiding only what is shown, closing with the HUD.</summary>
public sealed class HudPanelsTests
{
    [Fact]
    public void Hiding_the_open_panels_hides_only_shown_ones_and_the_hud_closes_them_all_when_it_goes()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        ComponentTypes.Register(typeof(UiBoot).Assembly);
        AssetResourcesManager.Paths[PlayerViewUiComponent.CRAFT_PANEL_NAME] = "Prefabs/Tests/" + UiBoot.Panel;
        AssetResourcesManager.Paths[PlayerViewUiComponent.INVENTORY_PANEL_NAME] = "Prefabs/Tests/" + UiBoot.PanelB;
        PlayerViewUiComponent ui = PlayerRun.Player.UiComponent!;
        // The journal is shared static state, so entries from earlier views are dropped first.
        ViewJournal.Clear();

        ui.OpenInventoryPanel(null);
        RecordingPanelView inventory = Assert.IsType<RecordingPanelView>(ui.InventoryPanel);
        // Opening again must reuse the remembered panel, not create a second.
        ui.OpenInventoryPanel(null);
        Assert.Same(inventory, ui.InventoryPanel);
        ui.OpenCraftPanel();
        RecordingPanelView craft = Assert.IsType<RecordingPanelView>(ui.CraftPanel);
        craft.Hide();

        ui.HideOpenPanels();

        Assert.False(inventory.Shown);
        // The one OnHide comes from the direct Hide above; a second would mean HideOpenPanels also
        // hid a panel that was already hidden.
        Assert.Single(ViewJournal.HooksOf(craft), "OnHide");
        Assert.Same(craft, ui.CraftPanel);

        ui.DestroyHud();
        // Release is checked only after a tick.
        boot.Tick();
        Assert.True(inventory.IsReleased);
        Assert.True(craft.IsReleased);
        Assert.Null(UiInput.Find(boot.Engine, HudRun.PanelPath));
        Assert.Null(ui.ScreenEffectsController);
    }
}
