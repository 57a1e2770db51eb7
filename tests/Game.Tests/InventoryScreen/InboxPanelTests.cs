using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Tests.Player;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>The inbox beside the bag: rewards that do not fit grow it, and showing it trims it back to whole rows.</summary>
public sealed class InboxPanelTests
{
    [Fact]
    public void A_level_reward_that_does_not_fit_grows_the_open_inbox_list_and_reopening_trims_it_back()
    {
        using var boot = PlayerRun.StartOnBigIsland();
        InboxInventory inbox = WorldRoot.Player!.Inbox;
        ItemBase stone = ItemBaseManager.GetInstance().GetItem("stone");
        inbox.AddItem(stone, stone.CommonProperties.MaxInSlot * InboxInventory.DefaultSlotCount, true);
        UiPlayerInventoryPanel panel = InventoryScreenRun.OpenFromHud(boot);
        EndlessScrollListWrapper list = panel.InboxPanel!.ScrollableInventorySlotsPanel!.ScrollListWrapper!;
        Assert.Equal(InboxInventory.DefaultSlotCount, inbox.Inventory.GetSlotCount());

        // Leaving level 2 gives two bandages, which need a slot the full inbox does not have.
        WorldRoot.Player.Skills.AddExperience(100f);
        WorldRoot.Player.Skills.AddExperience(150f);
        boot.Tick();

        Assert.Equal((3, 2), (WorldRoot.Player.Skills.Level, InventoryOperations.CountItem(inbox.Inventory, ItemBaseManager.GetInstance().GetItem("bandage"))));
        Assert.Equal(InboxInventory.DefaultSlotCount + InboxInventory.GrowthStep, inbox.Inventory.GetSlotCount());
        Assert.Equal(Math.Min(inbox.Inventory.GetSlotCount(), list.Cells.Count), list.ActiveCount);

        InventoryOperations.ClearAll(inbox.Inventory);
        inbox.Inventory.GetSlots()[22].SetHolder(ItemHolderFactory.GetInstance().CreateByName("bandage", 1));
        // Levels 2 and 3 each opened their level-up dialog.
        foreach (var dialog in Driftisle.CoreScripts.DisplayManagement.DisplayManager.Instance!.CurrentScreen()!.DialogViews.ToList())
        {
            dialog.Close();
        }

        boot.Host.RunSeconds(1f);
        InventoryScreenRun.Tap(boot, "Top/CloseButton");
        InventoryScreenRun.OpenFromHud(boot);

        Assert.Equal(InboxInventory.DefaultSlotCount, inbox.Inventory.GetSlotCount());
        Assert.Equal("bandage", inbox.Inventory.GetSlots()[0].GetHolder().GetItem().GetName());
        Assert.Empty(boot.Errors);
    }
}
