using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>A translucent stand-in that follows the aim, can be rotated and tested, and puts the bound object where it
/// stands on commit.</summary>
public interface IPlacementPreview
{
    void Bind(IPlaceableObject? placeable);

    void Tick(float dt);

    void SetGridSnap(bool on);

    void SetPosition(Vector3 position);

    void RotateStep(bool forward);

    void RotateBy(float degrees);

    Transform GetTransform();

    bool IsValid();

    void Destroy();

    /// <summary>False when the preview has nowhere to put the object; the object then stays where it was.</summary>
    bool Commit();
}
