/*
 * Supplies the sitting trigger and much longer bounds to HumanoidTimedState, which does the timing
 * and raises Boredom on exit.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Sits by the campfire for 60 to 149 seconds.</summary>
public sealed class HumanoidRestState : HumanoidTimedState
{
    public const string SitTrigger = "Sit";

    protected override string Trigger => SitTrigger;

    protected override int MinSeconds => 60;

    protected override int MaxSeconds => 149;
}
