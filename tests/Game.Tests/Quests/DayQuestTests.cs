/*
 * Drives the day quest controller, and in one test the story controller, inside a running sandbox
 * game by posting bus messages and changing the inventory, then reads task progress, posted events
 * and the save record. QuestRun starts the game, notes the quest messages and lends its helpers
 * through the static using. Some tests use the controller the player already has; others build
 * their own from a small JSON table and shut it down at the end. Such a controller needs
 * OnInitNewGame, Load or SelectActiveDay before its active day is read.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform.Json;
using static Driftisle.Tests.Quests.QuestRun;

namespace Driftisle.Tests.Quests;

/// <summary>The day quests of a sandbox game: counting in the active day, reward collection, the rollover, the record.</summary>
public sealed class DayQuestTests
{
    /// <summary>
    /// The two axe tasks share an item but differ in target, so one craft must count in both and
    /// stop at 3 in the first. Only the wood task carries a reward, which lets the rope count show
    /// exactly what was paid.
    /// </summary>
    private const string TwoDays = """
        {
          "d1": {"localized_title": "quest-day_1_title", "tasks": [
            {"task_id": "wood", "task_type": "collect", "target_item_name": "wood", "target_amount": 5, "reward": {"experience": 5, "item": "rope", "item_amount": 2}},
            {"task_id": "axe_a", "task_type": "craft", "target_item_name": "stone_axe", "target_amount": 3},
            {"task_id": "axe_b", "task_type": "craft", "target_item_name": "stone_axe", "target_amount": 5},
            {"task_id": "fire", "task_type": "place_item", "target_item_name": "campfire", "target_amount": 1}]},
          "d2": {"tasks": [{"task_id": "stone", "task_type": "collect", "target_item_name": "stone", "target_amount": 50}]}
        }
        """;

    [Fact]
    public void The_shipped_sandbox_game_counts_gathered_wood_in_the_first_day()
    {
        using QuestRun run = QuestRun.Start(GameMode.Sandbox);
        var quests = Assert.IsType<DayQuestController>(PlayerEntity.Quests);
        Assert.Equal(10, quests.GetDays().Count);
        QuestTask wood = quests.GetActiveDay()!.GetFocusedTask()!;
        Assert.Equal("day_1", quests.GetActiveDay()!.GetId());
        // The task may already hold progress when the level is up, so the expectation starts from
        // this figure and is capped at 10: from 0 it becomes 3, from 8 it would become 10.
        int before = wood.Progress;

        Give("wood", 3);

        Assert.Equal(Math.Min(10, before + 3), wood.Progress);
        Assert.Contains(DayQuestController.QuestTaskChanged, run.Events);
    }

    [Fact]
    public void Crafts_and_placements_count_in_the_active_day_and_the_last_reward_opens_the_next_day()
    {
        using QuestRun run = QuestRun.Start(GameMode.Sandbox);
        var quests = new DayQuestController(PlayerEntity, Stages(TwoDays));
        quests.OnInitNewGame();
        QuestDay day = quests.GetActiveDay()!;
        // Removes the wood the player starts with, so that the progress of 0 expected after the
        // first craft holds.
        Take("wood", Count("wood"));

        EventBus.GetInstance().Post(new EventBusMessage(Topic.CraftControllerEvents, CraftController.CraftFinished, CraftOf("stone_axe", 3)));
        Assert.Equal(new[] { 0, 3, 3, 0 }, day.Tasks.Select(t => t.Progress));
        // The task at index 1 has reached 3 of 3 and holds the focus, although the wood task
        // before it is still unfinished.
        Assert.Equal(1, day.FocusedTaskIndex);
        // A workbench reports its crafts under another message name and with a dictionary of items
        // and counts. Two more axes leave the first axe task at its cap of 3 and bring the second
        // from 3 to 5.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.CraftControllerEvents, "workbench_craft_finished",
            new Dictionary<Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items.ItemBase, int> { [Item("stone_axe")] = 2 }));
        EventBus.GetInstance().Post(new EventBusMessage(Topic.GroundPlacedItem, GroundPlacedItemPlacer.GroundPlacedItemPlacedName, Item("campfire")));
        // Seven wood against a target of 5: progress stops at 5.
        Give("wood", 7);
        Assert.Equal(new[] { 5, 3, 5, 1 }, day.Tasks.Select(t => t.Progress));

        // An unreached task or another day's task pays nothing.
        Assert.False(quests.CollectReward(quests.GetDays()[1], quests.GetDays()[1].Tasks[0]));
        int ropes = Count("rope");
        // Collects three of the four rewards, so the day must stay active. Of these only the wood
        // task pays an item, hence exactly two ropes more.
        foreach (QuestTask task in day.Tasks.Take(3))
        {
            Assert.True(quests.CollectReward(day, task));
        }

        Assert.Equal(ropes + 2, Count("rope"));
        Assert.Same(day, quests.GetActiveDay());
        // Clears what was noted so far, so the list below holds just the messages of the last
        // collection, in order: the reward, the task change, then the day change.
        run.Events.Clear();
        Assert.True(quests.CollectReward(day, day.Tasks[3]));

        Assert.Equal(new[] { "reward_collected", DayQuestController.QuestTaskChanged, DayQuestController.DayQuestChanged }, run.Events);
        Assert.Equal("d2", quests.GetActiveDay()!.GetId());
        Assert.True(day.IsComplete());

        // The record: the closed day without tasks, the open one with its progress; both come back.
        Give("stone", 4);
        // The model is written to text and parsed again, so the check covers the JSON form and not
        // just the objects in memory.
        JsonValue saved = JsonValue.Parse(quests.CreateSaveModel().ToJson().ToJson());
        Assert.Equal("quest_day", saved["type_id"]!.AsString);
        Assert.Equal("""{"id":"d1","day_closed":true,"task_save_models":[]}""", saved["quest_day_save_models"]![0].ToJson());
        // Shut down before the second controller is built, so the two never answer the same
        // messages side by side.
        quests.Shutdown();

        var loaded = new DayQuestController(PlayerEntity, Stages(TwoDays));
        loaded.Load(PlayerQuestControllerSaveModel.FromJson(saved));
        Assert.Equal("d2", loaded.GetActiveDay()!.GetId());
        // The record of a closed day lists no tasks, so loading has to mark them as reached and
        // collected from the day_closed flag alone.
        Assert.All(loaded.GetDays()[0].Tasks, t => Assert.True(t.RewardCollected && t.IsGoalReached()));
        // The inventory count is far below the target of 50, so no cap comes into play and the
        // progress equals the stone held.
        Assert.Equal(Count("stone"), loaded.GetActiveDay()!.Tasks[0].Progress);
        loaded.Shutdown();
    }

    [Fact]
    public void When_every_day_is_complete_the_last_stays_active_and_a_task_of_another_kind_does_not_count_there()
    {
        using QuestRun run = QuestRun.Start(GameMode.Sandbox);
        var quests = new DayQuestController(PlayerEntity, Stages("""{"only": {"tasks": [{"task_id": "t", "task_type": "interact", "target_item_name": "wooden_chest@2"}]}}"""));
        quests.OnInitNewGame();
        // The message carries no entity, so there is nothing to match against the target and the
        // progress stays at 0.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.InteractionEvents, InteractionLogicComponent.PlayerStartInteraction, null));
        Assert.Equal(0, quests.GetActiveDay()!.Tasks[0].Progress);

        // A day without tasks counts as complete. Selection therefore passes over "a" and, with no
        // open day left, settles on the last one, "b", posting a single day change.
        var empty = new DayQuestController(PlayerEntity, Stages("""{"a": {"tasks": []}, "b": {"tasks": []}}"""));
        run.Events.Clear();
        empty.SelectActiveDay();
        Assert.Equal("b", empty.GetActiveDay()!.GetId());
        Assert.Equal(new[] { DayQuestController.DayQuestChanged }, run.Events);
        quests.Shutdown();
        empty.Shutdown();
    }

    [Fact]
    public void The_interact_task_finds_the_supply_box_by_its_quest_id_and_counts_a_tap_on_it()
    {
        using QuestRun run = QuestRun.Start(GameMode.Sandbox);
        QuestTask task = QuestTask.Create(Task("interact", "quest_supply_box", 1))!;
        task.EnsureActivated();
        QuestObjectLogicComponent box = task.FindQuestObject()!;
        Assert.Null(QuestTask.Create(Task("interact", "nothing_here", 1))!.FindQuestObject());
        // The id is a valid one here, but a collect task has no quest object, so the kind of the
        // task decides as well as the target.
        Assert.Null(QuestTask.Create(Task("collect", "quest_supply_box", 1))!.FindQuestObject());

        // Stands in for a player's tap: the task matches the entity in the message, so the box's
        // own entity has to be passed.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.InteractionEvents, InteractionLogicComponent.PlayerStartInteraction, box.GetEntity()));

        Assert.True(box.IsShownOnMap());
        Assert.Equal(1, task.Progress);
        Assert.Equal("goal_completed", run.Events[^1]);
    }

    [Fact]
    public void The_navigator_target_is_the_quest_object_of_the_current_task_and_none_once_it_is_collected()
    {
        using QuestRun run = QuestRun.Start(GameMode.Sandbox);
        // The sandbox player owns a day controller, so the story controller is built by hand and
        // started with OnStart and then OnInitNewGame before it is asked for a target.
        var story = new StoryQuestController(PlayerEntity, Stages("""{"c": {"tasks": [{"task_id": "box", "task_type": "interact", "target_item_name": "quest_supply_box"}]}}"""));
        story.OnStart();
        story.OnInitNewGame();
        QuestObjectLogicComponent target = story.FindQuestMarkerTarget()!;
        Assert.Equal("quest_supply_box", target.GetId());
        // The player's own day controller gives no marker target.
        Assert.Null(Assert.IsType<DayQuestController>(PlayerEntity.Quests).FindQuestMarkerTarget());

        EventBus.GetInstance().Post(new EventBusMessage(Topic.InteractionEvents, InteractionLogicComponent.PlayerStartInteraction, target.GetEntity()));
        // The tap above reached the goal of the task; collecting its reward is what takes the
        // marker away.
        Assert.True(story.GetActiveTasks()[0].TryCollectReward());

        Assert.Null(story.FindQuestMarkerTarget());
        story.Shutdown();
    }

    /// <summary>
    /// Builds the payload of a finished craft. The amount is set on the craftable before the
    /// process is made from it, and the quest tasks count that amount: 3 here adds 3 to the
    /// progress.
    /// </summary>
    private static CraftProcess CraftOf(string item, int amount)
    {
        CraftableItem craftable = PlayerEntity.Craft.FindCraftableItem(item)!;
        craftable.Amount = amount;
        return new CraftProcess(craftable);
    }
}
