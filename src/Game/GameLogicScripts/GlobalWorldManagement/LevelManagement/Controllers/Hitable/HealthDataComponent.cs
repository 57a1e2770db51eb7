using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>An entity's health and its maximum; the maximum always comes from the template, never from the save.</summary>
public sealed class HealthDataComponent : EntityDataComponent
{
    public float MaxHealthPoints { get; set; }

    private float healthPoints;

    public float HealthPoints
    {
        get => healthPoints;
        set
        {
            if (value.Equals(healthPoints))
            {
                return;
            }

            healthPoints = value;
            NoteSaveChange();
        }
    }

    public HealthProperties? Properties { get; private set; }

    public HealthDataSaveModel? SaveModel { get; private set; }

    /// <summary>Only the health is written, and its setter tells each change.</summary>
    public override bool TellsSaveChanges => true;

    public override void InitFromTemplate() => Properties = Template?.GetProperty<HealthProperties>();

    public override void RestoreFromSaveModel()
    {
        MaxHealthPoints = Properties?.MaxHealthPoints ?? 0f;
        if (Entity.GetSavePart<HealthDataSaveModel>() is { } saved)
        {
            SaveModel = saved;
            HealthPoints = RestoreLosses.Clamp(saved.CurrentHealth, 0f, Math.Max(MaxHealthPoints, 0f), "the health of " + Entity.Name);
            return;
        }

        SaveModel = new HealthDataSaveModel();
        Entity.SetSavePart(SaveModel);
        HealthPoints = Properties?.InitHealthPoints ?? 0f;
    }

    public override void WriteToSaveModel()
    {
        if (SaveModel != null)
        {
            SaveModel.CurrentHealth = HealthPoints;
        }
    }
}
