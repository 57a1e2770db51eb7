using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlayerPlaceableObjects;

/// <summary>Marks the view part of a ground-placed object.</summary>
public sealed class GroundplacedViewComponent : EntityViewComponent
{
}
