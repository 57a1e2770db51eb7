/*
 * Plans one leg at a time away from the target: Enter plans the first, and Step plans another
 * whenever a leg ends, even a failed one, while a target remains. Plan either starts a move or
 * marks it finished and failed. Step reads those flags from the blackboard, where the animal's
 * navigation callback also writes them.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.LifeForm;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>Runs off from its target in 10 to 15 m legs until the target is dropped or no point can be found.</summary>
public sealed class HerbivoreFleeState : HerbivoreState
{
    private const float FleeArrivalSqr = 4f;
    private const float FleeSampleDistance = 10f;

    public override void Enter()
    {
        if (Animal.Agent != null)
        {
            Animal.Agent.StopDistanceSqr = FleeArrivalSqr;
            Animal.Agent.SetSpeed(Animal.Template?.SpeedRun ?? 1f);
        }

        Animal.SetAnimationTrigger(LifeFormAnimator.Run);
        Plan();
        Debug.Log(Animal.Template?.LifeFormName + " flees");
    }

    public override BehaviourTreeStatus Step(float dt)
    {
        if (!States.MoveFinished)
        {
            return BehaviourTreeStatus.Running;
        }

        // Looked at only after a leg has ended, so the state itself lets the current leg run out
        // when the target is dropped.
        if (States.Target == null)
        {
            return States.MoveFailed ? BehaviourTreeStatus.Failure : BehaviourTreeStatus.Success;
        }

        Plan();
        return BehaviourTreeStatus.Running;
    }

    public override void Exit() => Animal.ResetAnimationTrigger(LifeFormAnimator.Run);

    private void Plan()
    {
        Vector3 own = Animal.Position;
        Vector3? point = null;
        if (States.Target != null)
        {
            Vector3 away = own - States.Target.GetTargetTransform().Position;
            away.Y = 0f;
            // A target at the same horizontal spot gives no direction to normalise, so +Z is used.
            // Otherwise, from (0, 0, 0) with the target at (3, 0, 4), away is (-0.6, 0, -0.8) and
            // a 12.5 m leg aims at (-7.5, 0, -10).
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
            float distance = 10f + (Animal.Random.NextSingle() * 5f);
            Vector3 raw = AnimalMoves.AboveTerrain(own + (away * distance));
            // A point on the mesh comes first; failing that, the raw point without a home zone, or
            // with one a spawn point inside it, which need not lie away from the target.
            if (Animal.Agent != null && Animal.Agent.SampleNavPosition(raw, out Vector3 sampled, FleeSampleDistance))
            {
                point = sampled;
            }
            else if (!Animal.HasHomeZone())
            {
                point = raw;
            }
            else if (Animal.HomeZone!.FindSpawnPoint(out Vector3 inZone))
            {
                point = inZone;
            }
        }

        if (point is Vector3 target)
        {
            States.StartMove();
            Animal.MoveTo(target, true);
            return;
        }

        States.MoveFinished = true;
        States.MoveFailed = true;
        // With the target gone, the next Step returns Failure instead of planning again.
        States.Target = null;
    }
}
