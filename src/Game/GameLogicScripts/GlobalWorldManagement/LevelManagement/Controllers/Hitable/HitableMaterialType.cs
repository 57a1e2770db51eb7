/*
 * Lists the materials a hit receiver can report through GetMaterialType.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;

public enum HitableMaterialType
{
    None = 0,
    Wood = 1,
    Stone = 2,
    Meat = 3,
}
