namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>One line of a world-item zone's spawn list: which item, how many tries, and the chance of each in percent.</summary>
public sealed class SerializedWorldItemSpawnType
{
    /// <summary>The primary name of the item the world item shows.</summary>
    public string ItemName { get; set; } = string.Empty;

    public int Count { get; set; }

    public float Chance { get; set; }
}
