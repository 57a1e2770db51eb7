/*
 * Serves special tools through two controllers, each wrapped in a catcher for the attack button.
 * OnInit builds both pairs; Activate gives the held item and its hands view to the matching
 * controller and then starts its catcher. Tick advances a controller only while its catcher is
 * active, and Deactivate stops the one that fits the item's category.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.ItemControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems;

/// <summary>The bow or the fishing rod in hand; the item's category decides which of the two takes the input.</summary>
public sealed class BowAndRodEquipmentManager : ItemEquipmentManagerBase
{
    public AttackButtonCatcher<BowController>? BowCatcher { get; private set; }

    public AttackButtonCatcher<FishingRodController>? RodCatcher { get; private set; }

    public override bool CanHandle(ItemHolder holder) => IsUsable(holder, PlayerUseItemCategory.SpecialTool);

    /// <summary>Any other hand tool of this category becomes current but shows nothing and reacts to nothing.</summary>
    public override void Activate()
    {
        // Reads the item without a null check, so the holder must have one.
        switch (ItemHolder.GetItem().CommonProperties.ItemCategory)
        {
            case ItemCategory.FishingRod when RodCatcher != null:
                // The item is set before the catcher starts, so the first press meets the current
                // item. The view may be null if none of that class is registered.
                RodCatcher.Controller.SetItem(ItemHolder, HandsViews?.FindView<FishingRodHandsController>());
                RodCatcher.Activate();
                break;
            case ItemCategory.Bow when BowCatcher != null:
                BowCatcher.Controller.SetItem(ItemHolder, HandsViews?.FindView<BowHandsController>());
                BowCatcher.Activate();
                break;
        }
    }

    /// <summary>
    /// Looks the category up again instead of remembering it, so the holder must still have the
    /// item that Activate saw.
    /// </summary>
    public override void Deactivate()
    {
        switch (ItemHolder.GetItem().CommonProperties.ItemCategory)
        {
            case ItemCategory.FishingRod:
                RodCatcher?.Deactivate();
                break;
            case ItemCategory.Bow:
                BowCatcher?.Deactivate();
                break;
        }
    }

    /// <summary>
    /// Goes by the active flags and not by the item, so a tool that started no catcher costs
    /// nothing here.
    /// </summary>
    public override void Tick(float dt)
    {
        if (BowCatcher?.IsActive == true)
        {
            BowCatcher.Controller.Tick(dt);
        }

        if (RodCatcher?.IsActive == true)
        {
            RodCatcher.Controller.Tick(dt);
        }
    }

    protected override void OnInit()
    {
        BowCatcher = new AttackButtonCatcher<BowController>(new BowController(Owner?.Player));
        RodCatcher = new AttackButtonCatcher<FishingRodController>(new FishingRodController(Owner?.Player));
    }
}
