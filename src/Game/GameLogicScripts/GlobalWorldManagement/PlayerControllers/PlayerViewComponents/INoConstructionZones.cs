using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>What the respawn action asks of the level's no-construction zones: whether building is allowed at a point
/// (where it is not, respawning is refused too).</summary>
public interface INoConstructionZones
{
    bool IsBuildingAllowed(Vector3 position);
}
