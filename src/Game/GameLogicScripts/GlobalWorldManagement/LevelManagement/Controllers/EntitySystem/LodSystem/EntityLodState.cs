namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>An entity's level of detail; Disabled means not shown at all and no view part.</summary>
public enum EntityLodState
{
    Disabled = -1,
    Lod0 = 0,
    Lod1 = 1,
    Lod2 = 2,
    Lod3 = 3,
    Lod4 = 4,
    Lod5 = 5,
}
