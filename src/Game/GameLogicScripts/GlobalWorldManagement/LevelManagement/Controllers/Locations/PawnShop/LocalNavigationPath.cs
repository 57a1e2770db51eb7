using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.PawnShop;

/// <summary>A named walk of the shop's vendor: its points in order.</summary>
public sealed class LocalNavigationPath
{
    public string Name { get; set; } = string.Empty;

    public List<Transform> Points { get; set; } = new();
}
