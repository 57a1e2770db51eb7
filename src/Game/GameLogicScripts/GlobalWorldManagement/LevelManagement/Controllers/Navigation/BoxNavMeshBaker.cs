namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;

/// <summary>Bakes a navigation mesh inside a box from collected sources; the bakers share their source lists.</summary>
public static class BoxNavMeshBaker
{
    /// <summary>Drops the shared source lists at the end of a level; there are none until baking comes.</summary>
    public static void ClearSharedSources()
    {
    }
}
