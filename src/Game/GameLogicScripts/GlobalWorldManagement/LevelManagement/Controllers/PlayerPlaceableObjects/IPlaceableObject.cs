using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>An object already placed in the level that the player can pick up and carry elsewhere.</summary>
public interface IPlaceableObject
{
    void DisableColliders();

    void EnableColliders();

    void SetPose(Vector3 position, Vector3 eulerAngles);

    Vector3 GetEulerAngles();

    EntityController? GetEntityController();
}
