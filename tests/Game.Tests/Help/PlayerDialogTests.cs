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
        PlayerLevelDefinition first = GameDataRegistry.PlayerLevels!.GetLevel(1);

        var dialog = (LevelUpDialogView)DisplayManager.Instance!.OpenDialog(LevelUpDialogView.DIALOG_NAME, new Dictionary<string, object> { [LevelUpDialogView.NEW_LEVEL_PARAMETER_NAME] = 2 })!;
        boot.Tick();

        Assert.Equal("2", dialog.LevelLabel!.Text);
        Assert.Equal(1 + first.ItemReward.Count, dialog.Rewards.Count);
        Assert.Equal(first.PointsReward.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.Rewards[0].CountLabel!.Text);
        Assert.Equal(first.ItemReward.Count > 0, dialog.HintLabel!.Enabled);

        ((IUiEventHandler)UiEventListener.Get(dialog.OkButton!)).OnUiClick();
        boot.Tick();
        Assert.True(dialog.IsDestroyed || dialog.IsReleased);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Without_a_parameter_map_the_level_up_dialog_shows_no_rewards()
    {
        using var boot = PlayerRun.StartOnBigIsland();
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
        Assert.Equal(6, help.TopicButtons.Count);
        Assert.False(help.BackButton!.ActiveSelf);
        List<ButtonController> categories = help.CategoryButtonsGrid!.Transform.Children.Select(c => c.GameObject.GetComponent<ButtonController>()!).ToList();
        Assert.Equal("Hunting", categories[1].Label!.Text);

        help.OnCategoryButton(categories[1].GameObject);
        Assert.Equal(HelpScreenState.Items, help.State);
        Assert.Equal(new[] { true, true, false, false, false, false }, help.TopicButtons.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(new[] { "help_hunt-common", "help_hunt-paw_button" }, help.TopicButtons.Take(2).Select(b => b.ContentKey));
        Assert.True(help.BackButton.ActiveSelf);

        help.OnTopicButton(help.TopicButtons[1].GameObject);
        Assert.Equal(HelpScreenState.SelectedItem, help.State);
        Assert.False(help.CategoryItemsGrid!.GameObject.ActiveSelf);

        help.OnBackButton();
        Assert.Equal(HelpScreenState.Items, help.State);
        Assert.Equal(2, help.TopicButtons.Count(b => b.GameObject.ActiveSelf));

        help.OnBackButton();
        Assert.Equal(HelpScreenState.Categories, help.State);
        Assert.True(help.CategoryButtonsGrid.GameObject.ActiveSelf);
        Assert.False(help.BackButton.ActiveSelf);

        // The topics' own content pages are not authored yet: asking for one is all a topic does today.
        Assert.Equal(new[] { "help_hunt-paw_button not exist in path" }, boot.Errors);
    }
}
