using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;

/// <summary>A camp's garrison: how many enemies it will field, and whether it is out now.</summary>
public sealed class RebelBaseLocationDataComponent : EntityDataComponent
{
    private RebelBaseSaveModel? savePart;

    public bool IsActivated { get; set; }

    public int SpawnedEnemiesCount { get; set; }

    public DateTime LastSpawnTime { get; set; }

    public int AvailableUnitsCount { get; set; }

    /// <summary>Set on the template; nothing reads it.</summary>
    public int CooldownMinutes { get; set; }

    /// <summary>The camp's live enemies while it is activated, asked for at every write.</summary>
    public Func<int>? LiveEnemies { get; set; }

    /// <summary>The source of the first garrison's draw; tests give a seeded one.</summary>
    internal Random Random { get; set; } = Random.Shared;

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<RebelBaseSaveModel>();
        if (savePart == null)
        {
            savePart = new RebelBaseSaveModel();
            Entity.SetSavePart(savePart);
            LastSpawnTime = GameTimeController.GetUtcNow().ToLocalTime();
            AvailableUnitsCount = Random.Next(3, 6);
            return;
        }

        LastSpawnTime = savePart.LastSpawnTime ?? GameTimeController.GetUtcNow().ToLocalTime();
        AvailableUnitsCount = savePart.AvailableUnitsCount;
    }

    public override void WriteToSaveModel()
    {
        if (IsActivated && LiveEnemies != null)
        {
            AvailableUnitsCount = LiveEnemies();
        }

        if (savePart != null)
        {
            savePart.LastSpawnTime = LastSpawnTime;
            savePart.AvailableUnitsCount = AvailableUnitsCount;
        }
    }
}
