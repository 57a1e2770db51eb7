namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>Puts its entity into the level save data once the entity is restored, whatever else it carries.</summary>
public sealed class SaveLogicComponent : EntityLogicComponent
{
    public override void Restore() => GetEntity().RegisterForSave();
}
