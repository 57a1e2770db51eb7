/*
 * Holds the steps that ResourceProducer and ResourceContainerHitableLogicComponent go through
 * around their own yield calculation. A hit first passes GetMeleeData, where null means it should
 * be ignored without a notice; the caller then checks the tool and its stock and may call one of
 * the refusals, and otherwise passes the finished stack to Deliver. The class keeps no state:
 * notices, mining and rating messages and world drops all leave through the event bus.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>What producers and resource containers share: which hits count, the refusals, and where the yield goes.</summary>
public static class ResourceMiningRules
{
    public const string WRONG_MINING_INSTRUMENT_MESSAGE_NAME = "wrong_mining_instrument";
    public const string EMPTY_RESOURCE_MESSAGE_NAME = "empty_resource";
    public const string ITEM_HOLDER_MESSAGE_NAME = "itemHolder";
    public const string WrongMiningInstrumentTextKey = "ui-wrong_mining_instrument";
    public const string EmptyResourceTextKey = "ui-empty_resource";
    public const string BestMinerRating = "best_miner";

    /// <summary>The melee data of the hitting item; none for bullets, arrows and bare hands, whose hits are ignored.</summary>
    public static MeleeWeaponTemplate? GetMeleeData(HitMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The pattern rejects both a missing item and the null-object item, so the weapon link is
        // read only on a real one.
        if (message.Item is not { IsNull: false } item || !item.MeleeWeaponLink.IsPresent)
        {
            return null;
        }

        // A link can be present while its template is not, so the template is tested too and
        // callers get either usable data or null.
        return item.MeleeWeaponLink.GetTemplate() is { IsPresent: true } template ? template : null;
    }

    public static void NotifyWrongInstrument() =>
        Notify(WRONG_MINING_INSTRUMENT_MESSAGE_NAME, ResourceIncomeNotification.FromText(Localization.Get(WrongMiningInstrumentTextKey)));

    public static void NotifyEmpty() =>
        Notify(EMPTY_RESOURCE_MESSAGE_NAME, ResourceIncomeNotification.FromText(Localization.Get(EmptyResourceTextKey)));

    /// <summary>The "+N" notice, the mining and rating messages with the full amount, then the stack into the
    /// player's inventory; what does not fit lands one metre in front of the player.</summary>
    public static void Deliver(ItemHolder holder, PlayerViewController? player)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ItemBase item = holder.GetItem();
        // Read before the inventory receives the holder, so the messages report the full mined
        // amount, even when part of it ends up on the ground.
        int amount = holder.GetAmount();
        Notify(ITEM_HOLDER_MESSAGE_NAME, ResourceIncomeNotification.FromItem(item, amount, true));
        EventBus.GetInstance().Post(new ResourceMiningMessage(item, amount));
        EventBus.GetInstance().Post(new RatingUpdateMessage(BestMinerRating, amount));

        // Without a player view or its entity, the running world's inventory is used instead.
        IInventory? inventory = player?.PlayerEntity?.InventoryFacade.PlayerInventory ?? PlayerInventory.OfRunningWorld();
        // The rest is what found no room: of 10 items with space for 6, 4 are dropped. With no
        // inventory at all the whole amount is dropped.
        int rest = inventory != null ? InventoryOperations.AddHolder(inventory, holder) : amount;
        if (rest <= 0)
        {
            return;
        }

        // Forward has unit length, which makes the offset one metre; without a player the drop
        // position is the world origin.
        Vector3 position = player != null ? player.Transform.Position + player.Transform.Forward : Vector3.Zero;
        EventBus.GetInstance().Post(new EventBusMessage(
            Topic.WorldItemEvents,
            WorldItemsSpawnLogicComponent.DROP_ITEM_MESSAGE_NAME,
            new SpawnWorldItemByItemBaseMessage(item, rest, position)));
    }

    private static void Notify(string name, ResourceIncomeNotification notification) =>
        EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, name, notification));
}
