/*
 * Checks two player dialogs, each opened through DisplayManager and given a frame before it is
 * read. LevelUpDialogView takes the new level from a parameter map and lists the rewards of the
 * level before it. UiGameHelpView moves between three states, Categories, Items and SelectedItem,
 * where choosing goes one state deeper and back returns one. The last test walks that path for
 * each topic to prove that its page has real texts.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.Dialogs;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Help;

/// <summary>The level-up dialog with the rewards of the level just completed, and the topic help dialog's way from
/// categories to topics and back.</summary>
public sealed class PlayerDialogTests
{
    [Fact]
    public void A_level_up_to_level_two_shows_the_rewards_of_level_ones_definition_and_closes_with_ok()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // The dialog is told the new level, 2, but the rewards belong to the level just finished,
        // so the expected values come from level 1.
        PlayerLevelDefinition first = GameDataRegistry.PlayerLevels!.GetLevel(1);

        var dialog = (LevelUpDialogView)DisplayManager.Instance!.OpenDialog(LevelUpDialogView.DIALOG_NAME, new Dictionary<string, object> { [LevelUpDialogView.NEW_LEVEL_PARAMETER_NAME] = 2 })!;
        boot.Tick();

        Assert.Equal("2", dialog.LevelLabel!.Text);
        // One row is for the points and comes first, then one for each item: a level with two
        // items would show three rows.
        Assert.Equal(1 + first.ItemReward.Count, dialog.Rewards.Count);
        Assert.Equal(first.PointsReward.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.Rewards[0].CountLabel!.Text);
        // The hint is enabled only when the level gives items, not for points alone.
        Assert.Equal(first.ItemReward.Count > 0, dialog.HintLabel!.Enabled);

        ((IUiEventHandler)UiEventListener.Get(dialog.OkButton!)).OnUiClick();
        boot.Tick();
        // A closed dialog may be either destroyed or released, so both count as closed.
        Assert.True(dialog.IsDestroyed || dialog.IsReleased);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Without_a_parameter_map_the_level_up_dialog_shows_no_rewards()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // With a null map there is no level to look up; the dialog must still open, without
        // rewards and without an error.
        var dialog = (LevelUpDialogView)DisplayManager.Instance!.OpenDialog(LevelUpDialogView.DIALOG_NAME, null)!;
        boot.Tick();

        Assert.Empty(dialog.Rewards);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_hunting_category_shows_two_topics_and_back_from_a_topic_shows_them_again()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var help = (UiGameHelpView)DisplayManager.Instance!.OpenDialog(UiGameHelpView.DIALOG_NAME, null)!;
        boot.Tick();
        Assert.Equal(HelpScreenState.Categories, help.State);
        Assert.Equal(7, help.Categories.Count);
        // The six topic buttons exist before a category is chosen and are shared by the
        // categories, which show or hide them as needed.
        Assert.Equal(6, help.TopicButtons.Count);
        Assert.False(help.BackButton!.ActiveSelf);
        List<ButtonController> categories = help.CategoryButtonsGrid!.Transform.Children.Select(c => c.GameObject.GetComponent<ButtonController>()!).ToList();
        Assert.Equal("Hunting", categories[1].Label!.Text);

        help.OnCategoryButton(categories[1].GameObject);
        Assert.Equal(HelpScreenState.Items, help.State);
        // Hunting has two topics, so the first two buttons are filled and the other four are
        // hidden.
        Assert.Equal(new[] { true, true, false, false, false, false }, help.TopicButtons.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(new[] { "help_hunt-common", "help_hunt-paw_button" }, help.TopicButtons.Take(2).Select(b => b.ContentKey));
        Assert.True(help.BackButton.ActiveSelf);

        help.OnTopicButton(help.TopicButtons[1].GameObject);
        Assert.Equal(HelpScreenState.SelectedItem, help.State);
        Assert.False(help.CategoryItemsGrid!.GameObject.ActiveSelf);

        // Back from a topic stops at the topic list; it takes a second press to reach the
        // categories, where the back button disappears.
        help.OnBackButton();
        Assert.Equal(HelpScreenState.Items, help.State);
        Assert.Equal(2, help.TopicButtons.Count(b => b.GameObject.ActiveSelf));

        help.OnBackButton();
        Assert.Equal(HelpScreenState.Categories, help.State);
        Assert.True(help.CategoryButtonsGrid.GameObject.ActiveSelf);
        Assert.False(help.BackButton.ActiveSelf);

        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Every_topic_of_every_category_opens_its_page_with_its_title_and_text()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        var help = (UiGameHelpView)DisplayManager.Instance!.OpenDialog(UiGameHelpView.DIALOG_NAME, null)!;
        boot.Tick();
        List<ButtonController> categories = help.CategoryButtonsGrid!.Transform.Children.Select(c => c.GameObject.GetComponent<ButtonController>()!).ToList();
        var pages = new List<string>();
        // The category buttons and help.Topics run in the same order, so index c picks the button
        // and its topics together.
        for (int c = 0; c < categories.Count; c++)
        {
            help.OnCategoryButton(categories[c].GameObject);
            for (int t = 0; t < help.Topics[c].Count; t++)
            {
                string topic = help.Topics[c][t];
                // Topic t sits on button t, so a category may not have more topics than there are
                // buttons.
                help.OnTopicButton(help.TopicButtons[t].GameObject);
                boot.Tick();
                GameObject page = Assert.IsType<GameObject>(help.Content);
                Assert.Same(help.ContentPlacer!.Transform, page.Transform.Parent);
                string[] texts = page.GetComponentsInChildren<UiLabel>().Select(l => l.Text).ToArray();
                // A page has exactly two labels, the title first and then the body, whose key is
                // the topic plus "_text".
                Assert.Equal(new[] { Localization.Get(topic), Localization.Get(topic + "_text") }, texts);
                // Matching the lookup is not enough, since it could return an empty text or the
                // key itself for both.
                Assert.DoesNotContain(texts, text => text.StartsWith("help_", StringComparison.Ordinal) || text.Length == 0);
                pages.Add(topic);
                // Back drops the page, so Content must be null before the next topic is opened.
                help.OnBackButton();
                Assert.Null(help.Content);
            }

            help.OnBackButton();
        }

        // Counting distinct names keeps a topic listed in two categories from hiding a missing
        // one.
        Assert.Equal(26, pages.Distinct().Count());
        Assert.Empty(boot.Errors);
    }
}
