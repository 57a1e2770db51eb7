using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

/// <summary>An entity's health and its maximum; the maximum always comes from the template, never from the save.</summary>
public sealed class HealthDataComponent : RecordDataComponent<HealthDataSaveModel>
{
    public float MaxHealthPoints { get; set; }

    public float HealthPoints
    {
        get => Record.CurrentHealth;
        set
        {
            if (value.Equals(Record.CurrentHealth))
            {
                return;
            }

            Record.CurrentHealth = value;
            NoteSaveChange();
        }
    }

    public HealthProperties? Properties { get; private set; }

    /// <summary>Only the health is written, and its setter tells each change.</summary>
    public override bool TellsSaveChanges => true;

    public override void InitFromTemplate() => Properties = Template?.GetProperty<HealthProperties>();

    protected override void OnRestored()
    {
        MaxHealthPoints = Properties?.MaxHealthPoints ?? 0f;
        HealthPoints = RestoreLosses.Clamp(HealthPoints, 0f, Math.Max(MaxHealthPoints, 0f), "the health of " + Entity.Name);
    }

    protected override void OnFresh()
    {
        MaxHealthPoints = Properties?.MaxHealthPoints ?? 0f;
        HealthPoints = Properties?.InitHealthPoints ?? 0f;
    }
}
