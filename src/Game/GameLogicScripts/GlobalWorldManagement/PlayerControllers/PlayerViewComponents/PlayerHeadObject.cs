using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>Marks the player's head.</summary>
public sealed class PlayerHeadObject : Component
{
}
