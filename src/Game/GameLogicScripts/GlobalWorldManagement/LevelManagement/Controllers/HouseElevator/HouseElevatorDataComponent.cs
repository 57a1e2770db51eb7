using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

/// <summary>The cabin's floors and its run. Nothing is saved: the floors come from the construction links at every
/// load and the cabin is set on its nearest floor.</summary>
public sealed class HouseElevatorDataComponent : EntityDataComponent
{
    public Dictionary<int, HouseElevatorFloorLogicComponent> Floors { get; } = new();

    public HouseElevatorState CurrentState { get; set; } = HouseElevatorState.Stop;

    public int MaxFloorId { get; set; }

    public int CurrentFloorId { get; set; }

    public ConstructionObjectLogicComponent? ElevatorFoundation { get; set; }

    public HouseElevatorFloorLogicComponent? FoundationFloorLogicComponent { get; set; }

    public HouseElevatorFloorLogicComponent? MoveTargetFloor { get; set; }

    /// <summary>Metres per second.</summary>
    public Vector3 MoveVector { get; set; }

    /// <summary>Seconds left on the current leg.</summary>
    public float MoveTimer { get; set; }
}
