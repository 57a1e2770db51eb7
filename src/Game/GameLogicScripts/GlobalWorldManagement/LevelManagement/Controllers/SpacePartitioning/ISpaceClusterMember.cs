using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;

/// <summary>Something that only runs near the player: activated, ticked and deactivated with the cluster it stands in.
/// Members manage their own membership.</summary>
public interface ISpaceClusterMember
{
    void Activate();

    void Deactivate();

    void Tick(float deltaTime);

    Vector3 GetPosition();
}
