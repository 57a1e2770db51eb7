/*
 * Records bus messages and inventory change notices as strings in one list, so a test can assert
 * how the two interleave. The constructor registers with the bus for each topic and then with the
 * inventory; callbacks append from then on, until Dispose undoes the same registrations.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;

namespace Driftisle.Tests.Play;

/// <summary>Writes down, in the order they happen, the bus messages of some topics ("Topic name") and the player
/// inventory's change notices ("Inventory PlayerInventoryChanged").</summary>
internal sealed class BusJournal : IEventBusSubscriber, IModelObserver, IDisposable
{
    private readonly PlayerInventory inventory;
    private readonly Topic[] topics;

    public BusJournal(PlayerInventory inventory, params Topic[] topics)
    {
        this.inventory = inventory;
        this.topics = topics;
        foreach (Topic topic in topics)
        {
            EventBus.GetInstance().Subscribe(topic, this);
        }

        inventory.AddChangeListener(this);
    }

    public List<string> Entries { get; } = new();

    /// <summary>
    /// Takes bus messages only, so its indexes stop matching those of Entries once an inventory
    /// notice has been written.
    /// </summary>
    public List<EventBusMessage> Messages { get; } = new();

    public void OnMessage(EventBusMessage message)
    {
        // TrimEnd drops the space left over when a message has an empty name, leaving the topic
        // alone.
        Entries.Add((message.Topic + " " + message.Name).TrimEnd());
        Messages.Add(message);
    }

    public void OnModelChanged(IObservableModel sender, string name, object? value) => Entries.Add("Inventory " + name);

    public void Clear()
    {
        Entries.Clear();
        Messages.Clear();
    }

    public void Dispose()
    {
        foreach (Topic topic in topics)
        {
            EventBus.GetInstance().Unsubscribe(topic, this);
        }

        inventory.RemoveChangeListener(this);
    }
}
