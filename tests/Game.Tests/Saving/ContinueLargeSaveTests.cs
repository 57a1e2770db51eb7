/*
 * Fills the big island with 150 chests, leaves to the menu, continues the game and checks that
 * nothing was lost on the way. The restore is forced into many small steps, and the frames spent
 * starting are counted while it runs. Afterwards the live stacks are compared with the pattern
 * they were filled by, and a new save is compared with the records read before the continue.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;
using static Driftisle.Tests.Saving.SaveTestData;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Saving;

/// <summary>Continuing a saved game whose island holds many placed chests: the level restores over frames, fully.</summary>
public sealed class ContinueLargeSaveTests
{
    /// <summary>
    /// Also the lower limit for the starting frames, so changing it alters both the load and what
    /// the test expects of its spread.
    /// </summary>
    private const int Chests = 150;

    [Fact]
    public void A_large_island_continues_over_several_frames_with_every_chest_and_stack_restored()
    {
        using var boot = GameBoot.ToMainMenu();
        Start(boot);
        WaitForLevel(boot, BigIsland);
        ItemBaseManager items = ItemBaseManager.GetInstance();
        LevelObjectManager registry = CurrentLevel.ObjectManager!;
        Vector3 origin = CurrentLevel.PlayerView!.Transform.Position;
        for (int i = 0; i < Chests; i++)
        {
            EntityController chest = registry.CreateEntityByName("wooden_chest")!;
            // Lays the chests out in rows of 15: number 0 stands at offset (3, 3) and number 149
            // at (17, 12), since 149 % 15 is 14 and 149 / 15 is 9.
            chest.Transform.Position = origin + new Vector3(3f + (i % 15), 0f, 3f + (i / 15));
            registry.FinishPendingEntities();
            chest.RegisterForSave();
            // Item, amount and slot all follow from the number, so the expected stacks can be
            // worked out again later. Chest 10 gets 2 wood in slot 2: 10 is even, 1 + 10 % 9 is 2
            // and 10 % 4 is 2.
            InventoryOperations.PutHolderAt(InventoryOf(chest), InventoryOperations.CreateCappedHolder(items.GetItem(i % 2 == 0 ? "wood" : "stone"), 1 + (i % 9)), i % 4);
        }

        WorldRoot.ExitToMainMenu();
        string before = Island(Saved());
        Assert.Contains("wooden_chest", before, StringComparison.Ordinal);
        GameManagerSceneToMenu(boot);

        // Each entity's restore a step of its own, so the frames it takes do not hang on the machine's speed.
        Start(boot, newGame: false);
        int startingFrames = 0;
        boot.RunUntil(
            () =>
            {
                if (LevelManager.Instance is { } level)
                {
                    // Set at each poll because the level manager may appear or be replaced while
                    // the scene loads, and a new one would bring its own budget.
                    level.StartStepBudget = 0;
                    startingFrames += level.IsStarting ? 1 : 0;
                }

                return LevelManager.Instance?.CurrentScene?.SceneName == BigIsland && !WorldRoot.IsSceneChangeRunning();
            },
            "the island continuing",
            6000);

        // Leaves out preplaced entities, so wooden chests that belong to the scene do not add to
        // the 150.
        List<EntityController> chests = CurrentLevel.ObjectManager!.FindEntityList(static e => !e.IsPreplaced && e.SaveModel?.TemplateName == "wooden_chest");
        Assert.True(startingFrames > Chests, "the level started in " + startingFrames + " frames");
        Assert.Equal(Chests, chests.Count);
        // Both sides are sorted because the restored chests need not come back in the order they
        // were placed; equal pairs must still match in number.
        Assert.Equal(
            Enumerable.Range(0, Chests).Select(i => (i % 2 == 0 ? "wood" : "stone", 1 + (i % 9))).Order(),
            chests.Select(c => InventoryOperations.GetHolderAt(InventoryOf(c), chestSlot(c))!).Select(h => (h.GetItem().GetName(), h.GetAmount())).Order());
        Manager.SaveSync();
        // Compares the records as text, so a changed position, id, slot or order of records would
        // show here even when the stacks are right.
        Assert.Equal(before, Island(Saved()));
        Assert.DoesNotContain(boot.Errors, e => e.Contains("could not start", StringComparison.Ordinal));

        // The slot differs from chest to chest, so the first one with a real stack is searched
        // for; First throws if a chest came back empty.
        static int chestSlot(EntityController chest) =>
            Enumerable.Range(0, InventoryOf(chest).GetSlotCount()).First(s => InventoryOperations.GetHolderAt(InventoryOf(chest), s) is { IsNull: false });
    }

    private static Inventory InventoryOf(EntityController chest) => chest.GetDataComponent<InventoryDataComponent>()!.GetInventories().Values.First();

    private static JsonValue Saved() => JsonValue.Parse(Read(Slot(0)));

    /// <summary>The island's placed entity records, which a continue and a save give back as they were.</summary>
    private static string Island(JsonValue saved) => saved["AllScenesSaveModel"]!["ScenesData"]![BigIsland]!["LevelObjectManagerSaveModel"]!["placed_entity_save_data"]!.ToJson();

    /// <summary>
    /// Loads the menu scene and runs frames until it is the active one, so the continue starts from
    /// the menu and not from the island.
    /// </summary>
    private static void GameManagerSceneToMenu(GameBoot boot)
    {
        Driftisle.CoreScripts.GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
    }
}
