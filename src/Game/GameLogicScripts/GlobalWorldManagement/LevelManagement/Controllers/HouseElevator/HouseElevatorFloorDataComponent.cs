using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

/// <summary>A stop of a house elevator: a foundation (floor 0) or a shaft part stacked on it.</summary>
public sealed class HouseElevatorFloorDataComponent : EntityDataComponent
{
    public int FloorId { get; set; }

    /// <summary>Where the cabin stands at this floor; the part's own origin when the template names none.</summary>
    public Transform? WayPointTransform { get; set; }

    public HouseElevatorLogicComponent? ElevatorLogicComponent { get; set; }

    public ConstructionObjectLogicComponent? Construction { get; set; }
}
