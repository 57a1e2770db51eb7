using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>A creature spawn zone. Only its explored flag is here; the creatures come with the spawn zones.</summary>
public class BasicLifeFormsSpawnZoneLogicComponent : EntityLogicComponent
{
    private bool explored;

    public bool GetExploredByPlayer() => explored;

    public bool IsExploredByPlayer() => explored;

    public virtual void SetExploredByPlayer(bool value) => explored = value;
}
