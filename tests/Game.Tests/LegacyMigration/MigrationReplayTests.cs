/*
 * Loads the big island with a stored migration entry waiting for it, and checks what gets placed,
 * refunded or skipped. The entry is built by hand and written to the save store under the prefix
 * plus the scene name, before the world starts, since loading the island is what uses it up. The
 * test then leaves to the main menu and continues the same game, to show that the placed parts now
 * come from the island's own save and are not placed a second time.
 */
using System.Numerics;
using Driftisle.CoreScripts.SaveLoadManagement.LegacyMigration;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.Platform;
using Driftisle.Tests.Building;
using Driftisle.Tests.World;

namespace Driftisle.Tests.LegacyMigration;

/// <summary>A "migration_" entry written as the first new game after the update writes it, then the island loaded.</summary>
public sealed class MigrationReplayTests
{
    [Fact]
    public void The_island_places_the_old_house_once_snaps_it_together_and_refunds_what_no_longer_fits()
    {
        using GameBoot boot = GameBoot.ToMainMenu();
        var data = new SceneMigrationData();
        // The stored position is 40 units up and should not survive: the wall names f1 and placer
        // 0, and the later distance check expects it at that placer of the foundation.
        var wall = new MigratedConstruction("wooden_wall_window_plan", "w1", "f1", 0, new Vector3(5f, 40f, 5f), Vector3.Zero);
        // Three windows cover three outcomes. The first takes placer 0 of the wall, the second
        // asks for the same placer and is refunded, and the third names placer 99, which the wall
        // does not have, and is neither placed nor refunded.
        wall.CustomParts.Add(new MigratedCustomPart("wooden_window_plan", Vector3.Zero, Vector3.Zero, 0));
        wall.CustomParts.Add(new MigratedCustomPart("wooden_window_plan", Vector3.Zero, Vector3.Zero, 0));
        wall.CustomParts.Add(new MigratedCustomPart("wooden_window_plan", Vector3.Zero, Vector3.Zero, 99));
        data.ConstructionToPlace.Add(new MigratedConstruction("wooden_foundation_plan", "f1", string.Empty, 0, BuildRun.Foundation, Vector3.Zero));
        data.ConstructionToPlace.Add(wall);
        // A template the game does not know has to be passed over quietly, as the error log is
        // expected to be empty later on.
        data.ConstructionToPlace.Add(new MigratedConstruction("no_such_part", "x1", string.Empty, 0, Vector3.Zero, Vector3.Zero));
        data.GroundplacedToPlace.Add(new MigratedGroundObject("wooden_chest", BuildRun.Outside, new Vector3(0f, 90f, 0f)));
        // The entry has its own password, and its name must match the scene that loads, or the
        // island would find nothing to place.
        SaveFileStore.GetInstance().WriteNow(LegacySaveMigration.EntryPrefix + WorldRun.BigIsland, data.ToJson().ToJson(), SaveSettings.Current.MigrationPassword);

        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);

        ConstructionObjectLogicComponent foundation = PlayerConstructionsManager.GetConstruction("f1")!;
        ConstructionObjectLogicComponent placedWall = PlayerConstructionsManager.GetConstruction("w1")!;
        // The link is checked as object identity: the ids f1 and w1 have to be resolved to the
        // live components, not just copied.
        Assert.Same(foundation, placedWall.GetParentConstruction());
        Assert.True(Vector3.Distance(foundation.GetPartPlacers()[0].Transform.Position, placedWall.GetEntity().CachedTransform.Position) < 0.01f);
        ConstructionCustomPartPlacer window = placedWall.GetCustomPlacers()[0];
        ConstructionCustomComponent placedWindow = Assert.Single(window.PlacedObjects);
        // The window carries the id of the wall it sits in, which ties the two together in the
        // saved records.
        Assert.Equal("w1", placedWindow.Data!.ParentObjectId);

        // The second window's placer is taken: it comes back as an item; the one beyond the placers is dropped.
        int Inbox(string name) => GlobalWorldController.Instance!.Player!.Inbox.GetCount(ItemBaseManager.GetInstance().GetItem(name));
        Assert.Equal(1, Inbox("wooden_window_plan"));
        Assert.Single(MigratedChests());
        // The entry is gone after one use, so the next load has nothing to replay.
        Assert.Null(LegacySaveMigration.ReadSceneMigration(WorldRun.BigIsland));
        // The errors are joined into the failure message, so a failing run shows what was logged.
        Assert.True(!boot.Errors.Any(), string.Join("\n", boot.Errors));

        // A second load of the island finds its saved parts, not a second house.
        WorldRun.WorldRoot.ExitToMainMenu();
        // The menu scene is loaded explicitly and waited for, so that the second start begins from
        // the menu and not in the middle of leaving the island.
        Driftisle.CoreScripts.GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
        WorldRun.Start(boot, newGame: false);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        // A replayed entry would give two of each part. The refunded window is an item in the
        // inbox, so it does not count among the placed ones.
        Assert.Single(BuildRun.Parts("wooden_foundation_plan"));
        Assert.Single(BuildRun.Parts("wooden_wall_window_plan"));
        Assert.Single(BuildRun.Parts("wooden_window_plan"));
        Assert.Single(MigratedChests());
    }

    // The island has a camp chest of its own.
    private static IEnumerable<Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntityController> MigratedChests() =>
        BuildRun.Parts("wooden_chest").Where(chest => Vector3.Distance(chest.CachedTransform.Position, BuildRun.Outside) < 0.5f);
}
