using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// Static view of the running engine's navigation: area names and masks, agent-type build settings, and queries
/// over every added mesh (nearest point, mesh ray cast, path).
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    /// <summary>Area indexes by name; an area's mask bit is 1 shifted left by its index.</summary>
    private static readonly string[] AreaNames = ["Walkable", "Not Walkable", "Jump", "RuntimeBake"];

    /// <summary>Agent types by index: a person-sized one and a creature-sized one.</summary>
    private static readonly NavMeshBuildSettings[] AgentTypes =
    [
        new() { AgentTypeID = 0, AgentRadius = 0.5f, AgentHeight = 2f, AgentClimb = 0.4f, AgentSlope = 45f, TileSize = 256 },
        new() { AgentTypeID = 1, AgentRadius = 0.5f, AgentHeight = 1.6f, AgentClimb = 0.5f, AgentSlope = 45f, TileSize = 256 },
    ];

    private static NavigationSystem System => NavigationSystem.For(Engine.Require());

    /// <summary>The index of a named area, or −1 for a name that is not an area.</summary>
    public static int GetAreaFromName(string name) => Array.IndexOf(AreaNames, name);

    public static int GetSettingsCount() => AgentTypes.Length;

    /// <summary>The build settings of the agent type at the index; the first type's for an index out of range.</summary>
    public static NavMeshBuildSettings GetSettingsByIndex(int index) => AgentTypes[(uint)index < (uint)AgentTypes.Length ? index : 0];

    public static NavMeshDataInstance AddNavMeshData(NavMeshData data) => System.AddData(data);

    public static void RemoveNavMeshData(ref NavMeshDataInstance instance) => instance.Remove();

    /// <summary>The nearest mesh point within the distance in the areas; on failure the hit holds the input point.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask) =>
        System.Sample(sourcePosition, out hit, maxDistance, areaMask);

    /// <summary>Walks the mesh from the start toward the end; true, with where it stopped, when an edge is in the way.</summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask) =>
        System.Raycast(sourcePosition, targetPosition, out hit, areaMask);

    /// <summary>Plans at once; false when the start is on no mesh (the path is then invalid and empty).</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path) =>
        System.CalculatePath(sourcePosition, targetPosition, areaMask, -1, path);
}
