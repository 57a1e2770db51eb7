namespace Driftisle.Platform;

/// <summary>
/// How a mesh is baked for one agent type: the agent's size, climb and slope, and the voxel size. The tile
/// size is kept for callers that set it; the bake makes one grid per data object.
/// </summary>
public struct NavMeshBuildSettings
{
    public int AgentTypeID { get; set; }

    public float AgentRadius { get; set; }

    public float AgentHeight { get; set; }

    /// <summary>Highest step between neighbouring cells that is still walkable, in metres.</summary>
    public float AgentClimb { get; set; }

    /// <summary>Steepest walkable slope, in degrees.</summary>
    public float AgentSlope { get; set; }

    public bool OverrideVoxelSize { get; set; }

    public float VoxelSize { get; set; }

    public bool OverrideTileSize { get; set; }

    public int TileSize { get; set; }

    /// <summary>The voxel size used: the override, else a third of the agent's radius.</summary>
    public readonly float EffectiveVoxelSize => OverrideVoxelSize && VoxelSize > 0f ? VoxelSize : MathF.Max(0.05f, AgentRadius / 3f);
}
