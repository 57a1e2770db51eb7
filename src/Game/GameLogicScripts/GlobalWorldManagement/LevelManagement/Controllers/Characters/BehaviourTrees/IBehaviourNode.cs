/*
 * The contract through which parents tick, reset, find by name and graph children of any kind.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.BehaviourTrees;

/// <summary>One node of a behaviour tree.</summary>
public interface IBehaviourNode
{
    BehaviourTreeStatus Tick(float dt);

    void Reset();

    string GetName();

    BehaviourGraphNode BuildGraphNode(int depth);
}
