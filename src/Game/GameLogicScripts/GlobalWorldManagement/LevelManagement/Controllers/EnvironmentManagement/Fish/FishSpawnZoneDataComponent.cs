using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;

/// <summary>A fish zone's settings (water level, depth, cooldown, attempts and chance) and its placers.</summary>
public sealed class FishSpawnZoneDataComponent : EntityDataComponent
{
    public GameObject? RootObject { get; private set; }

    public List<FishPlacer> Placers { get; } = new();

    /// <summary>Height of the water surface, metres.</summary>
    public float WaterLevel { get; set; }

    /// <summary>How deep below the surface fish swim, metres (at least 0.5).</summary>
    public float Depth { get; set; } = 2f;

    public float CooldownHours { get; set; } = 12f;

    /// <summary>Attempts at a fish per scattering.</summary>
    public int Amount { get; set; } = 6;

    /// <summary>Chance of each attempt, percent.</summary>
    public float Chance { get; set; } = 100f;

    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public SpawnZoneSaveModel? SaveModel { get; private set; }

    public override void InitFromTemplate() => RootObject = GameObject;

    public override void RestoreFromSaveModel()
    {
        SaveModel = WorldItemsSpawnZoneDataComponent.TakeSavePart(Entity);
        SaveModel.PlacersType = SpawnZoneSaveModel.AnimalPlacers;
        SpawnTime = SaveModel.SpawnTime;
    }

    /// <summary>Only placers whose fish was not caught are kept.</summary>
    public override void WriteToSaveModel()
    {
        if (SaveModel == null)
        {
            return;
        }

        SaveModel.SpawnTime = SpawnTime;
        SaveModel.PlacersType = SpawnZoneSaveModel.AnimalPlacers;
        SaveModel.Placers.Clear();
        foreach (FishPlacer placer in Placers)
        {
            LifeFormZoneSave record = placer.ToSaveRecord();
            if (!record.IsEmpty)
            {
                SaveModel.Placers.Add(record);
            }
        }
    }
}
