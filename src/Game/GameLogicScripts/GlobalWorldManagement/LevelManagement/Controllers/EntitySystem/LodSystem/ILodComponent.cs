namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>How the view pool and the LOD view find an entity's level of detail.</summary>
public interface ILodComponent
{
    /// <summary>Object asset key of the view part taken from the pool.</summary>
    string GetViewPartName();

    EntityLodState GetLodState();
}
