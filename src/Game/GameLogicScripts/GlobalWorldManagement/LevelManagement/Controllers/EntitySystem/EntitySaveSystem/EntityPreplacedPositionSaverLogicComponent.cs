namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>
/// Lets a scene entity keep a pose it was moved to. It restores last, so the entity's other components restore at
/// the scene pose; then the saved world pose is applied.
/// </summary>
public sealed class EntityPreplacedPositionSaverLogicComponent : EntityLogicComponent
{
    public override void Init() => RestoreLayer = LogicRestoreOrder.PreDefault;

    public override void Restore()
    {
        EntityController entity = GetEntity();
        entity.RegisterForSave();
        EntitySaveModel? model = entity.SaveModel;
        if (model == null || model.IsFresh)
        {
            return;
        }

        new WorldPositionSaver(entity.CachedTransform).ApplyRecord(model.Pose);
    }
}
