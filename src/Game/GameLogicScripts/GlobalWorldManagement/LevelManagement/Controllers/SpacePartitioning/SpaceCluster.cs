using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;

/// <summary>One 100 m cell of the level: its members run only while it is active.</summary>
public sealed class SpaceCluster
{
    private readonly List<ISpaceClusterMember> members = new();
    private readonly List<SpaceClusterTree> trees = new();

    public SpaceCluster(IntVector2 key, float size = GameSpaceManager.CLUSTER_SIZE)
    {
        Key = key;
        Size = size;
    }

    /// <summary>The cell centre's x and z in whole metres.</summary>
    public IntVector2 Key { get; }

    public float Size { get; }

    public bool IsActive { get; private set; }

    public IReadOnlyList<SpaceClusterTree> Trees => trees;

    public IReadOnlyList<ISpaceClusterMember> Members => members;

    public void AddMember(ISpaceClusterMember member)
    {
        ArgumentNullException.ThrowIfNull(member);
        if (!members.Contains(member))
        {
            members.Add(member);
        }
    }

    public void RemoveMember(ISpaceClusterMember member) => members.Remove(member);

    public void AddTree(SpaceClusterTree tree) => trees.Add(tree);

    public void ClearTrees() => trees.Clear();

    /// <summary>Strictly inside the cell on x and z; the borders belong to no cluster's test.</summary>
    public bool Contains(Vector3 position)
    {
        float half = GameSpaceManager.CLUSTER_SIZE_HALF;
        return position.X > Key.X - half && position.X < Key.X + half && position.Z > Key.Y - half && position.Z < Key.Y + half;
    }

    public void Activate()
    {
        IsActive = true;
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (i < members.Count)
            {
                members[i].Activate();
            }
        }
    }

    public void Deactivate()
    {
        IsActive = false;
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (i < members.Count)
            {
                members[i].Deactivate();
            }
        }
    }

    /// <summary>Members from the last to the first, so one that leaves the cell while ticking skips no other.</summary>
    public void Tick(float deltaTime, bool debugMode)
    {
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (i < members.Count)
            {
                members[i].Tick(deltaTime);
            }
        }
    }

    public override string ToString() => "SpaceCluster " + Key;
}
