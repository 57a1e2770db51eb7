/*
 * Lets a ground-placed object be picked up, moved and set down through IPlaceableObject. Init
 * fetches the data part whose collider list SetColliders switches, so until it has run the
 * collider calls leave that list untouched. Poses are written to and read from the entity's cached
 * transform.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>A ground-placed object as something the player can pick up and set down elsewhere.</summary>
public sealed class GroundplacedLogicComponent : EntityLogicComponent, IPlaceableObject
{
    public GroundplacedDataComponent? Data { get; private set; }

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.GroundPlaced;
        Data = GetEntity().GetDataComponent<GroundplacedDataComponent>();
    }

    public void DisableColliders() => SetColliders(false);

    public void EnableColliders() => SetColliders(true);

    public void SetPose(Vector3 position, Vector3 eulerAngles)
    {
        Transform root = GetEntity().CachedTransform;
        root.Position = position;
        root.EulerAngles = eulerAngles;
    }

    public Vector3 GetEulerAngles() => GetEntity().CachedTransform.EulerAngles;

    public EntityController? GetEntityController() => GetEntity();

    private void SetColliders(bool on)
    {
        if (Data != null)
        {
            foreach (Collider collider in Data.MainColliders)
            {
                collider.Enabled = on;
            }
        }

        // Colliders off means a kinematic body, so that physics does not pull the carried object
        // away from the poses set on it. An object without a body skips this.
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = !on;
        }
    }
}
