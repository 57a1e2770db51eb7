using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>Marks a gas station's zone: its collider's bounds are where a car can be refuelled.</summary>
public sealed class GasStationZoneController : Component
{
}
