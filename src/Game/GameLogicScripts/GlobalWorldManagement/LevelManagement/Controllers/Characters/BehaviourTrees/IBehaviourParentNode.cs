namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>A node that holds children in order.</summary>
public interface IBehaviourParentNode
{
    void AddChild(IBehaviourNode node);
}
