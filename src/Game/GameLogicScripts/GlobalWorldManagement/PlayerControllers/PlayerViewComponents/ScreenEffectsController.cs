using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

/// <summary>The player's screen effects; the overlays and the bullet tracer come with the weapons.</summary>
public sealed class ScreenEffectsController : Component
{
    public PlayerViewCamerasComponent? Cameras { get; private set; }

    public void Init(PlayerViewCamerasComponent cameras) => Cameras = cameras;
}
