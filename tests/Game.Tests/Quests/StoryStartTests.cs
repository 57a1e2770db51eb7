/*
 * Plays the opening of a new story game on the base island and checks that the world offers what
 * the first tasks ask for. One test goes through the real input path: tap the quick slot, aim,
 * swing, collect. Two others look over the objects of the loaded level, and the last needs only
 * the main menu, since it compares a table entry with a constant. Tests that enter the level begin
 * with a story run and share the helpers of the axe and tree tests for finding and aiming at
 * producers.
 */
using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform;
using Driftisle.Tests.Play;
using Driftisle.Tests.Player;
using Driftisle.Tests.World;
using static Driftisle.Tests.Equipment.EquipmentRig;
using static Driftisle.Tests.Quests.QuestRun;

namespace Driftisle.Tests.Quests;

/// <summary>A new story game begins on the base island: what the chapter's first tasks need stands where the player
/// lands, and every tree, stone and bush there yields as its kind does.</summary>
public sealed class StoryStartTests
{
    /// <summary>
    /// Greatest distance, in world units, at which a zone still counts as being at hand; the
    /// comparison is strict.
    /// </summary>
    private const float Reach = 16f;

    /// <summary>
    /// Templates that must not turn up as plain entities, because only a resource producer yields
    /// anything.
    /// </summary>
    private static readonly string[] SceneryTemplates = { "tree_leafy", "tree_pine", "stone_small", "bush_berry" };

    [Fact]
    public void The_starter_axe_fells_the_tree_by_the_landing_until_the_first_task_is_reached()
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        var story = Assert.IsType<StoryQuestController>(PlayerEntity.Quests);
        QuestTask first = Assert.Single(story.GetActiveTasks());
        Assert.Equal("story_gather_wood", first.GetTaskId());
        // Starting from zero means that the wood counted at the end came from the swings.
        Assert.Equal(0, Count("wood"));
        // The index serves twice: FindIndex gives -1 when no slot holds the axe, and otherwise the
        // number completes the name of the slot's button in the UI path.
        int axeSlot = Inventory.QuickSlots.Inventory.GetSlots().ToList().FindIndex(s => s.GetHolder().GetItem().GetName() == "stone_axe");
        Assert.True(axeSlot >= 0, "the story's starter pack holds a stone axe in a quick slot");
        ResourceProducer tree = AxeAndTreeTests.Nearest(ResourceProducerType.Tree);

        UiInput.Tap(run.Boot.Engine, Hud.HudRun.PanelPath + "/QuickSlots/Grid/QuickSlot_" + axeSlot);
        run.Boot.Tick(3);
        // Aims 1.7 above the tree's base, at the trunk rather than the ground. The next check
        // makes sure that nothing else stands in the line of the swings.
        AxeAndTreeTests.Aim(run.Boot, tree.Transform.Position + new Vector3(0f, 1.7f, 0f));
        Assert.Same(tree, AxeAndTreeTests.UnderCrosshair());
        // At most six swings, fewer if the goal is reached sooner. The second of game time after
        // each lets the swing play out before the next press.
        for (int swing = 0; swing < 6 && !first.IsGoalReached(); swing++)
        {
            Press(run.Boot, KeyCode.Q);
            Release(run.Boot, KeyCode.Q);
            run.Boot.Host.RunSeconds(1f);
        }

        Assert.True(Count("wood") >= 5, "wood after the swings: " + Count("wood"));
        Assert.True(first.IsGoalReached());
        Assert.True(first.TryCollectReward());
        Assert.Equal("story_craft_axe", Assert.Single(story.GetActiveTasks()).GetTaskId());
        Assert.Empty(run.Boot.Errors);
    }

    [Fact]
    public void The_landing_has_a_stone_a_resource_zone_and_a_world_item_zone_at_hand()
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);
        Vector3 player = PlayerRun.Player.Transform.Position;

        AxeAndTreeTests.Nearest(ResourceProducerType.Stone);
        // One zone must satisfy both conditions: a spawn list with at least two entries and a
        // place within reach of the player.
        Assert.Contains(
            GameObject.FindObjectsOfType<ResourceProducersSpawnZoneLogicComponent>(),
            z => z.Data!.SpawnList.Count > 1 && Vector3.Distance(z.Transform.Position, player) < Reach);
        Assert.Contains(
            GameObject.FindObjectsOfType<WorldItemsSpawnZoneLogicComponent>(),
            z => Vector3.Distance(z.Transform.Position, player) < Reach);
        Assert.Empty(run.Boot.Errors);
    }

    [Fact]
    public void Every_tree_stone_and_bush_of_the_base_island_is_a_producer_of_its_kind()
    {
        using QuestRun run = QuestRun.Start(GameMode.Story);

        // Scenery entities and scattered props looked like trees and rocks but gave nothing to an axe.
        Assert.DoesNotContain(
            GameObject.FindObjectsOfType<EntityController>(),
            e => SceneryTemplates.Contains(e.TemplateName));
        Assert.Empty(GameObject.FindObjectsOfType<PropScatter>());
        // The space grid covers the whole island, or a producer outside it would never show.
        List<ResourceProducersSpawnZoneLogicComponent> zones = GameObject.FindObjectsOfType<ResourceProducersSpawnZoneLogicComponent>();
        // Assert.All passes on an empty list, so without this lower bound a level with no zones
        // would pass the grid check below.
        Assert.True(zones.Count >= 40, zones.Count + " resource zones");
        Assert.All(zones, z => Assert.NotNull(WorldRun.CurrentLevel.SpaceManager!.GetClusterAt(z.Transform.Position)));
    }

    [Fact]
    public void The_story_fish_task_asks_for_what_the_rod_lands()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        // Index 0 is the first chapter of the shipped table. Single fails if the task id is
        // missing from it or appears twice.
        QuestStageTemplate chapter = QuestStageTemplate.ReadTable(ReferencesNames.PlayerStoryQuestTasks)[0];
        QuestTaskTemplate fish = chapter.Tasks.Single(t => t.TaskId == "story_catch_fish");
        // Comparing with the rod's own constant makes the test fail if either the table or the rod
        // changes alone; the task could then not be finished by fishing.
        Assert.Equal(FishingRodItemView.CaughtItemName, fish.TargetItemName);
    }
}
