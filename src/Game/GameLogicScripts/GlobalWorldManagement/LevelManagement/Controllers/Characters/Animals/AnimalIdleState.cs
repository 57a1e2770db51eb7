/*
 * Halts the agent and counts down a random pause, then reports success and raises boredom on the
 * way out.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Stands (a herbivore grazes) for 3 to 9 seconds; afterwards it is less content to stay.</summary>
public sealed class AnimalIdleState : AnimalState
{
    private float timer;

    public override void Enter()
    {
        Animal.SetAnimationTrigger(LifeFormAnimator.Idle);
        Animal.Agent?.SetStopped(true);
        // Next excludes its upper bound, so the pause is a whole number of seconds from 3 to 9.
        timer = Animal.Random.Next(3, 10);
    }

    public override BehaviourTreeStatus Step(float dt)
    {
        timer -= dt;
        return timer <= 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        Animal.ResetAnimationTrigger(LifeFormAnimator.Idle);
        // Adds 0.25 to just under 0.5; a random walk takes 0.1 to 0.25 off again on its exit.
        Animal.Stats.Boredom += 0.25f + (Animal.Random.NextSingle() * 0.25f);
    }
}
