/*
 * Checks the help panel's tabs, highlights and pooled rows against the help table in
 * GameDataRegistry. The first test comes in through the HUD button, the second opens the panel
 * directly and switches between a long and a short page. Both read the visible page through Shown,
 * which looks at the grid's children and not at the pool.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Help;

/// <summary>The HUD's help button opens the help panel on its first tab; tabs show their pages from the help table with
/// pooled rows of alternating looks.</summary>
public sealed class HelpPanelTests
{
    [Fact]
    public void The_help_button_opens_the_help_panel_on_the_common_tab_whose_highlight_grows_in()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiCommonHudPanel hud = PlayerRun.Player.UiComponent!.CommonHudPanel!;

        hud.OnHelpButton();
        // The second press comes before any frame has run and must not stack a second panel, which
        // Assert.Single below verifies.
        hud.OnHelpButton();
        boot.Tick();

        UiHelpPanel panel = Assert.IsType<UiHelpPanel>(Assert.Single(DisplayManager.Instance!.CurrentScreen()!.DialogViews));
        Assert.Equal("common", panel.SelectedCategory);
        Assert.Same(panel.CommonCategoryButton, panel.SelectedButton);
        Transform highlight = UiHelpPanel.Highlight(panel.CommonCategoryButton!)!;
        // One frame after opening, the highlight is still growing, so its height lies strictly
        // between 0 and 1; it is full only after HighlightSeconds.
        Assert.InRange(highlight.LocalScale.Y, 0.01f, 0.99f);
        boot.Host.RunSeconds(UiHelpPanel.HighlightSeconds + 0.1f);
        Assert.Equal(1f, highlight.LocalScale.Y, 0.001f);
        Assert.Equal(0f, UiHelpPanel.Highlight(panel.InventoryCategoryButton!)!.LocalScale.Y, 0.001f);

        IReadOnlyList<HelpEntryTemplate> common = GameDataRegistry.HelpCategories["common"].Entries;
        Assert.Equal(common.Select(e => Localization.Get(e.LocalizedText)), Shown(panel).Select(r => r.HelpText!.Text));
        // The comparison above would also pass if both sides returned an untranslated key, so
        // texts with the key prefix are ruled out here.
        Assert.DoesNotContain(Shown(panel), r => r.HelpText!.Text.StartsWith("ui-", StringComparison.Ordinal));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_shorter_page_hides_the_pooled_rows_it_does_not_need_and_a_longer_one_shows_them_again()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        UiHelpPanel panel = (UiHelpPanel)DisplayManager.Instance!.OpenDialog(UiHelpPanel.PANEL_NAME, null)!;
        boot.Tick();
        int common = GameDataRegistry.HelpCategories["common"].Entries.Count;
        int inventory = GameDataRegistry.HelpCategories["inventory"].Entries.Count;
        // The test rests on this: only a shorter second page leaves rows over.
        Assert.True(common > inventory);
        // A copy of the pool, kept to prove that later pages reuse the same rows in the same
        // order.
        List<UiHelpDialogListItemView> rows = panel.Rows.ToList();

        panel.SelectCategory("inventory", panel.InventoryCategoryButton);
        boot.Tick();
        Assert.Equal(inventory, Shown(panel).Count);
        Assert.Equal(rows, panel.Rows);
        // Surplus rows are moved out of the grid to the inactive root, not destroyed, ready for a
        // longer page.
        Assert.All(rows.Skip(inventory), r => Assert.Same(panel.InactiveRoot!.Transform, r.Transform.Parent));
        Assert.Equal(GameDataRegistry.HelpCategories["inventory"].Entries, Shown(panel).Select(r => r.Entry));

        panel.SelectCategory("common", panel.CommonCategoryButton);
        boot.Tick();
        Assert.Equal(rows, Shown(panel));
        // Looks alternate by position: rows 0, 2, 4 use the first asset and 1, 3, 5 the second.
        // The "(Clone)" suffix of instantiated objects is removed before comparing.
        Assert.Equal(
            rows.Select((_, i) => i % 2 == 0 ? UiHelpPanel.FIRST_ROW_ASSET_NAME : UiHelpPanel.SECOND_ROW_ASSET_NAME),
            rows.Select(r => r.GameObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)));
        Assert.All(UiHelpPanel.Categories, c => Assert.True(GameDataRegistry.HelpCategories.ContainsKey(c), c));
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Returns the active rows in grid order, which is the order on screen. Every child of the grid
    /// is expected to carry the row component.
    /// </summary>
    private static List<UiHelpDialogListItemView> Shown(UiHelpPanel panel) =>
        panel.Grid!.Transform.Children.Select(c => c.GameObject.GetComponent<UiHelpDialogListItemView>()!).Where(r => r.GameObject.ActiveSelf).ToList();
}
