/*
 * Stages of a bunker camera, from dark through sweeping to tracking.
 */
namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.BunkerSecurity;

public enum SecurityCameraState
{
    Disabled = 0,
    Patrol = 1,
    CaptureTarget = 2,
    FollowTarget = 3,
}
