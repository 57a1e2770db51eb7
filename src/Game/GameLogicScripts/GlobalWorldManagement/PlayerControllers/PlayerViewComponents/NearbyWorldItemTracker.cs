using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>One world item lying near the player, for the HUD's pick-up button, and the move of picked items into the
/// player's inventory.</summary>
public sealed class NearbyWorldItemTracker
{
    public const string NEAR_WORLD_ITEM_CHANGE_MESSAGE_NAME = "OnNearWorldItemChange";
    public const string FULL_INVENTORY_MESSAGE_NAME = "FullInventory";
    public const string ITEM_ADDED_MESSAGE_NAME = "ItemAdded";
    public const string FullInventoryTextKey = "ui-full_inventory";
    public const float LeaveSqrDistance = 30f;

    public PlayerViewController? Player { get; private set; }

    public WorldItem? Tracked { get; private set; }

    public void Init(PlayerViewController player)
    {
        Player = player;
        Tracked = null;
    }

    /// <summary>Lets go of a tracked item the player walked away from.</summary>
    public void Refresh()
    {
        if (Tracked == null)
        {
            return;
        }

        if (Tracked.IsDestroyed || !Tracked.IsBound || Tracked.SqrDistToPlayer > LeaveSqrDistance)
        {
            SetTracked(null);
        }
    }

    public void OnWorldItemEntered(WorldItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (Tracked == null && !item.GetItemHolder().IsNull)
        {
            SetTracked(item);
        }
    }

    /// <summary>The HUD's pick-up button.</summary>
    public void PickUpTracked()
    {
        if (Tracked == null)
        {
            return;
        }

        WorldItem item = Tracked;
        PickUp(item);
        SetTracked(null);
    }

    /// <summary>The player tapped the item.</summary>
    public void OnWorldItemLeft(WorldItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.GetItemHolder().IsNull)
        {
            PickUp(item);
        }

        if (ReferenceEquals(item, Tracked))
        {
            SetTracked(null);
        }
    }

    /// <summary>The whole stack into the player's inventory, or the item stays where it lies.</summary>
    public void PickUp(WorldItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        ItemHolder holder = item.GetItemHolder();
        if (holder.IsNull)
        {
            return;
        }

        ItemBase picked = holder.GetItem();
        int amount = holder.GetAmount();
        IInventory? inventory = Player?.PlayerEntity?.InventoryFacade.PlayerInventory;
        int rest = inventory != null ? InventoryOperations.AddHolder(inventory, holder) : amount;
        if (rest > 0)
        {
            Notify(FULL_INVENTORY_MESSAGE_NAME, ResourceIncomeNotification.FromText(Localization.Get(FullInventoryTextKey)));
            return;
        }

        item.Recycle();
        Notify(ITEM_ADDED_MESSAGE_NAME, ResourceIncomeNotification.FromItem(picked, amount, true));
    }

    private static void Notify(string name, ResourceIncomeNotification notification) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, name, notification));

    private void SetTracked(WorldItem? item)
    {
        Tracked = item;
        EventBus.GetInstance().Post(new EventBusMessage(Topic.PlayerEvents, NEAR_WORLD_ITEM_CHANGE_MESSAGE_NAME, item));
    }
}
