/*
 * Enter triggers the derived class's animation, halts the agent and draws the duration, Step
 * counts it down, and Exit resets the trigger and raises Boredom.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>Stands (or sits) still for a whole number of seconds drawn between two bounds, then grows bored.</summary>
public abstract class HumanoidTimedState : HumanoidState
{
    private float timer;

    protected abstract string Trigger { get; }

    protected abstract int MinSeconds { get; }

    /// <summary>Inclusive.</summary>
    protected abstract int MaxSeconds { get; }

    public override void Enter()
    {
        Humanoid.SetAnimationTrigger(Trigger);
        Humanoid.Agent?.SetStopped(true);
        // Next excludes its upper bound, so the added 1 makes MaxSeconds reachable: 10 and 14 give
        // 10, 11, 12, 13 or 14.
        timer = Humanoid.Random.Next(MinSeconds, MaxSeconds + 1);
    }

    public override BehaviourTreeStatus Step(float dt)
    {
        timer -= dt;
        return timer <= 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        Humanoid.ResetAnimationTrigger(Trigger);
        // Adds at least 0.25, the limit IsBored tests, so a value of 0 no longer leads straight
        // back to idling.
        Humanoid.Stats.Boredom += 0.25f + (Humanoid.Random.NextSingle() * 0.25f);
    }
}
