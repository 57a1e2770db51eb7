namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The water sensor of a boat: the same as the car's.</summary>
public sealed class BoatWaterSensorController : CarWaterSensorController
{
}
