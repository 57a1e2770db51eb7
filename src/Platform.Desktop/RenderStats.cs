namespace Driftisle.Platform.Desktop;

/// <summary>What the renderer did in one frame: draw calls issued for meshes, terrain and water (an instanced call
/// counts once), the meshes they drew, those culled, its own time on the CPU, what it allocated, and how much of the
/// scene it drew again.</summary>
public readonly record struct RenderStats(
    int DrawCalls,
    int InstancedDrawCalls,
    int MeshesDrawn,
    int MeshesCulled,
    double Milliseconds,
    long AllocatedBytes,
    PictureChange SceneDrawn);
