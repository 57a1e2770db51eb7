/*
 * Checks that the event bus skips a destroyed component when posting and removes its subscription.
 * Two probes subscribe to the same topic, one is destroyed, and a single message must then reach
 * the other alone. A headless host on a temporary directory supplies the ticks that carry out the
 * destruction.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;

namespace Driftisle.Tests.EventSystems;

public sealed class EventBusDestroyedSubscriberTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("driftisle-bus-").FullName;
    private readonly HeadlessHost host;

    public EventBusDestroyedSubscriberTests()
    {
        host = new HeadlessHost(new HostOptions
        {
            ContentRoot = Path.Combine(root, "content"),
            DataDirectory = Path.Combine(root, "data"),
            ConsoleLog = false,
        });
    }

    public void Dispose()
    {
        // The host goes first, because its content and data directories lie under the root being
        // deleted.
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Post_DropsADestroyedComponentWithoutCallingIt()
    {
        var bus = EventBus.GetInstance();
        var doomedObject = new GameObject("doomed");
        var doomed = doomedObject.AddComponent<ProbeComponent>();
        var alive = new GameObject("alive").AddComponent<ProbeComponent>();
        bus.Subscribe(Topic.LevelEvents, doomed);
        bus.Subscribe(Topic.LevelEvents, alive);

        GameObject.Destroy(doomedObject);
        // The tick lets the destruction take effect; the assertion below confirms it before the
        // message is posted.
        host.Tick();
        Assert.True(doomed.IsDestroyed);

        bus.Post(new EventBusMessage(Topic.LevelEvents, "test", null));

        Assert.Equal(0, doomed.Calls);
        Assert.Equal(1, alive.Calls);
        // Two subscribed and one entry is left, so the dead one was removed and not just passed
        // over.
        Assert.Equal(1, bus.EntryCount(Topic.LevelEvents));
    }

    private sealed class ProbeComponent : Component, IEventBusSubscriber
    {
        public int Calls { get; private set; }

        public void OnMessage(EventBusMessage message) => Calls++;
    }
}
