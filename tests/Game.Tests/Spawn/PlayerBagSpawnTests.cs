/*
 * Follows what the player carries from death into a bag, onto the ground and through a reload. A
 * test sets the inventory with CarryStones, kills the player, and then compares three places: the
 * carried inventory, the world's list of bags and the views of the level's bag spawner. The other
 * tests cover a scene without such a spawner, where the stones stay with the player, and a bag
 * that is tapped and then destroyed.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Backpacks;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Spawn;

/// <summary>The bag the player leaves on dying, shown in the scene where it was dropped.</summary>
public sealed class PlayerBagSpawnTests
{
    /// <summary>
    /// These three are looked up at each use, so after a reload or a journey they give the objects
    /// of the current world and level.
    /// </summary>
    private static PlayerInventory Carried => PlayerInventory.OfRunningWorld()!;

    private static GlobalPlayerBagsManager Bags => WorldRoot.Entities!.PlayerBags;

    private static PlayerBagSpawnController? Spawner => CurrentLevel.FindLevelController<PlayerBagSpawnController>();

    /// <summary>The player carries only the stones: the starter pack is emptied first.</summary>
    private static void CarryStones(int amount)
    {
        foreach (ItemHolderSlot slot in Carried.GetSlots())
        {
            // An empty slot is marked by the shared null holder, not by a null reference.
            slot.SetHolder(ItemHolderNull.Instance);
        }

        Assert.Equal(0, InventoryOperations.AddHolder(Carried, ItemHolderFactory.GetInstance().CreateByName("stone", amount)));
    }

    /// <summary>
    /// Counts by the item that the name stands for in the item table, so amounts spread over
    /// several slots are added up.
    /// </summary>
    private static int Count(IInventory inventory, string item) =>
        InventoryOperations.CountItem(inventory, ItemBaseManager.GetInstance().GetItem(item));

    [Fact]
    public void Dying_puts_everything_carried_into_a_bag_on_the_ground_that_is_shown_again_after_a_reload()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        CarryStones(7);
        // Counted before the death, which empties the inventory.
        int stones = Count(Carried, "stone");
        Assert.Equal(7, stones);
        Vector3 ground = Terrain.Active!.SurfacePoint(new Vector3(-60, 0, -90));
        // The player is placed 1.5 m above the ground, so the height check below can tell a bag
        // lying on the ground from one left at the player's own height.
        PlayerRun.Teleport(ground + new Vector3(0, 1.5f, 0));
        boot.Tick();

        PlayerRun.Player.OnPlayerDeath();

        GlobalPlayerBagController bag = Assert.Single(Bags.Bags);
        Assert.Equal(BigIsland, bag.Place!.Scene.SceneName);
        Assert.Equal(stones, Count(bag.Inventory, "stone"));
        Assert.Empty(InventoryOperations.GetNonEmptyHolders(Carried));
        Assert.Equal(ground.Y, bag.LocalPosition.Y, 1);
        // The view must point to the very bag in the world's list, not to a copy with the same
        // content.
        Assert.Same(bag, Assert.Single(Spawner!.Views).Bag);
        Assert.Equal(PlayerBagSpawnController.ROOT_OBJECT_NAME, Spawner.Views[0].Transform.Parent!.GameObject.Name);

        LeaveAndContinue(boot);

        GlobalPlayerBagController restored = Assert.Single(Bags.Bags);
        Assert.Equal(stones, Count(restored.Inventory, "stone"));
        // The bag object from before the reload still holds the place of the drop, which the newly
        // made view has to match.
        Assert.Equal(bag.LocalPosition, Assert.Single(Spawner!.Views).Transform.Position);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_death_in_a_scene_without_a_bag_spawner_takes_nothing()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        CarryStones(3);
        IslandRun.Travel(boot, Cellar, new Vector3(0, 1, -2.5f));
        // Confirms the precondition of this test: the cellar has no bag spawner.
        Assert.Null(Spawner);

        PlayerRun.Player.OnPlayerDeath();

        Assert.Empty(Bags.Bags);
        // Without a bag to take them, the stones must stay with the player; an empty bag list
        // alone would also fit their being lost.
        Assert.Equal(3, Count(Carried, "stone"));
    }

    [Fact]
    public void A_dropped_bag_takes_a_tap_through_its_own_collider_and_goes_from_the_scene_and_its_spawner_when_it_is_gone()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        CarryStones(2);
        PlayerRun.Player.OnPlayerDeath();
        // The view and its bag are kept in locals, because after the bag is gone the spawner no
        // longer lists the view and the view no longer names the bag.
        BackpackSceneView view = Assert.Single(Spawner!.Views);
        GlobalPlayerBagController bag = view.Bag!;
        Assert.NotNull(view.GetComponent<BoxCollider>());
        Assert.NotNull(view.Transform.Find("Marker"));

        Assert.True(view.TryInteract(PlayerRun.Player));
        // The panel's parameters are checked directly: they must carry the bag's own inventory, so
        // that taking an item out changes the bag itself.
        Dictionary<string, object> parameters = LootPanel.Parameters(bag.Inventory);
        Assert.Equal("InventoryBoxPanel", parameters["custom_panel"]);
        Assert.Same(bag.Inventory, parameters["inventory"]);

        // The event is raised on the bag, not the view, so the view and the spawner have to react
        // to it. The tick lets the removal finish before it is checked.
        bag.RaiseDestroyed();
        boot.Tick();

        Assert.Empty(Spawner.Views);
        Assert.True(view.IsDestroyed);
        Assert.Null(view.Bag);

        // Until the inventory screen lands its asset, asking for it is all that can be seen of the tap.
        Assert.All(boot.Errors, e => Assert.StartsWith(PlayerViewUiComponent.INVENTORY_PANEL_NAME, e, StringComparison.Ordinal));
    }
}
