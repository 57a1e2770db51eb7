/*
 * Lets PlayerViewCamerasComponent find the player's cameras by part instead of by object name.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

public sealed class PlayerPartMarker : Component
{
    public PlayerPart PlayerPart { get; set; }
}
