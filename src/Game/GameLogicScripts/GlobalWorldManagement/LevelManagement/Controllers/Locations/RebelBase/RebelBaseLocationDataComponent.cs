using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;

/// <summary>A camp's garrison: how many enemies it will field, and whether it is out now.</summary>
public sealed class RebelBaseLocationDataComponent : RecordDataComponent<RebelBaseSaveModel>
{
    public bool IsActivated { get; set; }

    public int SpawnedEnemiesCount { get; set; }

    public DateTime LastSpawnTime
    {
        get => Record.LastSpawnTime ?? default;
        set => Record.LastSpawnTime = value;
    }

    public int AvailableUnitsCount
    {
        get => Record.AvailableUnitsCount;
        set => Record.AvailableUnitsCount = value;
    }

    /// <summary>Set on the template; nothing reads it.</summary>
    public int CooldownMinutes { get; set; }

    /// <summary>The camp's live enemies while it is activated, asked for at every write.</summary>
    public Func<int>? LiveEnemies { get; set; }

    /// <summary>The source of the first garrison's draw; tests give a seeded one.</summary>
    internal Random Random { get; set; } = Random.Shared;

    protected override void OnRestored() => LastSpawnTime = Record.LastSpawnTime ?? GameTimeController.GetUtcNow().ToLocalTime();

    protected override void OnFresh()
    {
        LastSpawnTime = GameTimeController.GetUtcNow().ToLocalTime();
        AvailableUnitsCount = Random.Next(3, 6);
    }

    public override void WriteToSaveModel()
    {
        if (IsActivated && LiveEnemies != null)
        {
            AvailableUnitsCount = LiveEnemies();
        }
    }
}
