namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>One line of a resource zone's spawn list: which producer kind, how many tries, each with a chance in percent.</summary>
public sealed class SerializedResourceProducerSpawnType
{
    public ResourceProducerType ProducerType { get; set; }

    public int Count { get; set; }

    public float Chance { get; set; }
}
