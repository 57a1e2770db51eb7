using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>The colliders of a ground-placed object that go off while it is carried; nothing of it is saved.</summary>
public sealed class GroundplacedDataComponent : EntityDataComponent
{
    public List<Collider> MainColliders { get; set; } = new();
}
