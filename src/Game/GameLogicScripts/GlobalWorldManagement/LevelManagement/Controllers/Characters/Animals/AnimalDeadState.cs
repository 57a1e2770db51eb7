/*
 * Stops the animal, turns off its collider and rolls its loot on entry, then holds the tree in
 * this state.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Falls, becomes lootable and stays so until it is pooled.</summary>
public sealed class AnimalDeadState : AnimalState
{
    public override void Enter()
    {
        Animal.SetAnimationTrigger(LifeFormAnimator.Death);
        // The agent may be missing, in which case only the stop and collider steps are skipped.
        Animal.Agent?.SetStopped(true);
        Animal.Agent?.DisableCollider();
        Animal.PlaySound(Animal.Template?.SoundDead);
        Animal.RollLoot();
        Animal.SetRagdoll(true);
        Debug.Log(Animal.Template?.LifeFormName + " died");
    }

    /// <summary>
    /// Running on each step, so the state never ends by itself.
    /// </summary>
    public override BehaviourTreeStatus Step(float dt) => BehaviourTreeStatus.Running;

    public override void Exit() => Animal.SetRagdoll(false);
}
