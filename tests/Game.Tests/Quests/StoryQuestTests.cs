/*
 * Checks the story quest controller through its whole course: a new game, reward collection,
 * chapter changes, saving, loading and continuing a slot. Tests start a run in a game mode and
 * then either use the player's own controller or build a second one over a small two-chapter
 * table, so that the shipped story's wording and amounts don't matter. Progress is driven by
 * inventory changes and by messages posted on the shared event bus. A controller built by a test
 * is shut down by that test before its run ends.
 */
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;
using static Driftisle.Tests.Quests.QuestRun;

namespace Driftisle.Tests.Quests;

/// <summary>The story of a story game: tasks in order, chapters advancing on reward collection, the record and its mends.</summary>
public sealed class StoryQuestTests
{
    /// <summary>
    /// Three task types follow each other in c1, and only the first task has a reward. The lone
    /// task of c2 names the island the player already stands on, so it is reached on activation,
    /// without a message.
    /// </summary>
    private const string TwoChapters = """
        {
          "c1": {"localized_title": "quest-chapter_1_title", "tasks": [
            {"task_id": "wood", "task_type": "collect", "target_item_name": "wood", "target_amount": 2, "reward": {"item": "campfire"}},
            {"task_id": "fire", "task_type": "place_item", "target_item_name": "campfire", "target_amount": 1},
            {"task_id": "axe", "task_type": "craft", "target_item_name": "stone_axe", "target_amount": 1}]},
          "c2": {"tasks": [{"task_id": "here", "task_type": "travel", "target_item_name": "PlayerBaseIsland"}]}
        }
        """;

    [Fact]
    public void The_shipped_story_starts_with_gathering_wood_and_its_reward_moves_on_to_the_axe()
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        var story = Assert.IsType<StoryQuestController>(PlayerEntity.Quests);
        QuestTask first = Assert.Single(story.GetActiveTasks());
        Assert.Equal("story_gather_wood", first.GetTaskId());
        Assert.True(story.GetChapters()[0].Tasks.Count >= 5);

        // Tops the wood up to five whatever the player already holds: with 2 in hand it gives 3.
        Give("wood", 5 - Count("wood"));
        Assert.True(first.IsGoalReached());
        // Counted just before collecting, so the difference of 3 further down is the reward alone.
        int stones = Count("stone");
        Assert.True(first.TryCollectReward());

        Assert.Equal(stones + 3, Count("stone"));
        Assert.Equal("story_craft_axe", Assert.Single(story.GetActiveTasks()).GetTaskId());
    }

    [Fact]
    public void Only_the_active_task_counts_and_the_last_reward_completes_the_chapter_and_opens_the_next()
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        // Wood and campfires already held would blur the counts below, so the test starts with
        // none of either.
        Take("campfire", Count("campfire"));
        Take("wood", Count("wood"));
        var story = new StoryQuestController(PlayerEntity, Stages(TwoChapters));
        // OnInitNewGame is the fresh start; the round-trip test below calls Load in its place.
        story.OnStart();
        story.OnInitNewGame();
        StoryChapter c1 = story.GetChapters()[0];
        QuestTask axe = c1.Tasks[2];

        // A craft for a later task does not count for it.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.CraftControllerEvents, "workbench_craft_finished", new Dictionary<ItemBase, int> { [Item("stone_axe")] = 1 }));
        Assert.Equal(0, axe.Progress);

        Give("wood", 2);
        Assert.True(c1.Tasks[0].TryCollectReward());
        Assert.Same(c1.Tasks[1], c1.ActiveTask);
        // The wood task's reward has just put a campfire in the inventory, yet the placing task
        // stays at 0: owning the item is not placing it.
        Assert.Equal(0, c1.Tasks[1].Progress);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.GroundPlacedItem, "groundplaced_item_placed", Item("campfire")));
        Assert.True(c1.Tasks[1].TryCollectReward());
        // The same message as the early one, which left the axe at 0; it counts now because the
        // axe is the active task.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.CraftControllerEvents, "workbench_craft_finished", new Dictionary<ItemBase, int> { [Item("stone_axe")] = 1 }));
        Assert.True(axe.IsGoalReached());
        // Reaching the last goal moves nothing on. The chapter changes only when the reward is
        // collected.
        Assert.Same(c1, story.ActiveChapter);

        // Opened this late so that it holds only what the last collection posts.
        using var log = new QuestEventLog();
        Assert.True(axe.TryCollectReward());

        // The order is the rule here: by the time ChapterCompleted is heard, the next chapter is
        // already active. Activated events are filtered out and anything after the first four is
        // left unchecked.
        Assert.Equal(
            new[] { "reward_collected", StoryChapter.ActiveTaskChanged, StoryQuestController.ActiveChapterChanged, StoryChapter.ChapterCompleted },
            log.Events.Where(e => e != QuestTask.Activated).Take(4));
        Assert.True(c1.Completed);
        Assert.Same(story.GetChapters()[1], story.ActiveChapter);
        Assert.True(story.GetChapters()[1].ActiveTask!.IsGoalReached());
        story.Shutdown();
    }

    [Fact]
    public void The_story_record_round_trips_a_completed_chapter_and_the_progress_of_the_next()
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        var story = new StoryQuestController(PlayerEntity, Stages(TwoChapters));
        // The record gives c1 no task entries and names a chapter, "gone", that the table doesn't
        // have.
        JsonValue completed = JsonValue.Parse("""{"type_id": "story", "story_chapters": [{"id": "c1", "is_completed": true}, {"id": "gone"}]}""");
        story.Load(PlayerQuestControllerSaveModel.FromJson(completed));

        Assert.True(story.GetChapters()[0].Completed);
        // A chapter loaded as completed rests on its last task, although no task progress was
        // stored for it.
        Assert.Same(story.GetChapters()[0].Tasks[2], story.GetChapters()[0].ActiveTask);
        Assert.Same(story.GetChapters()[1], story.ActiveChapter);
        string saved = story.CreateSaveModel().ToJson().ToJson();
        // A completed chapter is written without tasks, "gone" is dropped, and the travel task
        // already counts 1 of 1 with its reward still open.
        Assert.Equal(
            """{"type_id":"story","story_chapters":[{"id":"c1","is_completed":true,"task_save_models":[]},{"id":"c2","is_completed":false,"task_save_models":[{"task_id":"here","current_task_amount":1,"reward_collected":false}]}]}""",
            saved);
        story.Shutdown();

        var again = new StoryQuestController(PlayerEntity, Stages(TwoChapters));
        again.Load(PlayerQuestControllerSaveModel.FromJson(JsonValue.Parse(saved)));
        // Loading the saved text and saving again must give the same text, so nothing is lost or
        // added on the way.
        Assert.Equal(saved, again.CreateSaveModel().ToJson().ToJson());
        again.Shutdown();
    }

    /// <summary>
    /// The flag picks the game mode and with it the controller's kind. The cases are a story given
    /// a day record, a story given nothing, and a sandbox given a story record.
    /// </summary>
    [Theory]
    [InlineData(true, """{"type_id": "quest_day", "quest_day_save_models": [{"id": "day_1", "day_closed": true}]}""")]
    [InlineData(true, null)]
    [InlineData(false, """{"type_id": "story", "story_chapters": [{"id": "chapter_1", "is_completed": true}]}""")]
    public void A_record_of_the_other_kind_or_none_starts_the_controllers_own_kind_afresh_with_a_warning(bool story, string? record)
    {
        using QuestRun run = QuestRun.Start(story ? GameMode.Story : GameMode.Sandbox);
        QuestController quests = PlayerEntity.Quests!;
        // Cleared after the start, so a warning found below comes from Load.
        run.Boot.ClearLog();

        quests.Load(record == null ? null : PlayerQuestControllerSaveModel.FromJson(JsonValue.Parse(record)));

        Assert.Contains(run.Boot.Log, l => l.Type == Driftisle.Platform.LogType.Warning && l.Message.Contains("start afresh", StringComparison.Ordinal));
        Assert.Equal(story ? "story" : "quest_day", quests.CreateSaveModel().TypeId);
        // Take(1) lets the check hold for a controller with several active tasks, while Single
        // still fails if there are none.
        Assert.False(Assert.Single(quests.GetActiveTasks().Take(1)).RewardCollected);
    }

    [Fact]
    public void A_story_slot_saved_without_its_quest_record_continues_with_the_story_from_its_start()
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        Give("wood", 5);
        // Moves the story past its first task; otherwise a restart could not be told from kept
        // progress.
        Assert.True(PlayerEntity.Quests!.GetActiveTasks()[0].TryCollectReward());
        WorldRun.WorldRoot.ExitToMainMenu();
        SaveLoadManager saves = SaveLoadManager.Instance!;
        JsonValue slot = JsonValue.Parse(saves.ReadActiveSlotText());
        // Remove returning true proves the slot did hold a quest record, so the continued game
        // really lacks one.
        Assert.True(slot["PlayerSaveModel"]!.Remove("PlayerQuestController"));
        saves.WriteActiveSlotTextNow(slot.ToJson());
        saves.ResetSavedGame();

        GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        run.Boot.RunUntil(() => run.Boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
        WorldRun.Start(run.Boot, newGame: false, GameMode.Story);
        WorldRun.WaitForLevel(run.Boot, "PlayerBaseIsland");

        Assert.Empty(run.Boot.Errors);
        // The first task is active again, although its reward was collected before the exit.
        Assert.Equal("story_gather_wood", Assert.Single(PlayerEntity.Quests!.GetActiveTasks()).GetTaskId());
    }
}
