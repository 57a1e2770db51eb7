using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.EntitySaveSystem;

/// <summary>Where a placed object stands: world position (metres) and world Euler angles (degrees).</summary>
public sealed record WorldPositionSaveRecord(Vector3 Position, Vector3 EulerAngles);
