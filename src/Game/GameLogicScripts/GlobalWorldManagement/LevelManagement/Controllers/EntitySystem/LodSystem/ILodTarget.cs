using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.LodSystem;

/// <summary>A member of the LOD schedule: evaluated against the LOD targets, it updates its own state.</summary>
public interface ILodTarget
{
    /// <summary>The smallest squared distance to a target (the largest float without targets); the state changes when
    /// the distance left its band, or always when forced.</summary>
    float GetSqrDistanceToTargets(IReadOnlyList<Transform> targets, bool force);
}
