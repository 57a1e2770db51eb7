/*
 * Reads the shipped day and story quest tables after a boot to the main menu and checks the names
 * in them against the item, scene, sprite and text data of the game. The first test gathers
 * mismatches in a list and fails once at the end, so a single run reports them together. The
 * second follows the link from the loot of the supply box to the ids of the story tasks.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.SpiteAtlasManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.Quests;

/// <summary>The shipped day quests and story: what they name exists, and every text is there in every language.</summary>
public sealed class QuestContentTests
{
    [Fact]
    public void Ten_days_of_item_tasks_and_a_story_walking_the_main_road_name_only_what_exists_in_every_language()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        IReadOnlyList<QuestStageTemplate> days = QuestStageTemplate.ReadTable(ReferencesNames.PlayerQuestTasks);
        IReadOnlyList<QuestStageTemplate> story = QuestStageTemplate.ReadTable(ReferencesNames.PlayerStoryQuestTasks);
        var problems = new List<string>();

        Assert.True(days.Count >= 10);
        // Day quests are held to these three kinds; a day task of another kind fails here before
        // its names are looked at.
        Assert.All(days.SelectMany(d => d.Tasks), t => Assert.Contains(t.TaskType, new[] { TaskType.Collect, TaskType.Craft, TaskType.PlaceItem }));
        Assert.True(story[0].Tasks.Count >= 5);
        // Pins the kinds and order of the first chapter's opening five tasks, so inserting or
        // moving one among them fails the test.
        Assert.Equal(
            new[] { TaskType.Collect, TaskType.Craft, TaskType.PlaceItem, TaskType.Collect, TaskType.Travel },
            story[0].Tasks.Take(5).Select(t => t.TaskType));

        var keys = new List<string>();
        foreach (QuestStageTemplate stage in days.Concat(story))
        {
            keys.Add(stage.LocalizedTitle);
            keys.Add(stage.LocalizedDescription);
            Assert.NotEmpty(stage.Tasks);
            foreach (QuestTaskTemplate task in stage.Tasks)
            {
                // The "or" parts form one pattern that ends before the "&&", so the item lookup
                // applies to all three kinds. An unknown name is recognised by IsNull on the
                // returned item, not by a null reference.
                if (task.TaskType is TaskType.Collect or TaskType.Craft or TaskType.PlaceItem && ItemBaseManager.GetInstance().GetItem(task.TargetItemName).IsNull)
                {
                    problems.Add(task.TaskId + " names the item " + task.TargetItemName);
                }

                // The target of a travel task is the key of a scene, not of an item, so it is
                // looked up in the scene registry.
                if (task.TaskType == TaskType.Travel
                    && !GameDataRegistry.Scenes.ContainsKey(task.TargetItemName))
                {
                    problems.Add(task.TaskId + " travels to " + task.TargetItemName);
                }

                // An empty item name means that the task rewards no item, so there is nothing to
                // look up.
                if (task.Reward.Item.Length > 0 && ItemBaseManager.GetInstance().GetItem(task.Reward.Item).IsNull)
                {
                    problems.Add(task.TaskId + " rewards " + task.Reward.Item);
                }

                if (!SpriteAtlasManager.Instance.SpritesData.ContainsKey(task.TaskIcon))
                {
                    problems.Add(task.TaskId + " shows the icon " + task.TaskIcon);
                }
            }
        }

        // Story task ids double as text keys: a task "x" needs the texts "x" and "x_info". Day
        // tasks add no keys of their own.
        keys.AddRange(story.SelectMany(c => c.Tasks).SelectMany(t => new[] { t.TaskId, t.TaskId + "_info" }));
        foreach (string language in Localization.Languages)
        {
            // Has and Get answer for the current language, so it is switched first; AddRange runs
            // the query at once, before the next switch.
            Localization.SetLanguage(language);
            // A text that is present but empty is reported just like a missing one.
            problems.AddRange(keys.Where(k => !Localization.Has(k) || Localization.Get(k).Length == 0).Select(k => language + " lacks " + k));
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_supply_boxs_quest_item_names_a_task_of_the_story()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        PlacedObjectTemplate box = PlacedObjectTemplatesManager.GetInstance().GetTemplate("quest_supply_box")!;
        var taskIds = QuestStageTemplate.ReadTable(ReferencesNames.PlayerStoryQuestTasks).SelectMany(c => c.Tasks).Select(t => t.TaskId).ToHashSet();

        // Loot entries with an empty id are tied to no quest and are left out.
        string[] synced = box.GetProperty<LevelObjectPropertiesPreplacedLoot>()!.Items!.Select(i => i.SyncQuestId).Where(id => id.Length > 0).ToArray();

        // Needed because Assert.All passes on an empty list: without it, a box that lost its quest
        // item would go unnoticed.
        Assert.NotEmpty(synced);
        Assert.All(synced, id => Assert.Contains(id, taskIds));
    }
}
