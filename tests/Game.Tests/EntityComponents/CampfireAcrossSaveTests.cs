/*
 * Follows one campfire through lighting, saving on exit, a return to the menu and a continue, with
 * 25 seconds added to a clock the test controls. Cooking before the exit runs on game ticks, while
 * the time away comes only from the moved UTC clock. After the continue, the campfire is looked up
 * afresh, and its inventories, fire and remaining cooking time must match what 25 seconds of
 * burning would give. Tap, Add and Describe work on the entity passed to them, so they serve both
 * the old and the restored campfire.
 */
using System.Numerics;
using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Campfire;
using Driftisle.Platform;
using Driftisle.Tests.Inventories;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.EntityComponents;

/// <summary>The camp's campfire in a running game: it burns its wood and cooks across a save, a quit to the menu and a
/// continue, catching up the time the game was closed.</summary>
public sealed class CampfireAcrossSaveTests : IDisposable
{
    /// <summary>
    /// The clock override is static and would outlast this test, so it is cleared even when an
    /// assertion fails.
    /// </summary>
    public void Dispose() => GameTimeController.OverrideUtcNowForTests(null);

    [Fact]
    public void The_campfire_keeps_burning_wood_and_cooking_through_save_quit_and_continue_with_offline_time()
    {
        using var boot = GameBoot.ToMainMenu();
        DateTime now = DateTime.UtcNow;
        // The lambda reads the local variable on each call, so assigning now later moves the
        // game's UTC clock, which otherwise stands still.
        GameTimeController.OverrideUtcNowForTests(() => now);
        Start(boot);
        WaitForLevel(boot, BigIsland);

        EntityController campfire = Campfire();
        // The player's tap is what keeps a station in the level's save.
        Tap(campfire);
        Add(campfire, InventoryDataComponent.FuelInventory, "wood", 2);
        Add(campfire, InventoryDataComponent.SourceInventory, "raw_meat", 6);
        campfire.GetLogicComponent<CampfireComponent>()!.TurnOnFire();
        // Stops at the first finished meat, which fixes the starting point for the numbers below:
        // one cooked, the second just begun and four raw left.
        boot.RunUntil(() => Describe(Campfire(), InventoryDataComponent.DestinationInventory) == "cooked_meat:1 _ _", "the first cooked meat", 3000);

        WorldRoot.ExitToMainMenu();
        // A log burns 60 s and a meat cooks in 20 s: at the save the first log has 40 s left and the second lies ready.
        now = now.AddSeconds(25);
        GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        // The menu must be active before the next Start, or the continue would begin while the old
        // level is still being left.
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");

        Start(boot, newGame: false);
        WaitForLevel(boot, BigIsland);
        boot.Tick(2);

        // The earlier reference belongs to the level that was unloaded, so the entity has to be
        // found again in the new one.
        EntityController restored = Campfire();
        // During the 25 s the second meat finishes after 20 and the third has cooked for 5,
        // leaving 3 raw and 15 s to go. The log goes from 40 s to 15, so the spare one is
        // untouched.
        Assert.Equal("cooked_meat:2 _ _", Describe(restored, InventoryDataComponent.DestinationInventory));
        Assert.Equal("raw_meat:3 _ _", Describe(restored, InventoryDataComponent.SourceInventory));
        Assert.Equal("wood:1 _", Describe(restored, InventoryDataComponent.FuelInventory));
        Assert.True(restored.GetLogicComponent<FireConversionPowerComponent>()!.IsWorking());
        Assert.Equal(ConversionState.Working, restored.GetLogicComponentByInterface<ConversionLogicComponent>()!.GetState());
        Assert.Equal(15f, restored.GetDataComponent<ConversionDataComponent>()!.ConversionTimeLeft, 0);
        // The tap opens the campfire's panel.
        Assert.Empty(boot.Errors);
    }

    private static void Tap(EntityController entity)
    {
        Vector3 centre = entity.Transform.Position + new Vector3(0, 0.3f, 0);
        // The ray starts 3 m behind the campfire and runs 5 m along its forward axis, 0.3 m above
        // its origin. Layer 2 and trigger volumes are left out, so only solid colliders can take
        // the tap.
        Assert.True(Physics.Raycast(centre - entity.Transform.Forward * 3f, entity.Transform.Forward, out RaycastHit ray, 5f, ~(1 << 2), QueryTriggerInteraction.Ignore));
        ray.Collider!.GameObject.GetComponent<IInteractable>()!.Interact(LevelManager.Instance!.PlayerView!);
    }

    private static EntityController Campfire() =>
        LevelManager.Instance!.ObjectManager!.FindEntityList(e => e.TemplateName == "campfire").First();

    private static void Add(EntityController entity, string inventory, string item, int amount) =>
        InventoryOperations.AddHolder(
            entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(inventory)!,
            ItemHolderFactory.GetInstance().CreateByName(item, amount));

    private static string Describe(EntityController entity, string inventory) =>
        InventoryFixture.Describe(entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(inventory)!);
}
