/*
 * Supplies the idle trigger and the bounds to HumanoidTimedState, which draws the duration, counts
 * it down and raises Boredom on exit.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Stands for 10 to 14 seconds.</summary>
public sealed class HumanoidIdleState : HumanoidTimedState
{
    protected override string Trigger => LifeFormAnimator.Idle;

    protected override int MinSeconds => 10;

    protected override int MaxSeconds => 14;
}
