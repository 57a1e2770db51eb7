using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>What both animal kinds' blackboards hold: the target, how the last move ended, whether to go home.</summary>
public abstract class AnimalBlackboard
{
    /// <summary>The animal whose states these are.</summary>
    public abstract AnimalLifeForm Body { get; }

    public ImTarget? Target { get; set; }

    public bool MoveFinished { get; set; }

    public bool MoveFailed { get; set; }

    public bool NeedBackToZone { get; set; }

    /// <summary>A finished move: Success when it arrived, Failure when it gave up; Running until then.</summary>
    public BehaviourTreeStatus MoveOutcome() =>
        !MoveFinished ? BehaviourTreeStatus.Running : MoveFailed ? BehaviourTreeStatus.Failure : BehaviourTreeStatus.Success;

    public void StartMove()
    {
        MoveFinished = false;
        MoveFailed = false;
    }

    protected T Bind<T>(T state)
        where T : IAnimalState
    {
        state.Bind(this);
        return state;
    }
}
