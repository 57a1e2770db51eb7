using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.GasStations;

/// <summary>A new sandbox game moved to the base island, where the gas station, the terminals and the garage are.</summary>
internal static class BaseIslandRun
{
    /// <summary>Beside the gas station's pump, inside its zone.</summary>
    public static readonly Vector3 AtPump = new(-28f, 7.2f, 91f);

    /// <summary>Arrived by the road from the pier, the frames run for the island's stations to settle.</summary>
    public static GameBoot Start() => IslandRun.In(BaseIsland, new Vector3(-15f, 7.5f, 85f), 30);

    /// <summary>Every message of the topic from now on.</summary>
    public static List<EventBusMessage> Record(Topic topic)
    {
        var posted = new List<EventBusMessage>();
        EventBus.GetInstance().Subscribe(topic, new Recorder(posted));
        return posted;
    }

    private sealed class Recorder(List<EventBusMessage> posted) : IEventBusSubscriber
    {
        public void OnMessage(EventBusMessage message) => posted.Add(message);
    }
}
