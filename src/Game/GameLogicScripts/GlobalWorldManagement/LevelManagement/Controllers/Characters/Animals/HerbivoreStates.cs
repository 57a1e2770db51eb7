using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Target;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Animals;

/// <summary>The herbivore's blackboard: what it flees from, how its last move ended, and its states.</summary>
public sealed class HerbivoreStates
{
    public HerbivoreStates(HerbivoreAnimal animal)
    {
        Animal = animal;
        Dead = Bind(new HerbivoreDeadState());
        Idle = Bind(new HerbivoreIdleState());
        MoveToPoint = Bind(new HerbivoreMoveToPointState());
        RandomWalk = Bind(new HerbivoreRandomWalkState());
        Flee = Bind(new HerbivoreFleeState());
    }

    public HerbivoreAnimal Animal { get; }

    public ImTarget? Target { get; set; }

    public bool MoveFinished { get; set; }

    public bool MoveFailed { get; set; }

    public bool NeedBackToZone { get; set; }

    public HerbivoreDeadState Dead { get; }

    public HerbivoreIdleState Idle { get; }

    public HerbivoreMoveToPointState MoveToPoint { get; }

    public HerbivoreRandomWalkState RandomWalk { get; }

    public HerbivoreFleeState Flee { get; }

    /// <summary>A finished move: Success when it arrived, Failure when it gave up; Running until then.</summary>
    public BehaviourTreeStatus MoveOutcome() =>
        !MoveFinished ? BehaviourTreeStatus.Running : MoveFailed ? BehaviourTreeStatus.Failure : BehaviourTreeStatus.Success;

    public void StartMove()
    {
        MoveFinished = false;
        MoveFailed = false;
    }

    private T Bind<T>(T state)
        where T : HerbivoreState
    {
        state.Bind(this);
        return state;
    }
}
