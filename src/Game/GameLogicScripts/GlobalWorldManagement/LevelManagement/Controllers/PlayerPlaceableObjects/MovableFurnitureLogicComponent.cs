/*
 * Lets furniture be carried through IPlaceableObject without a data part or an Init step of its
 * own. Colliders are looked up in the object's hierarchy on demand, and poses go straight to this
 * component's own transform.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>Furniture that can be carried: every collider of its object and below goes off while it is carried.</summary>
public sealed class MovableFurnitureLogicComponent : EntityLogicComponent, IPlaceableObject
{
    public void DisableColliders() => SetColliders(false);

    public void EnableColliders() => SetColliders(true);

    public void SetPose(Vector3 position, Vector3 eulerAngles)
    {
        Transform.Position = position;
        Transform.EulerAngles = eulerAngles;
    }

    public Vector3 GetEulerAngles() => Transform.EulerAngles;

    public EntityController? GetEntityController() => GetEntity();

    private void SetColliders(bool on)
    {
        // The search runs anew on each call, so a collider added below the object since the last
        // one is switched too.
        foreach (Collider collider in GetComponentsInChildren<Collider>(true))
        {
            collider.Enabled = on;
        }
    }
}
