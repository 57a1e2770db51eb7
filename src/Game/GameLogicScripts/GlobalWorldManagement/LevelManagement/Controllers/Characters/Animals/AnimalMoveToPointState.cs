/*
 * Sets the walking speed and arrival distance, starts tracking a move and then reports how it
 * ended; it calls no MoveTo, so the destination must be set before the state is entered.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Walks to the point the tree set just before; reports the move's outcome.</summary>
public sealed class AnimalMoveToPointState : AnimalState
{
    public override void Enter()
    {
        if (Animal.Agent != null)
        {
            // A squared distance: 4 stands for arrival within 2 units.
            Animal.Agent.StopDistanceSqr = AnimalMoves.WalkArrivalSqr;
            Animal.Agent.SetSpeed(Animal.Template?.SpeedWalk ?? 1f);
        }

        Animal.SetAnimationTrigger(LifeFormAnimator.Walk);
        States.StartMove();
    }

    public override BehaviourTreeStatus Step(float dt) => States.MoveOutcome();

    public override void Exit() => Animal.ResetAnimationTrigger(LifeFormAnimator.Walk);
}
