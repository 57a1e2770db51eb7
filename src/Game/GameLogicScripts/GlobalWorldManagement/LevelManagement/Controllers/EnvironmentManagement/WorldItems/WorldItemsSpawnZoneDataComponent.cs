using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

/// <summary>A world-item zone's settings (spawn list, cooldown) and state: when it last scattered, its placers and
/// their save part.</summary>
public sealed class WorldItemsSpawnZoneDataComponent : EntityDataComponent
{
    /// <summary>Local clock time of the last scatter.</summary>
    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public GameObject? RootObject { get; private set; }

    public List<SerializedWorldItemSpawnType> SpawnList { get; set; } = new();

    public List<WorldItemPlacer> Placers { get; } = new();

    public float CooldownHours { get; set; }

    public SpawnZoneSaveModel? SaveModel { get; private set; }

    public override void InitFromTemplate() => RootObject = GameObject;

    public override void RestoreFromSaveModel()
    {
        SaveModel = TakeSavePart(Entity);
        SpawnTime = SaveModel.SpawnTime;
    }

    /// <summary>The zone's saved part, or a new one stored on the entity whose spawn time is the minimum, so a new zone
    /// spawns at once.</summary>
    public static SpawnZoneSaveModel TakeSavePart(EntityController entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (entity.GetSavePart<SpawnZoneSaveModel>() is { } saved)
        {
            return saved;
        }

        var part = new SpawnZoneSaveModel { PlacersType = SpawnZoneSaveModel.ResourcePlacers, SpawnTime = DateTime.MinValue };
        entity.SetSavePart(part);
        return part;
    }

    /// <summary>Only placers whose item is still lying there are kept, so picked items stay gone until the cooldown.</summary>
    public override void WriteToSaveModel()
    {
        if (SaveModel == null)
        {
            return;
        }

        SaveModel.SpawnTime = SpawnTime;
        SaveModel.PlacersType = SpawnZoneSaveModel.ResourcePlacers;
        SaveModel.Placers.Clear();
        foreach (WorldItemPlacer placer in Placers)
        {
            if (!placer.IsPicked)
            {
                placer.Record.IsEmpty = placer.IsPicked;
                SaveModel.Placers.Add(placer.Record);
            }
        }
    }
}
