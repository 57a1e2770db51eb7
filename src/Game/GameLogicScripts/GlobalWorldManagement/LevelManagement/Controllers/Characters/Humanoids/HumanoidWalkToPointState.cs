namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Walks to the point, arriving within 1.5 (squared metres).</summary>
public sealed class HumanoidWalkToPointState : HumanoidMoveToPointState
{
    protected override float ArrivalSqr => 1.5f;

    protected override bool Running => false;
}
