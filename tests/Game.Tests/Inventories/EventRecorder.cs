using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;

namespace Driftisle.Tests.Inventories;

/// <summary>Writes every inventory, model and InventoryEvents message it hears into one ordered list.</summary>
internal sealed class EventRecorder : IInventoryListener, IModelObserver, IEventBusSubscriber
{
    private readonly Func<object?, string> nameOf;

    /// <summary>Names objects for the record, e.g. "A" for a slot.</summary>
    public EventRecorder(Func<object?, string> nameOf)
    {
        this.nameOf = nameOf;
        EventBus.GetInstance().Subscribe(Topic.InventoryEvents, this);
    }

    public List<string> Events { get; } = new();

    public void OnInventoryEvent(IInventory inventory, string name) => Events.Add("listener " + name);

    public void OnModelChanged(IObservableModel sender, string name, object? value)
    {
        Assert.Same(sender, value);
        Events.Add(nameOf(sender) + " " + name);
    }

    public void OnMessage(EventBusMessage message) => Events.Add("bus " + message.Name + " " + nameOf(message.Payload));

    /// <summary>Listens to the inventory and observes it and each of its slots.</summary>
    public void Watch(Inventory inventory)
    {
        inventory.AddListener(this);
        inventory.AddObserver(this);
        foreach (ItemHolderSlot slot in inventory.GetSlots())
        {
            slot.AddObserver(this);
        }
    }
}
