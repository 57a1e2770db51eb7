/*
 * Plays on a started big island level, hitting the producers of its resource zone and checking the
 * player's inventory, the posted messages and the state of the placers. A placer is the lasting
 * spot in the zone, and its Shown is the producer object currently standing there, if there is
 * one. Most tests first overwrite a producer's resource list and product size, so the expected
 * yields do not depend on what the zone rolled. The reload test also goes through the main menu
 * and moves the clock to reach the regrowth.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;
using Driftisle.Tests.Player;
using Driftisle.Tests.Saving;
using Driftisle.Tests.World;

namespace Driftisle.Tests.WorldItems;

/// <summary>The trees and rocks of the big island's resource zone hit with the game's tools, and their regrowth.</summary>
public sealed class ResourceProducerTests
{
    private static ItemBase Item(string name) => ItemBaseManager.ItemsByName[name];

    /// <summary>
    /// Searched anew on each call, so after Reload it returns the zone of the newly loaded level
    /// and not a stale one.
    /// </summary>
    private static ResourceProducersSpawnZoneDataComponent Zone() => GameObject.FindObjectOfType<ResourceProducersSpawnZoneDataComponent>()!;

    /// <summary>
    /// Throws when no producer of the type is shown, which fails the test at once instead of
    /// letting it pass on nothing.
    /// </summary>
    private static ResourceProducer Shown(ResourceProducerType type) =>
        Zone().Placers.Select(p => p.Shown).First(p => p != null && p.ProducerType == type)!;

    private static IInventory GivePlayerBag() => PlayerRun.InventoryWithFreePockets(6);

    private static void Hit(IHitable target, string tool) => target.Hit(HitMessage.Create(PlayerRun.Player.OwnTarget, Item(tool)));

    /// <summary>
    /// The two stone_axe rows on stone pin both factor and rounding: only 0.5 gives 2 for size 5
    /// and 4 for size 7, as 2.5 and 3.5 both go to the even neighbour. The last row covers a hit
    /// that rounds down to nothing.
    /// </summary>
    [Theory]
    [InlineData("stone_axe", ResourceProducerType.Tree, 3, 6)]
    [InlineData("stone_pickaxe", ResourceProducerType.Stone, 5, 10)]
    [InlineData("stone_axe", ResourceProducerType.Stone, 5, 2)]
    [InlineData("stone_axe", ResourceProducerType.Stone, 7, 4)]
    [InlineData("metal_axe", ResourceProducerType.Stone, 2, 2)]
    [InlineData("stone_pickaxe", ResourceProducerType.Tree, 1, 0)]
    public void A_hit_gives_the_tools_factor_times_the_size_rounded_half_to_even(string tool, ResourceProducerType type, int size, int expected)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        IInventory bag = GivePlayerBag();
        ResourceProducer producer = Shown(type);
        ItemBase resource = Item(type == ResourceProducerType.Tree ? "wood" : "stone");
        // A stock of 50 exceeds each expected yield, so the stock never caps the result.
        producer.SetResourceList(new List<KeyValuePair<ItemBase, int>> { new(resource, 50) });
        producer.SetProductSize(size);
        var notices = new MessageRecorder(Topic.NotificationEvents);
        var mining = new MessageRecorder(Topic.OnResourceMining);

        Hit(producer, tool);

        Assert.Equal(expected, InventoryOperations.CountItem(bag, resource));
        Assert.Equal(50 - expected, producer.GetRemainingResources()[resource.GetName()]);
        // A yield of zero posts neither an income notice nor a mining message, so listeners hear
        // only of real gains.
        Assert.Equal(expected == 0 ? Array.Empty<string>() : new[] { "+" + expected }, notices.Messages.Select(m => ((ResourceIncomeNotification)m.Payload!).AmountText));
        Assert.Equal(expected == 0 ? 0 : 1, mining.Messages.Count);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_last_resource_taken_empties_the_placer_and_then_only_refusals_follow()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        IInventory bag = GivePlayerBag();
        ResourceProducer bush = Shown(ResourceProducerType.BushBerryRed);
        ResourceProducerPlacer placer = bush.Placer!;
        // Only 3 berries against a size of 5, so the first hit takes the whole stock and the later
        // ones meet an empty bush.
        bush.SetResourceList(new List<KeyValuePair<ItemBase, int>> { new(Item("red_berries"), 3) });
        bush.SetProductSize(5);
        var notices = new MessageRecorder(Topic.NotificationEvents);

        Hit(bush, "stone_pickaxe");
        Hit(bush, "stone_pickaxe");
        // The machete is refused as the wrong tool although the bush is already empty, which shows
        // that the tool is checked before the stock.
        Hit(bush, "machete");
        Hit(bush, "stone_pickaxe");

        Assert.Equal(3, InventoryOperations.CountItem(bag, Item("red_berries")));
        Assert.True(placer.IsEmpty);
        // An emptied bush stays standing on its placer, unlike the trees and rocks in the next
        // test.
        Assert.Same(bush, placer.Shown);
        Assert.Equal(
            new[] { ResourceMiningRules.ITEM_HOLDER_MESSAGE_NAME, ResourceMiningRules.EMPTY_RESOURCE_MESSAGE_NAME, ResourceMiningRules.WRONG_MINING_INSTRUMENT_MESSAGE_NAME, ResourceMiningRules.EMPTY_RESOURCE_MESSAGE_NAME },
            notices.Messages.Select(m => m.Name));
        Assert.Equal(Localization.Get("ui-empty_resource"), ((ResourceIncomeNotification)notices.Messages[1].Payload!).Text);
    }

    [Theory]
    [InlineData(ResourceProducerType.Tree, "wood", "stone_axe", false)]
    [InlineData(ResourceProducerType.Stone, "stone", "stone_pickaxe", true)]
    public void A_harvested_out_producer_vanishes_and_what_does_not_fit_lands_in_front_of_the_player(ResourceProducerType type, string resource, string tool, bool effect)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Without a free pocket the yield cannot enter the inventory and has to fall to the
        // ground.
        PlayerRun.InventoryWithFreePockets(0);
        ResourceProducer producer = Shown(type);
        ResourceProducerPlacer placer = producer.Placer!;
        // Both tools give twice the size, 2 * 3 = 6, which is more than the stock of 4, so one hit
        // harvests the producer out.
        producer.SetResourceList(new List<KeyValuePair<ItemBase, int>> { new(Item(resource), 4) });
        producer.SetProductSize(3);
        // A copy is needed because the hit adds to the registry. Single below then also proves
        // that the 4 units fall as one item, not as several.
        var before = WorldItemsSpawnLogicComponent.Registry.ToList();

        Hit(producer, tool);

        Assert.True(placer.IsEmpty);
        Assert.Null(placer.Shown);
        Assert.False(producer.GameObject.ActiveSelf);
        WorldItem dropped = WorldItemsSpawnLogicComponent.Registry.Except(before).Single();
        Assert.Equal(4, dropped.GetItemHolder().GetAmount());
        // Only the stone case is expected to leave a particle effect in the scene.
        Assert.Equal(effect, GameObject.FindObjectOfType<CoreScripts.DisplayManagement.ScreenEffects.PoolableParticleController>() != null);
        Assert.Empty(boot.Errors);
    }

    /// <summary>A tree shown again (its cell slept and woke, or the game was continued) keeps its model, size and turn.</summary>
    [Fact]
    public void A_producer_shown_again_looks_as_it_did()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        List<ResourceProducerPlacer> placers = Zone().Placers.Where(p => p.Shown != null).ToList();
        Assert.NotEmpty(placers);
        List<string> before = placers.Select(Look).ToList();

        // Shown again many times over, the pool handing back whichever object it holds of the kind.
        for (int round = 0; round < 4; round++)
        {
            // All placers let go of their objects before one takes an object back, and the
            // reversed order changes who asks first. A placer can therefore receive another's
            // former object and has to restore its own look on it.
            placers.ForEach(p => p.Deactivate());
            placers.Reverse();
            placers.ForEach(p => p.Activate());
        }

        // Reverse works in place, so the even number of rounds brings the list back to its first
        // order. With an odd number the looks would be compared against the wrong placers.
        Assert.Equal(before, placers.Select(Look).ToList());
        Assert.Empty(boot.Errors);
    }

    /// <summary>
    /// Needs a shown producer. The X scale stands for the size, rounded to three decimals so that
    /// tiny float differences do not count.
    /// </summary>
    private static string Look(ResourceProducerPlacer placer)
    {
        Transform t = placer.Shown!.GetTransform();
        return placer.Shown.GameObject.Name + " " + t.LocalScale.X.ToString("F3", null) + " " + t.LocalRotation.ToString();
    }

    [Fact]
    public void Harvested_producers_and_picked_items_stay_gone_across_a_reload_and_come_back_after_the_cooldown()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        ResourceProducer tree = Shown(ResourceProducerType.Tree);
        // One unit of wood makes a single hit enough to remove the tree. The stone keeps 30 of its
        // 40, as the pickaxe takes 2 * 5 = 10, so both a gone and a partly mined producer go
        // through the reload.
        tree.SetResourceList(new List<KeyValuePair<ItemBase, int>> { new(Item("wood"), 1) });
        ResourceProducer stone = Shown(ResourceProducerType.Stone);
        stone.SetResourceList(new List<KeyValuePair<ItemBase, int>> { new(Item("stone"), 40) });
        stone.SetProductSize(5);
        Hit(tree, "stone_axe");
        Hit(stone, "stone_pickaxe");
        WorldItemsSpawnZoneDataComponent items = GameObject.FindObjectOfType<WorldItemsSpawnZoneDataComponent>()!;
        // Counted before the pick-up, as the reloaded zone is expected to hold one item less.
        int lying = items.Placers.Count;
        Assert.True(lying > 0, "the world-item zone scattered something");
        PlayerRun.InventoryWithFreePockets(4);
        items.Placers.First(p => p.Spawned != null).Spawned!.Interact(PlayerRun.Player);
        int producers = Zone().Placers.Count;
        DateTime rolled = Zone().SpawnTime;

        // This first reload runs on the real clock, within the cooldown: the felled tree's placer
        // is gone, the mined stone keeps its remainder and the spawn time is unchanged.
        Reload(boot);
        Assert.Equal(producers - 1, Zone().Placers.Count);
        Assert.Contains(Zone().Placers, p => p.Shown?.GetRemainingResources().GetValueOrDefault("stone") == 30);
        Assert.Equal(lying - 1, GameObject.FindObjectOfType<WorldItemsSpawnZoneDataComponent>()!.Placers.Count);
        Assert.Equal(rolled, Zone().SpawnTime);

        // The time is taken once, so the clock stands still 25 hours ahead while the level loads
        // again.
        DateTime later = DateTime.UtcNow.AddHours(25);
        GameTimeController.OverrideUtcNowForTests(() => later);
        try
        {
            Reload(boot);
            // A changed spawn time shows that the zone was rolled anew, which also brings back the
            // full five trees.
            Assert.NotEqual(rolled, Zone().SpawnTime);
            Assert.True(Zone().Placers.Count(p => p.TemplateKey == "tree") == 5 && Zone().Placers.All(p => !p.IsEmpty));
            Assert.Empty(boot.Errors);
        }
        finally
        {
            GameTimeController.OverrideUtcNowForTests(null);
        }
    }

    /// <summary>
    /// Leaves the world, waits for the menu and continues the saved game. Zones, placers and
    /// producers fetched before the call belong to the old level and must be looked up again.
    /// </summary>
    private static void Reload(GameBoot boot)
    {
        WorldRun.WorldRoot.ExitToMainMenu();
        CoreScripts.GameManager.Instance!.SceneLoader!.LoadScene("MainMenuScene");
        boot.RunUntil(() => boot.Engine.Scenes.ActiveScene.Name == "MainMenuScene", "the main menu");
        WorldRun.Start(boot, newGame: false);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
        boot.Tick(2);
    }
    [Fact]
    public void A_bush_beside_the_way_lets_the_player_brush_past_and_still_takes_a_hit_aimed_at_its_middle()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        // Removes the other producers nearby, so that nothing but the bush can stop or deflect the
        // walk.
        PlayerRun.ClearProducersAround(boot, 8f);
        ResourceProducer bush = Shown(ResourceProducerType.BushBerryRed);
        bush.GameObject.SetActive(true);
        Transform player = PlayerRun.Player.Transform;
        // Flattened and normalized again, so the offsets and distances along it are metres on the
        // ground even when the player looks up or down.
        Vector3 forward = Vector3.Normalize(player.Forward with { Y = 0f });
        Vector3 right = Vector3.Cross(Vector3.UnitY, forward);
        Vector3 beside = player.Position + (forward * 2f) + (right * 1f);
        bush.Transform.Position = Terrain.Active!.SurfacePoint(beside);
        bush.Transform.Rotation = Quaternion.Identity;
        bush.Transform.LocalScale = Vector3.One * 1.7f;
        // The bush was moved, turned and scaled through its transform, so physics has to take this
        // over before the walk and the ray.
        Physics.SyncTransforms();
        Vector3 start = player.Position;

        PlayerRun.HoldKeys(boot, 60, KeyCode.W);

        // Straight on, not shouldered aside.
        Assert.True(Vector3.Dot(player.Position - start, forward) > 3.5f, "the walk stopped after " + Vector3.Distance(player.Position, start) + " m");
        // The bush stands 1 m to the right, so a push from it would show as sideways drift.
        Assert.InRange(Vector3.Dot(player.Position - start, right), -0.4f, 0.4f);
        // The eye is 2.5 m to the side and 0.9 m above the target, about 2.7 m away and so within
        // the ray's 4 m. Triggers are ignored, so the bush must still offer a solid collider
        // although the player can brush past it.
        Vector3 eye = bush.Transform.Position + (right * 2.5f) + (Vector3.UnitY * 1.6f);
        Vector3 middle = bush.Transform.Position + (Vector3.UnitY * 0.7f);
        Assert.True(Physics.Raycast(eye, Vector3.Normalize(middle - eye), out RaycastHit hit, 4f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(bush, hit.Collider!.GetComponent<ResourceProducer>());
    }
}
