/*
 * Follows a dropped bag's remaining lifetime through play and through a closed game. While the
 * game runs, simulated seconds lower it. Across an exit and a reload, the difference in the test's
 * own clock is taken off. The tests set RemainingLifetime directly to avoid running a whole hour,
 * and move the clock only between ExitToMainMenu and ContinueFromMenu.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Backpacks;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Spawn;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.World;

/// <summary>Dropped bags age with the world's ticks, keep what is left of their hour across reloads and then go.</summary>
public sealed class PlayerBagLifetimeTests
{
    /// <summary>
    /// The game gets a lambda that reads this field, so a later assignment moves the running game's
    /// clock. xUnit builds a new instance for each test, which starts every one at the same moment.
    /// </summary>
    private DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private static GlobalPlayerBagsManager Bags => WorldRoot.Entities!.PlayerBags;

    [Fact]
    public void A_bag_ages_with_the_world_and_goes_with_its_view_when_its_hour_is_up()
    {
        using GameBoot boot = StartOnBigIsland();
        BackpackSceneView view = CurrentLevel.FindLevelController<PlayerBagSpawnController>()!.SpawnBagAtPlayer()!;
        GlobalPlayerBagController bag = view.Bag!;

        boot.Host.RunSeconds(2f);
        // 3600 seconds less the 2 that were run is 3598. The field now has not moved, so this
        // ageing comes from the ticks alone.
        Assert.InRange(bag.RemainingLifetime, 3597.5f, 3598.5f);

        bag.RemainingLifetime = 0.5f;
        boot.Host.RunSeconds(1f);

        Assert.Empty(Bags.Bags);
        // Either state counts, since an object marked for destruction may not be gone yet.
        Assert.True(view.IsDestroyed || view.GameObject.IsDestroying);
        Assert.Empty(CurrentLevel.FindLevelController<PlayerBagSpawnController>()!.Views);
    }

    [Fact]
    public void A_reload_goes_on_from_what_was_left_of_the_bag_s_hour_less_the_time_the_game_was_closed()
    {
        using GameBoot boot = StartOnBigIsland();
        Bags.CreateBagFromPlayer().RemainingLifetime = 600f;
        WorldRoot.ExitToMainMenu();
        // Moved after the exit and before the reload, so the five minutes count as closed time:
        // 600 - 300 leaves 300. The range below allows up to five seconds more for the ticks spent
        // on loading.
        now = now.AddMinutes(5);

        ContinueFromMenu(boot);

        GlobalPlayerBagController bag = Assert.Single(Bags.Bags);
        Assert.InRange(bag.RemainingLifetime, 295f, 300f);
        Assert.Equal(3, Count(bag.Inventory, "banana"));
    }

    [Fact]
    public void A_bag_whose_hour_ran_out_while_the_game_was_closed_goes_on_the_first_tick()
    {
        using GameBoot boot = StartOnBigIsland();
        Bags.CreateBagFromPlayer().RemainingLifetime = 600f;
        WorldRoot.ExitToMainMenu();
        // Eleven minutes are 660 seconds, 60 more than the bag had left.
        now = now.AddMinutes(11);

        ContinueFromMenu(boot);

        Assert.Empty(Bags.Bags);
        Assert.Empty(CurrentLevel.FindLevelController<PlayerBagSpawnController>()!.Views);
    }

    [Fact]
    public void A_bag_holds_every_stack_however_many_and_opens_as_a_box_on_the_inventory_screen()
    {
        using GameBoot boot = StartOnBigIsland();
        ItemBase axe = ItemBaseManager.GetInstance().GetItem("stone_axe");
        // One holder per axe makes 42 separate stacks, more than the usual slot count of a bag.
        List<ItemHolder> stacks = Enumerable.Range(0, 42).Select(_ => ItemHolderFactory.GetInstance().Create(axe)).ToList();

        GlobalPlayerBagController bag = GlobalPlayerBagController.FromItems(WorldRoot, stacks);
        GlobalPlayerBagController small = GlobalPlayerBagController.FromItems(WorldRoot, stacks.Take(2).ToList());

        // A bag grows to one slot per stack when there are many, but never falls below SlotCount:
        // two stacks still give the full row. The small bag is built from two of the same holders,
        // and the large one must count 42 all the same.
        Assert.Equal((42, 42), (bag.Inventory.GetSlotCount(), InventoryOperations.CountItem(bag.Inventory, axe)));
        Assert.Equal(GlobalPlayerBagController.SlotCount, small.Inventory.GetSlotCount());
        Dictionary<string, object> parameters = bag.InventoryPanelParameters();
        Assert.Equal("InventoryBoxPanel", parameters["custom_panel"]);
        Assert.Same(bag, parameters["entity"]);
    }

    private static int Count(IInventory inventory, string item) =>
        InventoryOperations.CountItem(inventory, ItemBaseManager.GetInstance().GetItem(item));

    /// <summary>
    /// Hides the method of the same name that the static import brings in, so the inner call has to
    /// name WorldRun.
    /// </summary>
    private GameBoot StartOnBigIsland() => WorldRun.StartOnBigIsland(() => now);
}
