using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Characters.Humanoids;

/// <summary>One piece of a humanoid's outfit, shown when the outfit lists its name.</summary>
public sealed class AppearancePart : Component
{
    public string PartName { get; set; } = string.Empty;
}
