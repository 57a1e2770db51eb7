namespace Driftisle.Platform;

public enum NavMeshBuildSourceShape
{
    Mesh = 0,
    Terrain = 1,
    Box = 2,
    Sphere = 3,
    Capsule = 4,

    /// <summary>Not geometry: a box that gives the surfaces inside it its area.</summary>
    ModifierBox = 5,
}
