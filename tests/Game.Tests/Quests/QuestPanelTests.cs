/*
 * Taps through the quest widgets of the HUD and the panels behind them in a running game, then
 * reads what is shown, selected and paid. Objects are found by their path in the UI tree, and
 * ticks are run after a tap before the result is read. Sandbox games cover the day widget and its
 * panel, story games the chapter panel, its craft tip and the task titles.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.QuestUi;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Quests.QuestRun;

namespace Driftisle.Tests.Quests;

/// <summary>The quest HUD widgets and panels driven with taps, as a player reaches them.</summary>
public sealed class QuestPanelTests
{
    /// <summary>
    /// Shared start of the widget paths; it ends in a slash, so the tests append "Day/..." or
    /// "Story/..." directly. Renaming an object along this path breaks the lookups.
    /// </summary>
    private const string Hud = "UiRoot/GamePlayScreen/PanelsRoot/PlayerHudPanel/QuestsHud/";

    [Fact]
    public void The_day_widget_opens_the_day_panel_where_a_locked_day_stays_closed_and_a_reached_task_pays_at_a_tap()
    {
        using QuestRun run = QuestRun.Start(GameMode.Sandbox);
        Assert.False(UiInput.Find(run.Boot.Engine, Hud + "Story")!.ActiveInHierarchy);
        // Ten wood reach the goal of the first day's wood task, so after a tick the widget offers
        // the reward instead of showing progress.
        Give("wood", 10);
        run.Boot.Tick();
        UiLabel hudProgress = PlayerRun.HudPanel.QuestsHudWidget!.DayQuestHudWidget!.FullView!.TaskProgress!;
        Assert.Equal(Localization.Get("ui-collect_reward_for_task"), hudProgress.Text);

        UiInput.Tap(run.Boot.Engine, Hud + "Day/Full/Frame");
        run.Boot.Tick(2);
        UiDayQuestPanel panel = UiInput.Find(run.Boot.Engine, "UiRoot/GamePlayScreen/PanelsRoot/DayQuestPanel")!.GetComponent<UiDayQuestPanel>()!;
        Assert.True(panel.Shown);
        QuestDay first = panel.SelectedDay!;
        // Row 1 is the second day, still locked while the first is open. The tap on it must
        // neither change the selected day nor close the panel.
        UiDayQuestView locked = panel.AllDayQuestWidget!.Rows[1];
        UiInput.Tap(run.Boot.Engine, UiInput.PathOf(locked.GameObject));
        run.Boot.Tick(2);
        Assert.Same(first, panel.SelectedDay);

        // Counted just before the tap, so the check further down sees only the two bananas of the
        // reward.
        int bananas = Count("banana");
        Assert.True(panel.Shown);
        UiInput.Tap(run.Boot.Engine, UiInput.PathOf(panel.SelectedDayQuestWidget!.Rows[0].GameObject));
        run.Boot.Tick(2);

        Assert.True(first.Tasks[0].RewardCollected);
        Assert.Equal(bananas + 2, Count("banana"));
        // Collecting reorders the rows: the task tapped in the first row is now found in the last.
        Assert.Same(first.Tasks[0], panel.SelectedDayQuestWidget.Rows[^1].Task);
    }

    [Fact]
    public void The_day_widget_folds_to_its_small_button_and_stays_folded_when_the_hud_comes_back()
    {
        using QuestRun run = QuestRun.Start(GameMode.Sandbox);
        UiDayQuestHudWidget day = PlayerRun.HudPanel.QuestsHudWidget!.DayQuestHudWidget!;

        UiInput.Tap(run.Boot.Engine, Hud + "Day/Full/Frame/FoldButton");
        run.Boot.Tick(2);
        // Hiding and showing the HUD must not reset the fold, so the full view has to remain
        // inactive afterwards.
        PlayerRun.HudPanel.Hide();
        PlayerRun.HudPanel.Show(null);

        Assert.False(day.IsFull);
        Assert.True(day.SmallView!.Shown);
        Assert.False(day.FullView!.GameObject.ActiveSelf);
        UiInput.Tap(run.Boot.Engine, Hud + "Day/Small/OpenButton/UnfoldButton");
        run.Boot.Tick(2);
        Assert.True(day.FullView.Shown);
    }

    /// <summary>
    /// The amount is what is left to make, but at least one: 5 - 2 gives 3, 5 - 4 gives 1, and 5 -
    /// 5 would give 0 and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(5, 4, 1)]
    [InlineData(5, 5, 1)]
    public void The_story_panel_reads_the_current_task_and_its_craft_tip_sets_the_amount_still_to_make(int target, int progress, int amount)
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        Assert.False(UiInput.Find(run.Boot.Engine, Hud + "Day")!.ActiveInHierarchy);
        UiInput.Tap(run.Boot.Engine, Hud + "Story/Quest/PanelButton");
        run.Boot.Tick(2);
        UiStoryQuestPanel panel = UiInput.Find(run.Boot.Engine, "UiRoot/GamePlayScreen/PanelsRoot/StoryQuestPanel")!.GetComponent<UiStoryQuestPanel>()!;
        Assert.True(panel.Shown);
        Assert.Equal(Localization.Get("quest-chapter_1_title") + ". " + Localization.Get("story_gather_wood"), panel.SelectedStoryChapterWidget!.StoryChapterTitle!.Text);
        // The chapter opens with a gathering task, for which the tip has no craft button; the
        // craft task further down makes the button appear.
        Assert.False(panel.SelectedStoryChapterWidget.StoryChapterQuestTipView!.ShowCraftPanelButton!.ActiveSelf);

        // This task belongs to no controller. It is handed straight to the tip view, so each
        // target and progress can be tried without playing the story up to a craft task.
        var craft = (CraftTask)QuestTask.Create(Task("craft", "stone_axe", target))!;
        craft.OnItemCrafted(Item("stone_axe"), progress);
        UiStoryChapterQuestTipView tips = panel.SelectedStoryChapterWidget.StoryChapterQuestTipView;
        tips.ShowFor(craft);
        Assert.True(tips.ShowCraftPanelButton!.ActiveSelf);
        UiInput.Tap(run.Boot.Engine, UiInput.PathOf(tips.ShowCraftPanelButton));
        run.Boot.Tick(2);

        // The tap does two things: it closes the quest panel and picks the item, with its amount,
        // in the player's crafting.
        Assert.False(panel.Shown);
        Assert.Equal("stone_axe", PlayerEntity.Craft.SelectedItem!.Name);
        Assert.Equal(amount, PlayerEntity.Craft.SelectedItem.Amount);
    }

    /// <summary>
    /// The flag chooses between the story wording and that of the day rows. Day rows have no title
    /// for an interact task, so the last case expects an empty text.
    /// </summary>
    [Theory]
    [InlineData("pier_craft", "", true, "Build a boat on a pier")]
    [InlineData("travel", "PlayerBigIsland", true, "Travel to \"BIG ISLAND\"")]
    [InlineData("interact", "x", false, "")]
    public void Task_titles_name_the_target_by_kind_and_day_rows_know_only_the_item_kinds(string type, string target, bool story, string title)
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        QuestTask task = QuestTask.Create(Task(type, target, 1))!;

        Assert.Equal(title, QuestTaskTexts.Title(task, story), ignoreCase: true);
        // Ties the two outcomes together: the error must be logged exactly when the title is
        // empty, so a stray error in the other cases fails as well.
        Assert.Equal(title.Length == 0, run.Boot.Errors.Any(e => e.Contains("Unexpected task type Interact", StringComparison.Ordinal)));
    }
}
