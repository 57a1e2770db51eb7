using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Navigation;

/// <summary>The world box of a navigation area; a mover plans paths there only while it stands inside it.</summary>
public interface INavMeshBoundsProvider
{
    Bounds GetBounds();
}
