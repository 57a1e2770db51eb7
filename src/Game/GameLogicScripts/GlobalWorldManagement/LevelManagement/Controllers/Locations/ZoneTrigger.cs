/*
 * Turns a location on and off by the activity of the space clusters its box covers. Bind lays
 * cells over the box and registers them with their clusters; activation then reaches each cell,
 * which reports back to OnCellActivated or OnCellDeactivated. The location starts with the first
 * active cell and stops when the last one goes.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;

/// <summary>A location's box cut into 100 m cells on the space grid: active while any cell lies in an active cluster.</summary>
public sealed class ZoneTrigger : Component, INavMeshBoundsProvider
{
    public const float CellSize = GameSpaceManager.CLUSTER_SIZE;

    private readonly List<ZoneTriggerCell> cells = new();
    private readonly List<ZoneTriggerCell> activeCells = new();
    private Transform? cachedTransform;

    public Vector3 Size { get; set; } = new(100f, 20f, 100f);

    public LocationMainLogicComponent? Location { get; private set; }

    public bool IsActive { get; private set; }

    public IReadOnlyList<ZoneTriggerCell> Cells => cells;

    public Bounds GetBounds() => new((cachedTransform ??= Transform).Position, Size);

    public void Bind(LocationMainLogicComponent location)
    {
        Location = location;
        cachedTransform = Transform;
        // Drops the cells of an earlier Bind, so binding again does not leave them registered in
        // their clusters.
        Unbind();
        GameSpaceManager? grid = LevelManager.Instance?.SpaceManager;
        SpaceCluster? home = grid?.GetClusterAt(cachedTransform.Position);
        // The cast truncates, so only whole cells count: with 100 m cells a 250 m side gives 2,
        // and a side under 100 m gives 0, which binds nothing.
        int nx = (int)(Size.X / CellSize);
        int nz = (int)(Size.Z / CellSize);
        if (home == null || nx <= 0 || nz <= 0)
        {
            return;
        }

        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < nz; j++)
            {
                // Integer halving puts the home cluster at index nx / 2: three cells get the
                // offsets -100, 0 and 100, two cells get -100 and 0.
                var point = new Vector3(home.Key.X - ((nx / 2) * CellSize) + (i * CellSize), 0f, home.Key.Y - ((nz / 2) * CellSize) + (j * CellSize));
                var cell = new ZoneTriggerCell(this, point);
                cells.Add(cell);
                SpaceCluster? cluster = grid!.GetClusterAt(point);
                if (cluster != null)
                {
                    cluster.AddMember(cell);
                    // Covers a cluster that was active before the cell joined it.
                    if (cluster.IsActive)
                    {
                        cell.Activate();
                    }
                }
            }
        }
    }

    public void OnCellActivated(ZoneTriggerCell cell)
    {
        // A second entry for the same cell would outlive the one Remove call and keep the count
        // above zero.
        if (!activeCells.Contains(cell))
        {
            activeCells.Add(cell);
        }

        if (!IsActive)
        {
            IsActive = true;
            Location?.Activate();
        }
    }

    public void OnCellDeactivated(ZoneTriggerCell cell)
    {
        activeCells.Remove(cell);
        if (activeCells.Count == 0 && IsActive)
        {
            IsActive = false;
            Location?.Deactivate();
        }
    }

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        GameSpaceManager? grid = LevelManager.Instance?.SpaceManager;
        foreach (ZoneTriggerCell cell in cells)
        {
            // The cluster is looked up again by the cell's fixed position, since no reference to
            // it is kept.
            grid?.GetClusterAt(cell.GetPosition())?.RemoveMember(cell);
        }

        cells.Clear();
        activeCells.Clear();
    }
}
