/*
 * Runs the storm that leaves loot boxes on the big island's coast, through a booted game and its
 * real level. The first test posts the storm event, checks where the boxes landed, opens one,
 * leaves the level and continues, and expects the same boxes back with only that one looted. The
 * second cuts the coast points to three and asks the spawner directly for more boxes than fit.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Spawn;

/// <summary>Loot boxes washed up on the big island's beach after a storm.</summary>
public sealed class CoastLootBoxTests
{
    /// <summary>
    /// Looked up at each use, because a reload brings a new level with its own spawner.
    /// </summary>
    private static CoastItemSpawnLogicComponent Spawner => CurrentLevel.FindLevelController<CoastItemSpawnLogicComponent>()!;

    /// <summary>The boxes a storm brought; the island's own preplaced crate is not one of them.</summary>
    private static List<EntityController> WashedUp() => CurrentLevel.ObjectManager!.FindEntityList(
        e => e.TemplateName == CoastItemSpawnLogicComponent.LootBoxTemplateName && !e.IsPreplaced);

    [Fact]
    public void A_storm_washes_boxes_up_on_the_coast_band_and_opened_and_untouched_boxes_alike_are_there_after_a_reload()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        Assert.NotEmpty(Spawner.CoastPoints);
        Assert.All(Spawner.CoastPoints, p => Assert.InRange(p.Y, 5.0f, 5.2f));
        // A fixed seed makes the number of boxes and their places repeat from run to run.
        Spawner.Random = new Random(4);

        Post(Topic.LevelEvents, CoastItemSpawnLogicComponent.AFTER_STORM_EVENT_MESSAGE_NAME);
        boot.Tick();

        List<EntityController> boxes = WashedUp();
        Assert.InRange(boxes.Count, 4, 8);
        Assert.All(boxes, box =>
        {
            Assert.True(box.IsRegisteredForSave);
            Assert.Equal(CoastItemSpawnLogicComponent.ROOT_OBJECT_NAME, box.Transform.Parent!.GameObject.Name);
            Assert.Contains(Spawner.CoastPoints, p => Vector3.Distance(p, box.Transform.Position) < 0.01f);
        });
        // No coast point is used twice: as many different positions as boxes.
        Assert.Equal(boxes.Count, boxes.Select(b => b.Transform.Position).Distinct().Count());

        EntityController opened = boxes[0];
        PlayerRun.Teleport(opened.Transform.Position + new Vector3(0, 1, -1.5f));
        opened.GetComponentInChildren<InteractionPoint>()!.Interact(PlayerRun.Player);
        boot.Tick(2);
        Assert.True(opened.GetDataComponent<LootboxDataComponent>()!.Looted);
        // Copied into a list before the level is left. Sorting by x and z makes the comparison
        // independent of the order in which the boxes are restored.
        var positions = boxes.Select(b => b.Transform.Position).OrderBy(p => p.X).ThenBy(p => p.Z).ToList();

        LeaveAndContinue(boot);

        List<EntityController> restored = WashedUp();
        Assert.Equal(positions, restored.Select(b => b.Transform.Position).OrderBy(p => p.X).ThenBy(p => p.Z), new NearVector());
        Assert.Single(restored, b => b.GetDataComponent<LootboxDataComponent>()!.Looted);
        // Opening a box asks for the inventory screen, which the game does not have yet.
        Assert.All(boot.Errors, e => Assert.StartsWith("PlayerInventoryInteractionPanel ", e, StringComparison.Ordinal));
    }

    [Fact]
    public void A_storm_places_no_more_boxes_than_there_are_coast_points()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        // ToList has to copy the points before Clear empties the very list they are taken from.
        List<Vector3> three = Spawner.CoastPoints.Take(3).ToList();
        Spawner.CoastPoints.Clear();
        Spawner.CoastPoints.AddRange(three);

        Spawner.SpawnCoastLootBoxes(8);

        Assert.Equal(3, WashedUp().Count);
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Treats positions less than 1 cm apart as equal, so rounding on the way through the save does
    /// not fail the test.
    /// </summary>
    private sealed class NearVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Near vectors count as equal, so they must share a hash code; a constant is the simple
        /// way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
