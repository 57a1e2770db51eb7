/*
 * Quest tasks that move a Progress number towards a target, differing in how they learn that
 * something happened. The item tasks are told by their callers: Recount, OnItemCrafted and
 * OnItemPlaced each return whether the report changed or matched anything. The listening tasks
 * subscribe themselves to one bus topic when activated, filter its messages against the template,
 * and unsubscribe once satisfied or destroyed. Activation also seeds Progress from what the world
 * already shows where that can be read: items held, the current scene or a module's level.
 */
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities.Radio;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;

/// <summary>A task about one item, named by "target_item_name".</summary>
public abstract class ItemQuestTask : QuestTask
{
    protected ItemQuestTask(QuestTaskTemplate template)
        : base(template)
    {
        // The item is resolved once, during construction, so the item manager must be able to
        // answer before tasks are built.
        TargetItem = ItemBaseManager.GetInstance().GetItem(template.TargetItemName);
    }

    public ItemBase TargetItem { get; }
}

/// <summary>Counts the target item held; the count can fall while the goal is unreached.</summary>
public sealed class CollectTask : ItemQuestTask
{
    public CollectTask(QuestTaskTemplate template)
        : base(template)
    {
    }

    /// <summary>
    /// Progress is replaced by the held count, not added to, which is why it can go down: holding 3
    /// and then dropping 1 takes it from 3 to 2. The comparison uses the clamped count, so a change
    /// in the inventory that clamps to the same value notifies nobody and returns false.
    /// </summary>
    public bool Recount(IInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        int held = Clamp(InventoryOperations.CountItem(inventory, TargetItem));
        if (held == Progress)
        {
            return false;
        }

        Progress = held;
        NotifyCounted();
        return true;
    }

    /// <summary>
    /// Items held before the task became active count at once, and through Recount they are
    /// announced like a later change. With no inventory, Progress stays as it was until someone
    /// calls Recount.
    /// </summary>
    protected override void Activate()
    {
        if (GlobalPlayerControllerAccess.Running.Inventory is { } inventory)
        {
            Recount(inventory);
        }
    }
}

/// <summary>Counts finished crafts of the target item, by hand or at the workbench.</summary>
public sealed class CraftTask : ItemQuestTask
{
    public CraftTask(QuestTaskTemplate template)
        : base(template)
    {
    }

    /// <summary>
    /// Adds the whole yield of a craft: with Progress 2, a craft of 3 asks Clamp for 5. True means
    /// the item matched, even when clamping left Progress unchanged.
    /// </summary>
    public bool OnItemCrafted(ItemBase item, int count)
    {
        if (!TargetItem.IsSameItem(item))
        {
            return false;
        }

        Progress = Clamp(Progress + count);
        NotifyCounted();
        return true;
    }
}

/// <summary>Counts placements of the target item; activated, it counts the ones not held as already placed.</summary>
public sealed class PlaceItemTask : ItemQuestTask
{
    public PlaceItemTask(QuestTaskTemplate template)
        : base(template)
    {
    }

    /// <summary>
    /// Each call stands for a single placed item, so a caller reporting several has to call once
    /// per item.
    /// </summary>
    public bool OnItemPlaced(ItemBase item)
    {
        if (!TargetItem.IsSameItem(item))
        {
            return false;
        }

        Progress = Clamp(Progress + 1);
        NotifyCounted();
        return true;
    }

    protected override void Activate()
    {
        // Copies missing from the inventory are taken as already placed: with a target of 4 and 1
        // still held, Progress starts at 3. Without an inventory the held count is 0, so the full
        // target is used. Holding more than the target makes the difference negative, which is
        // left to Clamp. Nothing is announced here, unlike in OnItemPlaced.
        int held = GlobalPlayerControllerAccess.Running.Inventory is { } inventory ? InventoryOperations.CountItem(inventory, TargetItem) : 0;
        Progress = Clamp(GetTargetAmount() - held);
    }
}

/// <summary>A task that counts one bus topic through its own subscription.</summary>
public abstract class ListeningQuestTask : QuestTask, IEventBusSubscriber
{
    private readonly Topic topic;
    /// <summary>
    /// Mirrors the bus subscription, so repeated starts or stops do nothing and the task subscribes
    /// at most once at a time.
    /// </summary>
    private bool listening;

    protected ListeningQuestTask(QuestTaskTemplate template, Topic topic)
        : base(template)
    {
        this.topic = topic;
    }

    public abstract void OnMessage(EventBusMessage message);

    /// <summary>
    /// A task dropped while still waiting would otherwise stay subscribed and keep receiving
    /// messages.
    /// </summary>
    public override void Destroy() => StopListening();

    protected void StartListening()
    {
        if (!listening)
        {
            // The flag changes before the bus is called, so a nested start made during Subscribe
            // returns without a second subscription.
            listening = true;
            EventBus.GetInstance().Subscribe(topic, this);
        }
    }

    protected void StopListening()
    {
        if (listening)
        {
            listening = false;
            EventBus.GetInstance().Unsubscribe(topic, this);
        }
    }
}

/// <summary>One interaction with the quest object (or the pre-placed entity) named by "target_item_name".</summary>
public sealed class InteractTask : ListeningQuestTask
{
    public InteractTask(QuestTaskTemplate template)
        : base(template, Topic.InteractionEvents)
    {
    }

    public override void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Name != InteractionLogicComponent.PlayerStartInteraction || message.Payload is not EntityController entity)
        {
            return;
        }

        QuestObjectLogicComponent? questObject = entity.GetLogicComponent<QuestObjectLogicComponent>();
        // The quest object's own id takes precedence. An entity that has the component is matched
        // by that id alone, even if its UniqueId equals the target; UniqueId serves only entities
        // without the component.
        string id = questObject != null ? questObject.GetId() : entity.UniqueId;
        if (id != Template.TargetItemName)
        {
            return;
        }

        Progress = Clamp(Progress + 1);
        NotifyCounted();
        // The first match ends the subscription, so later interactions with the same entity add
        // nothing.
        StopListening();
    }

    protected override void Activate() => StartListening();
}

/// <summary>Reaching the scene named by "target_item_name".</summary>
public sealed class TravelTask : ListeningQuestTask
{
    public TravelTask(QuestTaskTemplate template)
        : base(template, Topic.SceneLoading)
    {
    }

    public override void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Name != SceneLoader.ON_SCENE_LOADED_MESSAGE_NAME || message.Payload is not SceneTypeRecord record
            || record.SceneName != Template.TargetItemName)
        {
            return;
        }

        // Arrival is a yes-or-no fact, so Progress is set to 1 and not increased. It is set before
        // NotifyCounted so that whoever is notified reads the new value.
        Progress = 1;
        NotifyCounted();
        StopListening();
    }

    protected override void Activate()
    {
        // A player already standing in the target scene has no arrival left to wait for, so the
        // task is satisfied at once and never subscribes. Progress is set without NotifyCounted on
        // this path.
        if (LevelManager.Instance?.CurrentScene is { } scene && scene.SceneName == Template.TargetItemName)
        {
            Progress = 1;
            return;
        }

        StartListening();
    }
}

/// <summary>The level of the radio module named by "target_item_name".</summary>
public sealed class RadioUpgradeTask : ListeningQuestTask
{
    public RadioUpgradeTask(QuestTaskTemplate template)
        : base(template, Topic.RadioEvents)
    {
    }

    public override void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Name != GlobalRadioModuleController.RADIO_MODULE_UPGRADED || message.Payload is not GlobalRadioModuleController module
            || module.RadioId != Template.TargetItemName)
        {
            return;
        }

        // Progress is the module's level itself, not the number of upgrades seen. With a target of
        // 3, an upgrade to level 2 gives Progress 2 and the task keeps listening; the upgrade to
        // level 3 reaches the target and ends the subscription.
        Progress = module.Level;
        NotifyCounted();
        if (Progress >= GetTargetAmount())
        {
            StopListening();
        }
    }

    protected override void Activate()
    {
        // Subscribing comes before the lookup, so when no module is found the error is logged but
        // a later upgrade message carrying the right RadioId still counts.
        StartListening();
        GlobalRadioModuleController? module = GlobalWorldController.Instance?.Entities?.RadioModules.FindById(Template.TargetItemName);
        if (module == null)
        {
            Debug.LogErrorFormat("Linked GlobalRadioModuleController not found, id={0}", Template.TargetItemName);
            return;
        }

        // Levels gained before activation count too: a module already at level 2 starts the task
        // at 2.
        Progress = module.Level;
    }
}

/// <summary>One boat built on any pier.</summary>
public sealed class PierCraftTask : ListeningQuestTask
{
    /// <summary>
    /// Message name expected on Topic.PierEvents; whoever reports a finished boat must post exactly
    /// this name.
    /// </summary>
    public const string BoatCreatedOnPier = "boat_created_on_pier";

    public PierCraftTask(QuestTaskTemplate template)
        : base(template, Topic.PierEvents)
    {
    }

    public override void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // Only the name is checked and the payload is ignored, which is what lets any pier satisfy
        // the task.
        if (message.Name != BoatCreatedOnPier)
        {
            return;
        }

        Progress++;
        NotifyCounted();
        StopListening();
    }

    protected override void Activate() => StartListening();
}
