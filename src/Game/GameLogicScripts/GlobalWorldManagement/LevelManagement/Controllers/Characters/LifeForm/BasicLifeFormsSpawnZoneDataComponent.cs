using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.ZoneSystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>A creature zone's settings (spawn list, cooldown) and state: its last roll in UTC, its slots and their save part.</summary>
public sealed class BasicLifeFormsSpawnZoneDataComponent : EntityDataComponent
{
    public GameObject? RootObject { get; private set; }

    public float CooldownHours { get; set; }

    public List<SerializedBasicLifeFormSpawnObject> SpawnList { get; set; } = new();

    public bool ExploredByPlayer { get; set; }

    /// <summary>UTC time of the last roll; the minimum for a zone never rolled.</summary>
    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public List<LifeFormSpawnSlot> Placers { get; } = new();

    public SpawnZoneSaveModel? SaveModel { get; private set; }

    /// <summary>The zone's mesh is still baking and its slots are not placed: a save now keeps the records it had.</summary>
    public bool PlacersPending { get; set; }

    public override void InitFromTemplate() => RootObject = GameObject;

    public override void RestoreFromSaveModel()
    {
        if (Entity.GetSavePart<SpawnZoneSaveModel>() is { } saved)
        {
            SaveModel = saved;
            SpawnTime = saved.SpawnTime;
            ExploredByPlayer = saved.Explored;
            return;
        }

        SaveModel = new SpawnZoneSaveModel { PlacersType = SpawnZoneSaveModel.AnimalPlacers, SpawnTime = DateTime.MinValue };
        Entity.SetSavePart(SaveModel);
        SpawnTime = DateTime.MinValue;
    }

    /// <summary>Slots known to be dead are left out: they come back only with a new roll.</summary>
    public override void WriteToSaveModel()
    {
        if (SaveModel == null)
        {
            return;
        }

        SaveModel.SpawnTime = SpawnTime;
        SaveModel.PlacersType = SpawnZoneSaveModel.AnimalPlacers;
        SaveModel.Explored = ExploredByPlayer;
        if (PlacersPending)
        {
            return;
        }

        SaveModel.Placers.Clear();
        foreach (LifeFormSpawnSlot slot in Placers)
        {
            if (!slot.IsDead())
            {
                SaveModel.Placers.Add(slot.GetSave());
            }
        }
    }
}
