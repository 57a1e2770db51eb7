/*
 * Runs single quest tasks in a story game, outside any quest controller, and checks their
 * progress, the messages they post and the rewards they pay. The main theory describes each case
 * as a line of short steps, which Do turns into inventory changes, direct calls on the task or bus
 * messages. The other tests cover paying a reward once, loading a collected task, and how reward
 * values are read.
 */
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Tests.World;
using static Driftisle.Tests.Quests.QuestRun;

namespace Driftisle.Tests.Quests;

/// <summary>The seven task kinds counting from the game's own events in a running story game, and their rewards.</summary>
public sealed class QuestTaskTests
{
    /// <summary>
    /// Columns are kind, target, amount, steps, expected progress and last message. A place task
    /// starts with what is missing from the inventory already counted: 2 wanted and 2 held begins
    /// at 0, so one placement gives 1, while 0 held begins at 2.
    /// </summary>
    [Theory]
    [InlineData("collect", "wood", 5, "give 7", 5, "goal_completed")]
    [InlineData("collect", "wood", 5, "give 3", 3, "progress_changed")]
    [InlineData("collect", "wood", 5, "give 3, drop 1", 2, "progress_changed")]
    [InlineData("collect", "wood", 5, "give 7, drop 6", 5, "goal_completed")]
    [InlineData("craft", "stone_axe", 5, "craft 3", 3, "progress_changed")]
    [InlineData("craft", "stone_axe", 2, "craft 1, craft other", 1, "progress_changed")]
    [InlineData("place_item", "campfire", 2, "activate holding 2, place", 1, "progress_changed")]
    [InlineData("place_item", "campfire", 2, "activate holding 0", 2, "activated")]
    [InlineData("interact", "wooden_chest@2", 1, "activate, tap wooden_chest, tap wooden_chest", 1, "goal_completed")]
    [InlineData("interact", "wooden_chest@2", 1, "activate, tap campfire", 0, "activated")]
    [InlineData("travel", "PlayerBaseIsland", 1, "activate", 1, "activated")]
    [InlineData("travel", "PlayerBigIsland", 1, "activate, arrive", 1, "goal_completed")]
    [InlineData("radio_upgrade", "base_island_radio", 1, "activate, upgrade", 1, "goal_completed")]
    [InlineData("pier_craft", "", 1, "activate, boat, boat", 1, "goal_completed")]
    public void Each_kind_counts_its_event(string type, string target, int amount, string steps, int progress, string lastEvent)
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        // A new game may hand out these items, and held ones would shift the counts, so each case
        // starts with none.
        foreach (string item in new[] { "wood", "campfire" })
        {
            Take(item, Count(item));
        }

        QuestTask task = QuestTask.Create(Task(type, target, amount))!;
        // Drops whatever was posted before the steps, so the last message checked below comes from
        // the steps themselves.
        run.Events.Clear();
        foreach (string step in steps.Split(", "))
        {
            Do(task, step);
        }

        Assert.Equal(progress, task.Progress);
        Assert.Equal(lastEvent, run.Events[^1]);
        Assert.Empty(run.Boot.Errors);
        task.Destroy();
    }

    [Fact]
    public void A_collected_reward_pays_experience_and_the_item_once_and_a_loaded_collected_task_shows_full_progress()
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        var task = (CollectTask)QuestTask.Create(Task("collect", "wood", 2, "{\"experience\": 25, \"item\": \"rope\", \"item_amount\": 3}"))!;
        int ropes = Count("rope");
        float experience = PlayerEntity.Skills.Experience;
        int level = PlayerEntity.Skills.Level;

        // Refused, since the goal has not been reached yet; the same call pays once the wood is
        // counted.
        Assert.False(task.TryCollectReward());
        Give("wood", 2);
        // No controller passes inventory changes on to this task, so the test has it recount by
        // hand.
        task.Recount(Inventory);
        Assert.True(task.TryCollectReward());
        Assert.False(task.TryCollectReward());

        Assert.Equal(ropes + 3, Count("rope"));
        // Gaining a level may lower the experience figure, so either a higher level or 25 more
        // points proves the payment.
        Assert.True(PlayerEntity.Skills.Level > level || PlayerEntity.Skills.Experience >= experience + 25);
        Assert.Equal("reward_collected", run.Events[^1]);
        // Collecting the reward does not use up the gathered wood.
        Assert.Equal(2, Count("wood"));

        task.UpdateSaveModel();
        var loaded = QuestTask.Create(Task("collect", "wood", 2))!;
        // The record says 0 but is marked as collected; the flag wins and the progress reads as
        // the full target of 2.
        loaded.LoadFromSave(new QuestTaskSaveModel(Driftisle.Platform.Json.JsonValue.Parse("{\"task_id\": \"collect_wood\", \"current_task_amount\": 0, \"reward_collected\": true}")));
        Assert.Equal(2, loaded.Progress);
    }

    /// <summary>
    /// Negative experience becomes 0. An item without an amount counts as one, while an amount
    /// written as 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, "")]
    [InlineData("{\"experience\": 10, \"item\": \"\"}", 10, "")]
    [InlineData("{\"experience\": -4, \"item\": \"rope\", \"item_amount\": 0}", 0, "rope x0")]
    [InlineData("{\"item\": \"rope\"}", 0, "rope x1")]
    public void The_reward_readers_clamp_and_default(string reward, int experience, string item)
    {
        QuestTask task = QuestTask.Create(Task("collect", "wood", 1, reward))!;

        Assert.Equal(experience, task.GetRewardExperience());
        // Folds item name and amount into one text such as "rope x1", so a single column can also
        // say that there is no item.
        Assert.Equal(item, task.Template.Reward.Item.Length == 0 ? string.Empty : task.Template.Reward.Item + " x" + task.GetRewardItemAmount());
        // When no item is expected, the reward item must be the null item; otherwise this line
        // demands nothing.
        Assert.True(task.GetRewardItem().IsNull || item.Length > 0);
    }

    /// <summary>
    /// Carries out one step: the first word picks the action and the rest are its arguments. A word
    /// without a case does nothing, so a misspelt step shows up only through wrong results.
    /// </summary>
    private static void Do(QuestTask task, string step)
    {
        string[] words = step.Split(' ');
        switch (words[0])
        {
            case "give":
                Give("wood", int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
                ((CollectTask)task).Recount(Inventory);
                break;
            case "drop":
                Take("wood", int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
                // A reached goal is not counted again. With a target of 5, "give 7, drop 6" leaves
                // one wood but keeps 5, whereas "give 3, drop 1" recounts to 2.
                if (!task.IsGoalReached())
                {
                    ((CollectTask)task).Recount(Inventory);
                }

                break;
            // Has to come before the plain craft case, which would try to read "other" as a
            // number. The torch is not the target, so the progress must not move.
            case "craft" when words[1] == "other":
                ((CraftTask)task).OnItemCrafted(Item("torch"), 1);
                break;
            case "craft":
                ((CraftTask)task).OnItemCrafted(Item("stone_axe"), int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture));
                break;
            // Matches the three words of "activate holding 2". The campfires are given first
            // because the task reads the inventory when it is activated.
            case "activate" when words.Length == 3:
                Give("campfire", int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture));
                task.EnsureActivated();
                break;
            case "activate":
                task.EnsureActivated();
                break;
            case "place":
                ((PlaceItemTask)task).OnItemPlaced(Item("campfire"));
                break;
            case "tap":
                // Takes the first entity whose unique id begins with the word, so the step need
                // not spell out the full id; First throws if the level has none.
                EntityController entity = LevelManager.Instance!.ObjectManager!.FindEntities(e => e.UniqueId.StartsWith(words[1], StringComparison.Ordinal)).First();
                EventBus.GetInstance().Post(new EventBusMessage(Topic.InteractionEvents, InteractionLogicComponent.PlayerStartInteraction, entity));
                break;
            case "arrive":
                // Only the message of a loaded scene is posted; the game itself stays on its first
                // island.
                EventBus.GetInstance().Post(new EventBusMessage(Topic.SceneLoading, SceneLoader.ON_SCENE_LOADED_MESSAGE_NAME, new SceneTypeRecord("PlayerBigIsland", GameSceneType.GameLevel)));
                break;
            case "upgrade":
                GlobalRadioModuleController radio = WorldRun.WorldRoot.Entities!.RadioModules.FindById("base_island_radio")!;
                // Hands over exactly what the next level costs, so that the upgrade asserted below
                // can go through.
                foreach (var need in radio.GetNextLevelRequirements())
                {
                    Inventory.AddOrDrop(need.Key, need.Value);
                }

                Assert.True(radio.TryUpgrade());
                break;
            case "boat":
                // The case runs this step twice with a target of 1, so the second boat must not
                // raise the progress further.
                EventBus.GetInstance().Post(new EventBusMessage(Topic.PierEvents, PierCraftTask.BoatCreatedOnPier, null));
                break;
        }
    }
}
