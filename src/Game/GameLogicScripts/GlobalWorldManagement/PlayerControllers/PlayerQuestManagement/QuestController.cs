using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.AdvancedItemControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Workbench;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>The player's quests of one running game: day quests in a sandbox game, story chapters in a story game.</summary>
public abstract class QuestController
{
    public const string ConstructionItemPlaced = "construction_item_placed";
    public const string ConstructionCustomItemPlaced = "construction_custom_item_placed";

    protected QuestController(GlobalPlayerController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Player = player;
    }

    public GlobalPlayerController Player { get; }

    protected PlayerInventory Inventory => Player.InventoryFacade.PlayerInventory;

    /// <summary>The record kind this controller reads and writes.</summary>
    protected abstract string TypeId { get; }

    public void Start() => OnStart();

    public void InitNewGame() => OnInitNewGame();

    public virtual void OnStart()
    {
    }

    public abstract IReadOnlyList<QuestTask> GetActiveTasks();

    public virtual void OnInitNewGame()
    {
    }

    /// <summary>A record of the other kind, or none, starts the quests afresh: the game keeps going on its own kind.</summary>
    public void Load(PlayerQuestControllerSaveModel? record)
    {
        if (record == null || record.TypeId != TypeId)
        {
            Debug.LogWarningFormat("Quest record of kind `{0}` does not fit this game's `{1}` quests; they start afresh", record?.TypeId ?? "none", TypeId);
            OnInitNewGame();
            return;
        }

        OnLoad(record);
    }

    public abstract PlayerQuestControllerSaveModel CreateSaveModel();

    /// <summary>Where the navigator points: the loaded scene's quest object of the first active task that has one.</summary>
    public QuestObjectLogicComponent? FindQuestMarkerTarget()
    {
        foreach (QuestTask task in GetActiveTasks())
        {
            if (!task.RewardCollected && task.FindQuestObject() is { } target)
            {
                return target;
            }
        }

        return null;
    }

    public virtual void Shutdown()
    {
    }

    /// <summary>The kinds of task a message counts for, with what it counts.</summary>
    internal static void DispatchCounting(EventBusMessage message, Action<ItemBase, int> crafted, Action<ItemBase> placed)
    {
        switch (message.Topic)
        {
            case Topic.CraftControllerEvents when message.Name == CraftController.CraftFinished && message.Payload is CraftProcess craft:
                crafted(craft.Item.Item, craft.Amount);
                break;
            case Topic.CraftControllerEvents when message.Name == WorkbenchComponent.WORKBENCH_CRAFT_FINISHED_MESSAGE_NAME && message.Payload is IReadOnlyDictionary<ItemBase, int> results:
                foreach (KeyValuePair<ItemBase, int> result in results)
                {
                    crafted(result.Key, result.Value);
                }

                break;
            case Topic.ConstructionEvents when message.Name is ConstructionItemPlaced or ConstructionCustomItemPlaced && message.Payload is ItemBase item:
                placed(item);
                break;
            case Topic.GroundPlacedItem when message.Name == GroundPlacedItemPlacer.GroundPlacedItemPlacedName && message.Payload is ItemBase item:
                placed(item);
                break;
        }
    }

    /// <summary>The topics whose messages count for tasks: crafts, constructions and items placed on the ground.</summary>
    internal static void SubscribeCounting(IEventBusSubscriber subscriber)
    {
        EventBus bus = EventBus.GetInstance();
        bus.Subscribe(Topic.CraftControllerEvents, subscriber);
        bus.Subscribe(Topic.ConstructionEvents, subscriber);
        bus.Subscribe(Topic.GroundPlacedItem, subscriber);
    }

    internal static void UnsubscribeCounting(IEventBusSubscriber subscriber)
    {
        EventBus bus = EventBus.GetInstance();
        bus.Unsubscribe(Topic.CraftControllerEvents, subscriber);
        bus.Unsubscribe(Topic.ConstructionEvents, subscriber);
        bus.Unsubscribe(Topic.GroundPlacedItem, subscriber);
    }

    protected abstract void OnLoad(PlayerQuestControllerSaveModel saved);
}
