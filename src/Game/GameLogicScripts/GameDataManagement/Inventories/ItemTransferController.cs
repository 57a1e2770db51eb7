using Driftisle.CoreScripts.GameSettings;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.Inventories;

/// <summary>
/// The game's one hand transfer of a stack: lifted out of its slot when a drag starts, then dropped on another slot
/// as a move, swap, split or stack, or put back. Drops between a trader's slots and the player's wait for the
/// registered <see cref="ConfirmController"/> of that side of the trade.
/// </summary>
public sealed class ItemTransferController
{
    /// <summary>What cannot go back into its inventory is put on the ground in front of the player.</summary>
    public const string CREATE_FROM_ITEM_HOLDER_MESSAGE_NAME = "create_world_item_from_item_holder";

    private readonly Dictionary<TransferConfirmationType, ConfirmController> confirmControllers = new();
    private ItemHolderSlot? sourceSlot;
    private ItemHolder liftedHolder = ItemHolderNull.Instance;
    private ItemHolderSlot? targetSlot;
    private TransferState state;
    private ItemTransferData transferData = new();

    public ItemTransferController() => Reset();

    public bool IsInProgress() => state == TransferState.InProgress;

    public ItemHolderSlot? GetSourceSlot() => sourceSlot;

    public ItemHolder GetLiftedHolder() => liftedHolder;

    public void SetLiftedHolder(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        liftedHolder = holder;
    }

    public ItemTransferData GetTransferData() => transferData;

    public void SetTransferData(ItemTransferData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        transferData = data;
    }

    /// <summary>Lifts the slot's stack out of it; refused while a transfer runs or when the slot cannot be dragged from.</summary>
    public bool BeginTransfer(ItemHolderSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (IsInProgress())
        {
            Debug.LogError("Transfer in progress!");
            return false;
        }

        if (!ItemHolderSlot.CanDrag(slot))
        {
            return false;
        }

        sourceSlot = slot;
        liftedHolder = slot.GetHolder();
        slot.SetHolder(ItemHolderNull.Instance);
        state = TransferState.InProgress;
        return true;
    }

    /// <summary>Drops the lifted stack on the slot: executes, asks for a confirmation, or puts the stack back.</summary>
    public void EndTransfer(ItemHolderSlot? target)
    {
        if (!IsInProgress())
        {
            return;
        }

        targetSlot = target;
        ClassifyTransfer();
        if (transferData.Type == ItemTransferType.None)
        {
            CancelTransfer();
            return;
        }

        DetermineConfirmation();
        if (transferData.Confirmation == TransferConfirmationType.None)
        {
            ExecuteTransfer();
            return;
        }

        // A swap would be two trades at once; it is not offered.
        if (transferData.Type == ItemTransferType.Swap)
        {
            CancelTransfer();
            return;
        }

        if (confirmControllers.TryGetValue(transferData.Confirmation, out ConfirmController? controller))
        {
            // The stack stays lifted until the controller answers.
            controller.Confirm();
            return;
        }

        CancelTransfer();
    }

    public bool CanExecute() =>
        transferData.Type != ItemTransferType.None
        && (transferData.Confirmation == TransferConfirmationType.None || transferData.Confirmed);

    public void ExecuteTransfer()
    {
        if (!IsInProgress() || !CanExecute())
        {
            CancelTransfer();
            return;
        }

        switch (transferData.Type)
        {
            case ItemTransferType.Move:
                ExecuteMove();
                break;
            case ItemTransferType.Swap:
                ExecuteSwap();
                break;
            case ItemTransferType.Split:
                ExecuteSplit();
                break;
            case ItemTransferType.Stack:
                ExecuteStack();
                break;
        }
    }

    /// <summary>Puts the lifted stack back where it came from; nothing when no transfer runs.</summary>
    public void CancelTransfer()
    {
        if (!IsInProgress())
        {
            return;
        }

        ReturnToSource(liftedHolder);
        Reset();
    }

    public void RegisterConfirmController(TransferConfirmationType type, ConfirmController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (!confirmControllers.TryAdd(type, controller))
        {
            Debug.LogError("ConfirmController already in list " + type);
        }
    }

    /// <summary>Removes whatever controller is registered for the type.</summary>
    public void UnregisterConfirmController(TransferConfirmationType type, ConfirmController controller)
    {
        if (!confirmControllers.Remove(type))
        {
            Debug.LogError("ConfirmController not in list " + type);
        }
    }

    public void ClassifyTransfer()
    {
        transferData.Reset();
        ItemHolderSlot? source = sourceSlot;
        ItemHolderSlot? target = targetSlot;
        ItemBase item = liftedHolder.GetItem();
        if (source == null || target == null || ReferenceEquals(target, source) || !ItemHolderSlot.CanAccept(target, item))
        {
            return;
        }

        int lifted = liftedHolder.GetAmount();
        int max = item.CommonProperties.MaxInSlot;
        ItemHolder targetHolder = target.GetHolder();
        bool sourceTakesTarget = !targetHolder.IsNull && ItemHolderSlot.CanAccept(source, targetHolder.GetItem());
        if (item.CommonProperties.IsStackable)
        {
            if (targetHolder.IsNull)
            {
                if (lifted > 1 && SettingsManager.GetSettings().SplitSlotsOnDrag)
                {
                    transferData.Set(ItemTransferType.Split, 1, lifted, (int)Math.Ceiling((lifted - 1) * 0.5));
                }
                else
                {
                    transferData.Set(ItemTransferType.Move, 1, lifted, 1);
                }
            }
            else if (targetHolder.GetItem().IsSameItem(item))
            {
                int held = targetHolder.GetAmount();
                if (held < max)
                {
                    int room = Math.Min(lifted, max - held);
                    transferData.Set(ItemTransferType.Stack, 1, room, room);
                }
            }
            else if (sourceTakesTarget)
            {
                transferData.Set(ItemTransferType.Swap, lifted, lifted, lifted);
            }
        }
        else if (targetHolder.IsNull)
        {
            transferData.Set(ItemTransferType.Move, 1, 1, 1);
        }
        else if (sourceTakesTarget)
        {
            transferData.Set(ItemTransferType.Swap, 1, 1, 1);
        }
    }

    public void DetermineConfirmation()
    {
        TransferConfirmRequirement from = sourceSlot?.GetRequirementHandler().GetConfirmRequirement() ?? TransferConfirmRequirement.None;
        TransferConfirmRequirement to = targetSlot?.GetRequirementHandler().GetConfirmRequirement() ?? TransferConfirmRequirement.None;
        transferData.Confirmation = (from, to) switch
        {
            (TransferConfirmRequirement.Trader, TransferConfirmRequirement.None) => TransferConfirmationType.BuyFromTrader,
            (TransferConfirmRequirement.None, TransferConfirmRequirement.Trader) => TransferConfirmationType.SellToTrader,
            _ => TransferConfirmationType.None,
        };
    }

    /// <summary>A move always carries the whole stack; its amount is only a proposal.</summary>
    public void ExecuteMove()
    {
        PlaceInto(targetSlot!, liftedHolder);
        Reset();
    }

    public void ExecuteSwap()
    {
        ItemHolderSlot target = targetSlot!;
        ItemHolder former = target.GetHolder();
        target.SetHolder(ItemHolderNull.Instance);
        target.SetHolder(liftedHolder);
        ReturnToSource(former);
        Reset();
    }

    /// <summary>A fresh stack of the amount goes to the target; the rest stays with the source.</summary>
    public void ExecuteSplit()
    {
        ItemBase item = liftedHolder.GetItem();
        int lifted = liftedHolder.GetAmount();
        int n = Math.Clamp(Math.Min(lifted, transferData.Amount), 1, Math.Max(1, item.CommonProperties.MaxInSlot));
        PlaceInto(targetSlot!, InventoryOperations.CreateCappedHolder(item, n));
        liftedHolder.SetAmount(lifted - n);
        if (liftedHolder.GetAmount() > 0)
        {
            ReturnToSource(liftedHolder);
        }

        Reset();
    }

    public void ExecuteStack()
    {
        ItemHolderSlot target = targetSlot!;
        ItemBase item = liftedHolder.GetItem();
        int n = transferData.Amount;
        ItemHolder targetHolder = target.GetHolder();
        if (targetHolder.GetItem().IsSameItem(item))
        {
            targetHolder.SetAmount(targetHolder.GetAmount() + n);
            target.NotifyItemChanged();
        }
        else
        {
            // The target stack left while a confirmation was pending: the amount goes in as a stack of its own.
            PlaceInto(target, InventoryOperations.CreateCappedHolder(item, n));
        }

        liftedHolder.SetAmount(liftedHolder.GetAmount() - n);
        if (liftedHolder.GetAmount() > 0)
        {
            ReturnToSource(liftedHolder);
        }

        Reset();
    }

    public void Reset()
    {
        transferData.Reset();
        sourceSlot = null;
        targetSlot = null;
        liftedHolder = ItemHolderNull.Instance;
        state = TransferState.Ready;
    }

    /// <summary>Into the source slot when it is still empty; otherwise (it was filled meanwhile) into its inventory.</summary>
    private void ReturnToSource(ItemHolder holder)
    {
        if (sourceSlot != null)
        {
            PlaceInto(sourceSlot, holder);
        }
    }

    /// <summary>
    /// Puts a stack into a slot without replacing what another part of the game put there while a confirmation was
    /// pending: an occupied slot passes the stack to its inventory, and what still does not fit is dropped in front
    /// of the player rather than lost.
    /// </summary>
    private static void PlaceInto(ItemHolderSlot slot, ItemHolder holder)
    {
        if (holder.IsNull)
        {
            return;
        }

        if (slot.IsEmpty())
        {
            slot.SetHolder(holder);
            return;
        }

        Inventory? inventory = slot.GetInventory();
        if (inventory != null && InventoryOperations.AddHolder(inventory, holder) <= 0)
        {
            return;
        }

        DropInFrontOfPlayer(holder);
    }

    private static void DropInFrontOfPlayer(ItemHolder holder)
    {
        PlayerViewController? player = LevelManager.Instance?.PlayerView;
        if (player == null)
        {
            Debug.LogError("No room to put back " + holder.GetItem().GetName() + " x" + holder.GetAmount() + " and no player to drop it");
            return;
        }

        Transform body = player.Transform;
        var message = new SpawnWorldItemByItemHolderMessage(holder, body.Position + body.Forward, default);
        EventBus.GetInstance().Post(new EventBusMessage(Topic.WorldItemEvents, CREATE_FROM_ITEM_HOLDER_MESSAGE_NAME, message));
    }
}
