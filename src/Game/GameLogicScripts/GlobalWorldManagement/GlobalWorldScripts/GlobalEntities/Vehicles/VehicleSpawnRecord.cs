using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;

/// <summary>Where a vehicle of a new world starts: one value of the start configuration's "spawn_data". The heading
/// ("rotation_y", degrees) lets a car stand along its road; without it the vehicle faces rotation 0.</summary>
public sealed record VehicleSpawnRecord(string SpawnId, VehicleTemplate Template, VehicleInitData? InitData, string SceneName, Vector3 Position, float RotationY = 0f);
