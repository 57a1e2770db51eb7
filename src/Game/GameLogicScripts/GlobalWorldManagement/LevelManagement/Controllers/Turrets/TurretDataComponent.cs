/*
 * Moves a turret's grade and target choices between its save part and the live components.
 * RestoreFromSaveModel creates and registers a save part when the entity has none, then reads from
 * it. WriteToSaveModel writes the live values back into that same object.
 */
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.WeaponTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Turrets;

/// <summary>A turret's target finder, grade and weapon; the grade and the finder's kinds are saved.</summary>
public sealed class TurretDataComponent : EntityDataComponent
{
    private TurretDataSaveModel? savePart;

    public LifeFormTargetFinder? TargetFinder { get; set; }

    public int CurrentGradeLevel { get; set; }

    public FireWeaponTemplate? WeaponDataTemplate { get; set; }

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<TurretDataSaveModel>();
        if (savePart == null)
        {
            // A new record has grade 0 and all four kinds off, so a turret without saved data
            // starts with none of them selected.
            savePart = new TurretDataSaveModel();
            Entity.SetSavePart(savePart);
        }

        CurrentGradeLevel = savePart.CurrentGradeLevel;
        // The finder must be assigned before the restore for the saved kinds to reach it.
        if (TargetFinder != null)
        {
            TargetFinder.FindAnimals = savePart.KillAnimal;
            TargetFinder.FindPredatorAnimals = savePart.KillPredatorAnimal;
            TargetFinder.FindHumanoids = savePart.KillHumanoid;
            TargetFinder.FindEnemyHumanoids = savePart.KillEnemyHumanoid;
            // Targeting the player is switched off here and has no field in the save.
            TargetFinder.FindPlayer = false;
        }
    }

    public override void WriteToSaveModel()
    {
        if (savePart == null)
        {
            return;
        }

        savePart.CurrentGradeLevel = CurrentGradeLevel;
        // Without a finder the kinds already in the save part are left as they were.
        if (TargetFinder != null)
        {
            savePart.KillAnimal = TargetFinder.FindAnimals;
            savePart.KillPredatorAnimal = TargetFinder.FindPredatorAnimals;
            savePart.KillHumanoid = TargetFinder.FindHumanoids;
            savePart.KillEnemyHumanoid = TargetFinder.FindEnemyHumanoids;
        }
    }
}
