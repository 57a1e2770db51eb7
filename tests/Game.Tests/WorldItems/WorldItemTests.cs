/*
 * Follows ground items through spawning, pick-up, pooling and tracking on a booted island. Items
 * come from a posted drop message, a direct spawn call or a placer, and the tests then compare the
 * static registry, the pool's count, the player's inventory and the recorded notices. Distance
 * checks and tracker refreshes are called by hand instead of waiting for game time, so their order
 * within a test decides the result. Message recorders are created before the action whose messages
 * they have to catch.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.WorldItems;

/// <summary>Stacks on the ground of the big island: piles by stack size, pick-up into the player's inventory, the
/// pool they return to, and the player's tracker.</summary>
public sealed class WorldItemTests
{
    private static ItemBase Item(string name) => ItemBaseManager.ItemsByName[name];

    private static Vector3 InFrontOfPlayer(float metres) => PlayerRun.Player.Transform.Position + (PlayerRun.Player.Transform.Forward * metres);

    /// <summary>
    /// Finds what an action spawned by comparing the registry before and after it. The result keeps
    /// the registry's order, which the pile test relies on when it compares amounts as text.
    /// </summary>
    private static List<WorldItem> Spilled(Action drop)
    {
        // Copied into a list, because the drop adds to the registry and the difference needs its
        // earlier content.
        var before = WorldItemsSpawnLogicComponent.Registry.ToList();
        drop();
        return WorldItemsSpawnLogicComponent.Registry.Except(before).ToList();
    }

    /// <summary>
    /// With a stack size of 50, 120 wood gives two full piles and a rest of 20, and the rest is
    /// made first. Axes do not stack, so three of them make three piles. An amount of zero makes no
    /// item at all, and the joined text is empty.
    /// </summary>
    [Theory]
    [InlineData("wood", 120, "20 50 50")]
    [InlineData("stone_axe", 3, "1 1 1")]
    [InlineData("wood", 0, "")]
    public void A_dropped_amount_lies_in_piles_of_at_most_a_stack_the_odd_one_first(string item, int amount, string piles)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();

        // No game time runs between the post and the second look at the registry, so the drop has
        // to be handled before Post returns.
        List<WorldItem> made = Spilled(() => EventBus.GetInstance().Post(new EventBusMessage(
            Topic.WorldItemEvents, WorldItemsSpawnLogicComponent.DROP_ITEM_MESSAGE_NAME, new SpawnWorldItemByItemBaseMessage(Item(item), amount, InFrontOfPlayer(2f)))));

        Assert.Equal(piles, string.Join(' ', made.Select(w => w.GetItemHolder().GetAmount())));
        Assert.All(made, w => Assert.Equal(WorldItemsSpawnLogicComponent.RootObjectName, w.Transform.Parent!.GameObject.Name));

        // Items whose own world object is not authored yet fall back to the default one.
        Assert.All(boot.Errors, e => Assert.EndsWith(" not exist", e));
    }

    [Fact]
    public void A_tapped_item_goes_into_the_inventory_and_back_to_the_pool_and_the_pool_gives_it_out_again()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        IInventory inventory = PlayerRun.InventoryWithFreePockets(2);
        var notices = new MessageRecorder(Topic.NotificationEvents);
        WorldItem item = WorldItemsSpawnLogicComponent.SpawnWorldItem(ItemHolderFactory.GetInstance().CreateByName("stone", 7), InFrontOfPlayer(1.5f), Vector3.Zero)!;

        item.Interact(PlayerRun.Player);

        Assert.Equal(7, InventoryOperations.CountItem(inventory, Item("stone")));
        // The pool counts objects and not units: the stack of seven stones comes back as one
        // entry.
        Assert.Equal(1, LevelManager.Instance!.PoolController!.CountOf("stone"));
        Assert.False(item.GameObject.ActiveSelf);
        Assert.Equal(new[] { NearbyWorldItemTracker.ITEM_ADDED_MESSAGE_NAME }, notices.Messages.Select(m => m.Name));

        WorldItem again = WorldItemsSpawnLogicComponent.SpawnWorldItem(ItemHolderFactory.GetInstance().CreateByName("stone", 2), InFrontOfPlayer(1.5f), Vector3.Zero)!;
        // The very same object is handed out with a new amount, and taking it brings the pool's
        // count back to zero.
        Assert.Same(item, again);
        Assert.Equal(0, LevelManager.Instance.PoolController.CountOf("stone"));
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// A partial pick-up: the pocket holds 48 wood of a possible 50, so two of the five units fit
    /// and three stay in the world item. The item remains active and does not enter the pool.
    /// </summary>
    [Fact]
    public void A_stack_that_does_not_fit_stays_in_the_world_with_a_full_inventory_notice()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        IInventory inventory = PlayerRun.InventoryWithFreePockets(1);
        PlayerRun.Player.PlayerEntity!.InventoryFacade.PlayerInventory.Pockets.Inventory.GetSlots()[0].SetHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 48));
        var notices = new MessageRecorder(Topic.NotificationEvents);
        WorldItem item = WorldItemsSpawnLogicComponent.SpawnWorldItem(ItemHolderFactory.GetInstance().CreateByName("wood", 5), InFrontOfPlayer(1.5f), Vector3.Zero)!;

        item.Interact(PlayerRun.Player);

        // Only the full-inventory notice is sent, although two units did move into the pocket.
        Assert.Equal(new[] { NearbyWorldItemTracker.FULL_INVENTORY_MESSAGE_NAME }, notices.Messages.Select(m => m.Name));
        Assert.True(item.GameObject.ActiveSelf);
        Assert.Equal(3, item.GetItemHolder().GetAmount());
        Assert.Equal(0, LevelManager.Instance!.PoolController!.CountOf("wood"));
    }

    /// <summary>
    /// The tracking limit lies between the two distances: 4 m is near enough and 5 m is not. A
    /// tracked item causes two change messages, one when it is taken up and one when the pick-up
    /// lets it go.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(5f, false)]
    public void An_item_near_the_player_is_tracked_at_its_next_distance_check_and_picked_up_by_the_button(float metres, bool tracked)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerRun.InventoryWithFreePockets(2);
        NearbyWorldItemTracker tracker = PlayerRun.Player.WorldInteractionComponent!.Tracker;
        var changes = new MessageRecorder(Topic.PlayerEvents);
        WorldItem item = WorldItemsSpawnLogicComponent.SpawnWorldItem(ItemHolderFactory.GetInstance().CreateByName("stone", 1), PlayerRun.Player.Transform.Position + new Vector3(metres, 0f, 0f), Vector3.Zero)!;
        // A kinematic body is not moved by gravity or contacts, so the distance checked is the one
        // given by the test.
        item.Body!.IsKinematic = true;

        item.UpdatePlayerDistance();

        Assert.Equal(tracked, ReferenceEquals(tracker.Tracked, item));
        // Called in both cases. With nothing tracked it has to do nothing: no change message, and
        // no item in the pool.
        tracker.PickUpTracked();
        Assert.Null(tracker.Tracked);
        Assert.Equal(tracked ? 2 : 0, changes.Messages.Count(m => m.Name == NearbyWorldItemTracker.NEAR_WORLD_ITEM_CHANGE_MESSAGE_NAME));
        Assert.Equal(tracked ? 1 : 0, LevelManager.Instance!.PoolController!.CountOf("stone"));
    }

    [Fact]
    public void Recycling_an_item_the_level_did_not_make_logs_and_leaves_it()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Built directly and not through the spawn call, so it carries a bound stack but is
        // missing from the level's collection. Recycle then logs an error and leaves the object
        // active instead of pooling it.
        WorldItem stranger = new GameObject("stranger").AddComponent<WorldItem>();
        stranger.Bind(ItemHolderFactory.GetInstance().CreateByName("stone", 1));

        stranger.Recycle();

        Assert.Contains("No world item in collection", boot.Errors);
        Assert.True(stranger.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_placer_hidden_and_shown_again_leaves_one_item_and_once_picked_shows_nothing_more()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerRun.InventoryWithFreePockets(2);
        var record = new GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem.ProductSpawnZoneSlotSave { ObjectName = "stone", Position = InFrontOfPlayer(3f) };
        var placer = new WorldItemPlacer(record, null);

        // Register already spawns the item, as Spawned is read straight after it. Hiding and
        // showing the placer must then bring back this same object and not a second one.
        placer.Register();
        WorldItem first = placer.Spawned!;
        placer.Deactivate();
        placer.Activate();

        Assert.Same(first, placer.Spawned);
        // Counts bound, active items within half a metre of the record's position, so a duplicate
        // made by the second activation would fail the check.
        Assert.Single(WorldItemsSpawnLogicComponent.Registry, w => w.IsBound && w.GameObject.ActiveSelf && Vector3.Distance(w.Transform.Position, record.Position) < 0.5f);
        Assert.False(placer.IsPicked);

        // Picking the item up marks the placer as picked and clears Spawned. The later Activate
        // must respect that mark, or the player could collect the same placement again and again.
        placer.Spawned!.Interact(PlayerRun.Player);
        placer.Activate();

        Assert.True(placer.IsPicked);
        Assert.Null(placer.Spawned);
        Assert.DoesNotContain(WorldItemsSpawnLogicComponent.Registry, w => w.IsBound && w.GameObject.ActiveSelf && Vector3.Distance(w.Transform.Position, record.Position) < 0.5f);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void A_tracked_item_left_behind_is_let_go_and_a_second_near_item_waits_for_its_own_next_check()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        NearbyWorldItemTracker tracker = PlayerRun.Player.WorldInteractionComponent!.Tracker;
        Vector3 feet = PlayerRun.Player.Transform.Position;
        WorldItem near = WorldItemsSpawnLogicComponent.SpawnWorldItem(ItemHolderFactory.GetInstance().CreateByName("stone", 1), feet + new Vector3(3f, 0f, 0f), Vector3.Zero)!;
        WorldItem other = WorldItemsSpawnLogicComponent.SpawnWorldItem(ItemHolderFactory.GetInstance().CreateByName("wood", 1), feet + new Vector3(0f, 0f, 3f), Vector3.Zero)!;
        near.Body!.IsKinematic = true;
        other.Body!.IsKinematic = true;

        near.UpdatePlayerDistance();
        // Both items are 3 m away, but the tracker keeps the one that reported first.
        other.UpdatePlayerDistance();
        Assert.Same(near, tracker.Tracked);

        near.Transform.Position = feet + new Vector3(6f, 0f, 0f);
        // The item's own check has to run before the refresh, so that the tracker judges it by the
        // new distance of 6 m.
        near.UpdatePlayerDistance();
        tracker.Refresh();
        // Letting go does not search for a replacement: the other item is still 3 m away, yet it
        // is tracked only once its own distance check runs again.
        Assert.Null(tracker.Tracked);

        other.UpdatePlayerDistance();
        Assert.Same(other, tracker.Tracked);
    }
}
