namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>Which side of a graph node a connection point is on.</summary>
public enum ConnectionPointType
{
    In = 0,
    Out = 1,
}
