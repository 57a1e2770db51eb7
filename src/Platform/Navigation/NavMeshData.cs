using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A navigation mesh that bakes fill and queries read once it is added to the navigation system. A finished
/// bake replaces the whole mesh at once, on the main thread.
/// </summary>
public sealed class NavMeshData
{
    public NavMeshData(int agentTypeID = 0)
    {
        AgentTypeID = agentTypeID;
    }

    public int AgentTypeID { get; }

    /// <summary>The box the last finished bake covered; empty before the first.</summary>
    public Bounds SourceBounds { get; private set; }

    /// <summary>How many bakes have been swapped in.</summary>
    public int Revision { get; private set; }

    /// <summary>Walkable cells of the current mesh (a measure for tests and tools).</summary>
    public int WalkableCellCount => Grid?.WalkableCount ?? 0;

    public bool IsEmpty => Grid == null;

    internal NavMeshGrid? Grid { get; private set; }

    private NavMeshGrid? spare;

    /// <summary>The request number of the bake now in place, so an older bake finishing late does not replace a newer one.</summary>
    internal long GridRequest { get; private set; } = -1;

    /// <summary>A grid for the next bake to fill: the one the last swap replaced, or a new one.</summary>
    internal NavMeshGrid TakeSpareGrid()
    {
        NavMeshGrid grid = spare ?? new NavMeshGrid();
        spare = null;
        return grid;
    }

    internal bool Swap(NavMeshGrid grid, long request, Bounds bounds)
    {
        if (request < GridRequest)
        {
            spare ??= grid;
            return false;
        }

        // Nothing keeps a grid past its swap (queries take it from here each call), so the next bake refills it.
        spare = Grid ?? spare;
        Grid = grid;
        GridRequest = request;
        SourceBounds = bounds;
        Revision++;
        return true;
    }

    internal bool Covers(Vector3 p) => Grid != null && Grid.ContainsXZ(p);
}
