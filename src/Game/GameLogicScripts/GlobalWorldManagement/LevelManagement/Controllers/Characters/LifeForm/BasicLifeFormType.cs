/*
 * Numbers the creature kinds that templates and spawn rows refer to; a zone's roll skips rows left
 * at None.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

/// <summary>Kinds of creatures.</summary>
public enum BasicLifeFormType
{
    None = 0,
    Bear = 1,
    Boar = 2,
    Deer = 3,
    Rabbit = 4,
    Wolf = 5,
    Fox = 6,
    Mutant = 7,
    Zombie = 8,
    HumanoidEnemy1 = 9,
    HumanoidEnemy2 = 10,
    HumanoidEnemy3 = 11,
    HumanoidRaider = 12,
}
