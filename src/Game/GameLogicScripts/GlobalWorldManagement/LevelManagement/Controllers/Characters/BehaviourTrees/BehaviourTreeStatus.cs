namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>What a behaviour node answers for one tick.</summary>
public enum BehaviourTreeStatus
{
    Success = 0,
    Failure = 1,
    Running = 2,
}
