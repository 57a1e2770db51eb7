using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Crafting;

/// <summary>The craft panel opened from the HUD's craft button: what it shows of the selected item and of a running
/// craft, and the HUD's progress beside the button.</summary>
public sealed class CraftPanelTests
{
    [Theory]
    [InlineData(3, 2, "[cc1919]2[-]/3")]
    [InlineData(3, 3, "[00cc33]3[-]/3")]
    [InlineData(2, 9, "[00cc33]9[-]/2")]
    public void Held_counts_are_green_when_enough_and_red_when_too_few(int required, int held, string text) =>
        Assert.Equal(text, CraftRecipeItemView.AmountText(held, required));

    [Fact]
    public void The_craft_button_opens_the_panel_whose_button_starts_the_craft_and_the_hud_shows_its_progress()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerInventory inventory = PlayerInventory.OfRunningWorld()!;
        HudRun.MouseDown(boot, HudRun.ScreenPointOf(boot, "HudButtons/CraftButton"));
        boot.Tick();
        HudRun.MouseUp(boot);
        boot.Tick(2);
        var panel = (UiCraftPanel)PlayerRun.Player.UiComponent!.CraftPanel!;
        CraftDescriptionView description = panel.CraftDescriptionView!;
        Assert.Equal("tools", panel.CurrentCategory);
        Assert.Equal("STONE AXE", description.ItemNameLabel!.Text);
        Assert.Equal(CraftButtonState.Error, description.ButtonState);
        Assert.Equal("[cc1919]0[-]/3", description.IngredientCells[0].GetComponent<CraftRecipeItemView>()!.AmountLabel!.Text);
        Assert.False(description.IngredientCells[2].GetComponent<CraftRecipeItemView>()!.AmountLabel!.GameObject.ActiveSelf);

        inventory.AddOrDrop(ItemBaseManager.ItemsByName["wood"], 3);
        inventory.AddOrDrop(ItemBaseManager.ItemsByName["stone"], 3);
        CraftController.OfRunningWorld()!.RefreshSettingsState();
        Assert.Equal(CraftButtonState.Craft, description.ButtonState);
        description.ChangeAmount(-1);
        Assert.Equal(50, CraftController.OfRunningWorld()!.SelectedItem!.Amount);
        description.ChangeAmount(1);
        Assert.Equal(1, CraftController.OfRunningWorld()!.SelectedItem!.Amount);

        description.PressCraftButton();
        boot.Tick();
        Assert.Equal(CraftPanelState.CraftInProgress, panel.PanelState);
        Assert.True(description.ProgressRoot!.ActiveSelf);
        Assert.False(description.SettingsRoot!.ActiveSelf);
        Assert.EndsWith(Localization.Get("ui-tf_sec"), description.RemainingTimeLabel!.Text, StringComparison.Ordinal);

        panel.Hide();
        boot.Host.RunSeconds(1f);
        Assert.True(PlayerRun.HudPanel.IsShown(), "hud shown");
        CraftProgressWidget widget = PlayerRun.HudPanel.CraftProgressWidget!;
        Assert.True(widget.IsInitialized, "init");
        Assert.True(widget.IsShownNow);
        Assert.InRange(widget.FillSprite!.FillAmount, 0.2f, 0.6f);
        boot.Host.RunSeconds(2.5f);
        Assert.False(widget.IsShownNow);
        Assert.Equal(CraftControllerState.CraftSettings, GlobalWorldController.Instance!.Player!.Craft.State);
    }
}
