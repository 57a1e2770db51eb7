namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Runs to the point, arriving within 3 (squared metres).</summary>
public sealed class HumanoidRunToPointState : HumanoidMoveToPointState
{
    protected override float ArrivalSqr => 3f;

    protected override bool Running => true;
}
