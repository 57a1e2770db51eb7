/*
 * Names the camera modes that PlayerCameraModeSettings provides settings for.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;

public enum PlayerCameraMode
{
    Normal = 0,
    Underwater = 1,
}
