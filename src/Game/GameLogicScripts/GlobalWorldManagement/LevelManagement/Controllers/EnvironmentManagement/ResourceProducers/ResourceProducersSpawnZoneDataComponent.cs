using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.ResourceProducers;

/// <summary>A resource zone's settings (spawn list, cooldown) and state: when it last rolled, its placers and their
/// save part.</summary>
public sealed class ResourceProducersSpawnZoneDataComponent : EntityDataComponent
{
    public GameObject? RootObject { get; private set; }

    public float CooldownHours { get; set; }

    public List<SerializedResourceProducerSpawnType> SpawnList { get; set; } = new();

    /// <summary>Local clock time of the last roll.</summary>
    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public List<ResourceProducerPlacer> Placers { get; } = new();

    public SpawnZoneSaveModel? SaveModel { get; private set; }

    public override void InitFromTemplate() => RootObject = GameObject;

    public override void RestoreFromSaveModel()
    {
        SaveModel = WorldItemsSpawnZoneDataComponent.TakeSavePart(Entity);
        SpawnTime = SaveModel.SpawnTime;
    }

    /// <summary>Harvested-out placers are left out, so they come back only when the zone rolls anew.</summary>
    public override void WriteToSaveModel()
    {
        if (SaveModel == null)
        {
            return;
        }

        SaveModel.SpawnTime = SpawnTime;
        SaveModel.PlacersType = SpawnZoneSaveModel.ResourcePlacers;
        SaveModel.Placers.Clear();
        foreach (ResourceProducerPlacer placer in Placers)
        {
            if (!placer.IsEmpty)
            {
                SaveModel.Placers.Add(placer.GetSaveRecord());
            }
        }
    }
}
