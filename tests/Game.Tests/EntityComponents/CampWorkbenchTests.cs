/*
 * Crafts two ropes at the camp's workbench in a booted game and follows the job from the player's
 * inventory to the bench's destination inventory. Selecting a recipe fixes what is made and how
 * many, StartProcessing takes the materials, and running the host lets the time pass. The recorder
 * on CraftControllerEvents shows what is announced along the way.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Workbench;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Tests.Inventories;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.EntityComponents;

/// <summary>The camp's workbench in a new game: it offers the recipes its template names and crafts from the
/// player's inventory.</summary>
public sealed class CampWorkbenchTests
{
    [Fact]
    public void The_camp_workbench_crafts_rope_from_the_players_fibre_and_tells_the_quests()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        EntityController bench = LevelManager.Instance!.ObjectManager!.FindEntityList(e => e.TemplateName == "workbench").First();
        WorkbenchComponent workbench = bench.GetLogicComponent<WorkbenchComponent>()!;
        ConversionPlayerInventoryBasedComponent conversion = workbench.Conversion!;
        // The comparison includes order, so rearranging the recipes of the workbench fails the
        // test as well as adding or removing one.
        Assert.Equal(new[] { "nails", "rope", "canned_beans" }, conversion.GetAvailableRecipes().Select(r => r.Name));
        PlayerInventory inventory = PlayerInventory.OfRunningWorld()!;
        inventory.AddOrDrop(ItemBaseManager.ItemsByName["plant_fiber"], 6);
        var crafted = new MessageRecorder(Topic.CraftControllerEvents);

        conversion.SelectRecipe(conversion.GetAvailableRecipes().Single(r => r.Name == "rope"), 2);
        workbench.StartProcessing();
        Assert.Equal(ConversionState.Working, conversion.GetState());
        // The fibre for both ropes is gone as soon as work starts, not rope by rope, so the count
        // is already 0 before time has passed.
        Assert.Equal(0, InventoryOperations.CountItem(inventory, ItemBaseManager.ItemsByName["plant_fiber"]));
        // Long enough for both ropes to finish, which is why the state is back at None below.
        boot.Host.RunSeconds(17f);

        Inventory results = bench.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryDataComponent.DestinationInventory)!;
        Assert.Equal("rope:2 _ _ _", InventoryFixture.Describe(results));
        Assert.Equal(ConversionState.None, conversion.GetState());
        // One message comes per finished rope, not one per order, so an order of two gives the
        // same name twice.
        Assert.Equal(new[] { WorkbenchComponent.WORKBENCH_CRAFT_FINISHED_MESSAGE_NAME, WorkbenchComponent.WORKBENCH_CRAFT_FINISHED_MESSAGE_NAME }, crafted.Messages.Select(m => m.Name));
        Assert.Empty(boot.Errors);
    }
}
