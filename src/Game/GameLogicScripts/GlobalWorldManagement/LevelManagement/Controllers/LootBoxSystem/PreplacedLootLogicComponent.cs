/*
 * Fills a preplaced box with its template's fixed stacks at the first interaction and marks it
 * looted, so later interactions only open the panel. Init must run before Restore, which gives the
 * box inventory to the data Init found and subscribes to interactions and quest events. When a
 * quest task activates, OnMessage passes it to OnQuestActivated, which replaces what is missing
 * from the stacks tied to that task.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.LootBoxSystem;

/// <summary>A box whose fixed stacks are handed out once; quest items come back when their quest task activates.</summary>
public sealed class PreplacedLootLogicComponent : EntityLogicComponent, IEventBusSubscriber
{
    private PreplacedLootDataComponent? data;

    public PreplacedLootDataComponent? Data => data;

    public override void Init() => data = GetEntity().GetDataComponent<PreplacedLootDataComponent>();

    public override void Restore()
    {
        // Without data the subscriptions below are still made, but FillOnce and OnQuestActivated
        // then return early and the panel has no inventory to open.
        if (data != null)
        {
            data.Inventory = GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryDataComponent.PreplacedInventory);
        }

        Subscribe(InteractionLogicComponent.PlayerStartInteraction, OnPlayerInteraction);
        EventBus.GetInstance().Subscribe(Topic.QuestEvents, this);
    }

    public override void OnEntityDestroyed() => EventBus.GetInstance().Unsubscribe(Topic.QuestEvents, this);

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The topic can carry other messages, so the name and the payload type must match too
        // before the task is used.
        if (message.Topic == Topic.QuestEvents && string.Equals(message.Name, QuestTask.Activated, StringComparison.Ordinal) && message.Payload is QuestTask task)
        {
            OnQuestActivated(task);
        }
    }

    public void OnPlayerInteraction(object? payload)
    {
        GetEntity().RegisterForSave();
        // The fill comes before the panel, so the first opening already shows the stacks.
        FillOnce();
        OpenLootPanel();
    }

    public void FillOnce()
    {
        if (data == null || data.IsLooted)
        {
            return;
        }

        if (data.Inventory != null)
        {
            // A template without the loot section yields no stacks, and the box is still marked
            // looted below.
            foreach (PreplacedLootItem item in data.LootProperties?.Items ?? [])
            {
                ItemHolder stack = ItemHolderFactory.GetInstance().CreateByName(item.ItemName, item.Amount);
                SetCondition(stack, item.Condition);
                InventoryOperations.AddHolder(data.Inventory, stack);
            }
        }

        // Besides stopping a second fill, this flag opens the way for OnQuestActivated, which acts
        // only on a looted box.
        data.IsLooted = true;
    }

    public void OpenLootPanel() => LootPanel.Open(data?.Inventory);

    /// <summary>Tops the task's items up to their fixed amounts; before the first opening the fill gives them all.</summary>
    public void OnQuestActivated(QuestTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (data is not { IsLooted: true, Inventory: { } inventory })
        {
            return;
        }

        string id = task.GetTaskId();
        foreach (PreplacedLootItem item in data.LootProperties?.Items ?? [])
        {
            if (!string.Equals(item.SyncQuestId, id, StringComparison.Ordinal))
            {
                continue;
            }

            ItemBase itemBase = ItemBaseManager.GetInstance().GetItem(item.ItemName);
            // Counts what lies in the box, not what the player carries: with a fixed amount of 5
            // and 2 left, 3 are missing. A full stack gives 0 and is skipped.
            int missing = item.Amount - InventoryOperations.CountItem(inventory, itemBase);
            if (itemBase.IsNull || missing <= 0)
            {
                continue;
            }

            // Only the missing part, so a partly taken stack is topped up rather than doubled.
            ItemHolder stack = ItemHolderFactory.GetInstance().CreateWithAmount(itemBase, missing);
            // The added part gets the condition from the data, as in the first fill.
            SetCondition(stack, item.Condition);
            InventoryOperations.AddHolder(inventory, stack);
        }
    }

    // A level's boxes end with its scene, not by an entity destroy; the bus must not keep them.
    protected override void OnDestroy() => EventBus.GetInstance().Unsubscribe(Topic.QuestEvents, this);

    /// <summary>
    /// Shared by the first fill and the quest top-up. A stack whose condition state is null is left
    /// as it is.
    /// </summary>
    private static void SetCondition(ItemHolder stack, float condition)
    {
        ItemConditionState state = stack.GetConditionState();
        if (!state.IsNull)
        {
            state.SetValue(condition);
        }
    }
}
