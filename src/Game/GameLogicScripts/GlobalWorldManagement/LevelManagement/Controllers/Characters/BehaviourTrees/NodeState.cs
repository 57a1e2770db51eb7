namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>What a debug graph node shows.</summary>
public enum NodeState
{
    Default = 0,
    Running = 1,
    Success = 2,
    Fail = 3,
}
