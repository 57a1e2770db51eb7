using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.Platform;
using Driftisle.Tests.Hud;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Equipment.EquipmentRig;

namespace Driftisle.Tests.Play;

/// <summary>
/// A new sandbox game played as a player would: the starter axe from the HUD's quick slot, a swing at the tree that
/// stands by the start point, and everything that follows from the key press to the notice on screen; then the
/// stone next to it, and wood dropped on the ground and picked up again.
/// </summary>
public sealed class AxeAndTreeTests
{
    private const string QuickSlotCell = HudRun.PanelPath + "/QuickSlots/Grid/QuickSlot_";

    private static PlayerInventory Inventory => PlayerInventory.OfRunningWorld()!;

    private static PlayerSkillsController Skills => GlobalWorldController.Instance!.Player!.Skills;

    private static UiResourceIncomeWidget Notice => PlayerRun.HudPanel.ResourceIncomeWidget!;

    [Fact]
    public void The_quick_slot_axe_swung_at_the_start_tree_brings_wood_the_notice_experience_and_wear_in_order()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        var audio = new RecordingAudioBackend();
        AudioSystem.For(boot.Engine).UseBackend(audio);
        ItemHolderSlot quickSlot = Inventory.QuickSlots.Inventory.GetSlots()[0];
        ItemHolder axe = quickSlot.GetHolder();
        Assert.Equal("stone_axe", axe.GetItem().GetName());
        ResourceProducer tree = Nearest(ResourceProducerType.Tree);
        ItemBase wood = Item("wood");
        int woodInTree = tree.GetRemainingResources()["wood"];
        // Wood factor 2 of the stone axe times the tree's product size, halves to even.
        int perSwing = (int)MathF.Round(2f * tree.GetProductSize(), MidpointRounding.ToEven);
        Assert.True(woodInTree > 2 * perSwing, "a tree of " + woodInTree + " wood gives " + perSwing + " a swing and falls within two");
        int woodBefore = InventoryOperations.CountItem(Inventory, wood);
        float experienceBefore = Skills.Experience;

        UiInput.Tap(boot.Engine, QuickSlotCell + "0");
        boot.Tick(3);
        Assert.Same(axe, PlayerEquipment.EquippedItemHolder);
        Assert.True(quickSlot.IsSelected);
        Assert.Same(PlayerEquipment.MeleeManager, PlayerEquipment.CurrentManager);

        Aim(boot, tree.Transform.Position + new Vector3(0f, 1.7f, 0f));
        Assert.Same(tree, UnderCrosshair());
        boot.Host.RunSeconds(0.35f);
        Assert.IsType<MeleeIdleState>(PlayerEquipment.MeleeManager!.Controller!.CurrentState);
        using var journal = new BusJournal(Inventory, Topic.NotificationEvents, Topic.OnResourceMining, Topic.RatingUpdate, Topic.PlayerExperienceUpdate);

        Press(boot, KeyCode.Q);
        Release(boot, KeyCode.Q);
        Assert.IsType<MeleeAttackState>(PlayerEquipment.MeleeManager.Controller.CurrentState);

        // The stone axe strikes 0.45 s into its 0.9 s swing.
        boot.Host.RunSeconds(0.38f);
        Assert.Equal(woodBefore, InventoryOperations.CountItem(Inventory, wood));
        boot.Host.RunSeconds(0.12f);

        Assert.Equal(woodBefore + perSwing, InventoryOperations.CountItem(Inventory, wood));
        Assert.Equal(woodInTree - perSwing, tree.GetRemainingResources()["wood"]);
        // The skills take their experience as the mining message goes by, before the rating message.
        Assert.Equal(
            new[] { "NotificationEvents itemHolder", "OnResourceMining", "PlayerExperienceUpdate", "RatingUpdate", "Inventory " + PlayerInventory.PLAYER_INVENTORY_CHANGED },
            journal.Entries.Distinct());
        ResourceIncomeNotification income = Assert.IsType<ResourceIncomeNotification>(journal.Messages[0].Payload);
        Assert.Equal(("+" + perSwing, "Wood"), (income.AmountText, income.Text));
        Assert.Equal(perSwing, Assert.IsType<ResourceMiningMessage>(journal.Messages[1]).Amount);
        Assert.Equal(experienceBefore + (PlayerSkillsController.MiningExperiencePerUnit * perSwing), Skills.Experience);
        Assert.True(Notice.IsDisplaying);
        Assert.Equal(("+" + perSwing, "Wood", true), (Notice.ResChangedAmount!.Text, Notice.ResourceNameLabel!.Text, Notice.ResourceIcon!.GameObject.ActiveInHierarchy));
        Assert.Equal(1f - (1f / 120f), axe.GetConditionState().GetValue(), 5);
        Assert.Contains("axe_hit_wood", audio.Voices.Select(v => v.Clip.Name));

        // The notice goes after its 2 s.
        boot.Host.RunSeconds(2.2f);
        Assert.False(Notice.IsDisplaying);

        // Swing after swing until the tree is gone: all its wood arrives, in three swings or more.
        int swings = 1;
        while (tree.GameObject.ActiveInHierarchy && tree.GetRemainingResources().ContainsKey("wood") && swings < 20)
        {
            Press(boot, KeyCode.Q);
            Release(boot, KeyCode.Q);
            boot.Host.RunSeconds(1f);
            swings++;
        }

        Assert.Equal(woodBefore + woodInTree, InventoryOperations.CountItem(Inventory, wood));
        Assert.InRange(swings, 3, 10);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void The_stone_by_the_start_refuses_the_starter_machete_and_the_pickaxe_mines_it_far_faster_than_the_axe()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        ResourceProducer stone = Nearest(ResourceProducerType.Stone);
        int stoneInRock = stone.GetRemainingResources()["stone"];
        int size = stone.GetProductSize();
        // The starter machete rides in the pockets; it goes into the fourth quick slot to be swung.
        Assert.Equal(1, InventoryOperations.CountItem(Inventory.Pockets.Inventory, ItemBaseManager.GetInstance().GetItem("machete")));
        Inventory.QuickSlots.Inventory.GetSlots()[3].SetHolder(ItemHolderFactory.GetInstance().CreateByName("machete", 1));
        Aim(boot, stone.Transform.Position + new Vector3(0f, 0.4f, 0f));
        Assert.Same(stone, UnderCrosshair());
        using var journal = new BusJournal(Inventory, Topic.NotificationEvents, Topic.OnResourceMining);

        SwingWithQuickSlot(boot, 3);
        // The machete only wears; the inventory tells of that, nothing is mined.
        Assert.Equal(new[] { "NotificationEvents " + ResourceMiningRules.WRONG_MINING_INSTRUMENT_MESSAGE_NAME }, journal.Entries.Where(e => !e.StartsWith("Inventory ", StringComparison.Ordinal)));
        Assert.Equal(("This tool can't mine it.", false), (Notice.CommonTextLabel!.Text, Notice.ResourceIcon!.GameObject.ActiveSelf));
        Assert.Equal(stoneInRock, stone.GetRemainingResources()["stone"]);

        journal.Clear();
        SwingWithQuickSlot(boot, 0);
        // Stone factor 0.5 of the axe times the size, halves to even.
        int byAxe = (int)MathF.Round(0.5f * size, MidpointRounding.ToEven);
        Assert.Equal(stoneInRock - byAxe, stone.GetRemainingResources()["stone"]);
        Assert.Equal(("+" + byAxe, "Stone"), (Notice.ResChangedAmount!.Text, Notice.ResourceNameLabel!.Text));
        Assert.Equal("", Notice.CommonTextLabel.Text);

        SwingWithQuickSlot(boot, 1);
        // Stone factor 2 of the pickaxe: three times the axe's haul or more.
        int byPickaxe = 2 * size;
        Assert.Equal(stoneInRock - byAxe - byPickaxe, stone.GetRemainingResources()["stone"]);
        Assert.True(byPickaxe >= 3 * byAxe, "pickaxe " + byPickaxe + " against axe " + byAxe);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Wood_dropped_from_the_inventory_lies_in_front_of_the_player_until_picked_up()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        PlayerInventory inventory = PlayerRun.InventoryWithFreePockets(1);
        ItemHolderSlot pocket = inventory.Pockets.Inventory.GetSlots()[0];
        var before = WorldItemsSpawnLogicComponent.Registry.ToList();

        // What the inventory screen's drop area does with a stack dragged onto it.
        PlayerRun.Player.PlayerEntity!.InventoryFacade.DropSlot.Slot.SetHolder(ItemHolderFactory.GetInstance().CreateByName("wood", 5));
        WorldItem dropped = WorldItemsSpawnLogicComponent.Registry.Except(before).Single();
        boot.Host.RunSeconds(2f);

        Assert.True(dropped.GameObject.ActiveInHierarchy);
        Vector3 at = dropped.Transform.Position;
        Assert.InRange(at.Y - Terrain.Active!.SurfacePoint(at).Y, -0.2f, 0.6f);
        Assert.InRange(Vector3.Distance(at with { Y = 0f }, PlayerRun.Player.Transform.Position with { Y = 0f }), 0.5f, 1.6f);

        // A tap on it, as on anything the player aims at.
        dropped.Interact(PlayerRun.Player);
        boot.Tick();
        Assert.Equal(("wood", 5), (pocket.GetHolder().GetItem().GetName(), pocket.GetHolder().GetAmount()));
        Assert.DoesNotContain(dropped, WorldItemsSpawnLogicComponent.Registry.Where(i => i.GameObject.ActiveInHierarchy));
        Assert.Empty(boot.Errors);
    }

    private static ItemBase Item(string name) => ItemBaseManager.ItemsByName[name];

    /// <summary>The producer of that type nearest to the player: the start point has a tree and a stone of its own.</summary>
    internal static ResourceProducer Nearest(ResourceProducerType type)
    {
        Vector3 player = PlayerRun.Player.Transform.Position;
        ResourceProducer producer = GameObject.FindObjectsOfType<ResourceProducer>()
            .Where(p => p.ProducerType == type && p.GameObject.ActiveInHierarchy)
            .OrderBy(p => Vector3.Distance(p.Transform.Position, player))
            .First();
        Assert.True(Vector3.Distance(producer.Transform.Position, player) < 3.5f, type + " stands within reach of the start point");
        return producer;
    }

    /// <summary>Turns the player and tilts the camera, as the look stick does, until the screen centre is on the point.</summary>
    internal static void Aim(GameBoot boot, Vector3 point)
    {
        Transform camera = PlayerRun.Player.PlayerCamera!.Transform;
        Vector3 to = point - camera.Position;
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float current = MathF.Atan2(camera.Forward.X, camera.Forward.Z) * 180f / MathF.PI;
        PlayerRun.Player.MovementComponent!.AddYaw(MathHelper.WrapAngle(yaw - current));
        float pitch = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        float currentPitch = MathF.Asin(-camera.Forward.Y) * 180f / MathF.PI;
        PlayerRun.Player.CamerasComponent!.AddPitch(pitch - currentPitch);
        boot.Host.RunSeconds(1f);
    }

    /// <summary>What the melee ray from the screen centre meets within its reach.</summary>
    internal static object? UnderCrosshair()
    {
        return PlayerRun.Player.RaycastFromScreenCenter(out RaycastHit hit, 3f, true) ? hit.Collider!.GetComponent<ResourceProducer>() : null;
    }

    private static void SwingWithQuickSlot(GameBoot boot, int index)
    {
        UiInput.Tap(boot.Engine, QuickSlotCell + index);
        boot.Host.RunSeconds(0.4f);
        Press(boot, KeyCode.Q);
        Release(boot, KeyCode.Q);
        boot.Host.RunSeconds(1f);
    }
}
