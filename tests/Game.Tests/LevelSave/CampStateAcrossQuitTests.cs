/*
 * Runs the game twice over one data directory: the first run changes a door and three inventories
 * at the camp and leaves to the main menu, the second continues and looks for the same state. Each
 * run has its own GameBoot in a using block, so the first is fully disposed before the second
 * starts. The helpers find an entity by template, tap it with a ray, fill an inventory and turn
 * one into text for comparison.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform;
using Driftisle.Tests.Inventories;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.LevelSave;

/// <summary>What the player changes at the camp is still there after a save, quitting the game and a continue.</summary>
public sealed class CampStateAcrossQuitTests : IDisposable
{
    /// <summary>
    /// Both boots get this path, so the second reads what the first saved. A fresh temporary
    /// directory keeps saves of other tests out.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("driftisle-camp-").FullName;

    /// <summary>
    /// Runs after the test body, when both boots are already disposed, and removes the saves along
    /// with the directory.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDirectory, true);

    [Fact]
    public void An_opened_door_and_what_lies_in_the_chest_the_workbench_and_the_repair_bench_outlast_a_quit()
    {
        using (GameBoot boot = GameBoot.ToMainMenu(dataDirectory))
        {
            Start(boot);
            WaitForLevel(boot, BigIsland);
            EntityController door = Camp("wooden_door");
            Tap(door);
            // The tap only starts the movement, so the test waits for its end before it reads
            // IsOpen and leaves.
            boot.RunUntil(() => !door.GetLogicComponent<DoorLogicComponent>()!.IsAnimating, "the door opening");
            Assert.True(door.GetLogicComponent<DoorLogicComponent>()!.IsOpen);
            Put(Camp("wooden_chest"), "storage_inventory", "stone", 5);
            Put(Camp("workbench"), InventoryDataComponent.DestinationInventory, "wood", 3);
            Put(Camp("repair_bench"), InventoryDataComponent.SourceInventory, "stone_axe", 1);

            // Leaving has to happen while the boot is still alive, since this is the step that
            // stores the camp.
            WorldRoot.ExitToMainMenu();
        }

        using (GameBoot boot = GameBoot.ToMainMenu(dataDirectory))
        {
            Start(boot, newGame: false);
            WaitForLevel(boot, BigIsland);
            boot.Tick(2);

            Assert.True(Camp("wooden_door").GetLogicComponent<DoorLogicComponent>()!.IsOpen);
            // Only the start of the chest's text is compared, so its number of slots does not
            // matter. The two benches are compared in full: "wood:3 _ _ _" is one filled slot and
            // three empty ones.
            Assert.StartsWith("stone:5 _", Describe(Camp("wooden_chest"), "storage_inventory"), StringComparison.Ordinal);
            Assert.Equal("wood:3 _ _ _", Describe(Camp("workbench"), InventoryDataComponent.DestinationInventory));
            Assert.Equal("stone_axe:1", Describe(Camp("repair_bench"), InventoryDataComponent.SourceInventory));
        }
    }

    /// <summary>
    /// Takes the first match, and throws when the level holds no entity of that template.
    /// </summary>
    private static EntityController Camp(string template) =>
        LevelManager.Instance!.ObjectManager!.FindEntityList(e => e.TemplateName == template).First();

    /// <summary>The player's tap through the ray, as in play.</summary>
    private static void Tap(EntityController entity)
    {
        // The ray aims at a point 1 above the entity's origin, starts 3 behind it along its
        // forward axis and is 5 long, so it reaches 2 past that point. The mask leaves out layer 2
        // alone, and triggers are ignored, so a solid collider has to be hit.
        Vector3 centre = entity.Transform.Position + new Vector3(0, 1f, 0);
        Assert.True(Physics.Raycast(centre - entity.Transform.Forward * 3f, entity.Transform.Forward, out RaycastHit ray, 5f, ~(1 << 2), QueryTriggerInteraction.Ignore));
        ray.Collider!.GameObject.GetComponent<IInteractable>()!.Interact(LevelManager.Instance!.PlayerView!);
    }

    /// <summary>
    /// Any result other than 0 fails the test at this point, so a faulty set-up does not show up
    /// later as a lost item.
    /// </summary>
    private static void Put(EntityController entity, string inventory, string item, int amount) =>
        Assert.Equal(0, InventoryOperations.AddHolder(
            entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(inventory)!,
            ItemHolderFactory.GetInstance().CreateByName(item, amount)));

    private static string Describe(EntityController entity, string inventory) =>
        InventoryFixture.Describe(entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(inventory)!);
}
