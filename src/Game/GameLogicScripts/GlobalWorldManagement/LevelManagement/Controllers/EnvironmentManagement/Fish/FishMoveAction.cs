/*
 * Tells what a swim is for: Simple leaves the fish hookable, ToRod ends in a bite.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.Fish;

public enum FishMoveAction
{
    Simple = 0,
    ToRod = 1,
    Flip = 2,
}
