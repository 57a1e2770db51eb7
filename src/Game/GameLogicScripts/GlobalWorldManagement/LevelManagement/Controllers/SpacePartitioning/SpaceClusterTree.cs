using System.Numerics;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;

/// <summary>A terrain tree instance filed under the cluster it stands in.</summary>
public readonly record struct SpaceClusterTree(Vector3 Position, float HeightScale, int TreeIndex);
