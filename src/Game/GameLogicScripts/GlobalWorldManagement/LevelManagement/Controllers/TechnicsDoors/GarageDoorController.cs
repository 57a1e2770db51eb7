using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TechnicsDoors;

/// <summary>A garage door driven by its animator: each tap reverses it, a door stopped half-way carrying on from the
/// mirrored point of the other motion.</summary>
public sealed class GarageDoorController : SceneDoor
{
    public const string OpenState = "OpenDoor";
    public const string CloseState = "CloseDoor";
    public const string Sound = "garage_door";

    /// <summary>Where the reversed motion starts: 1 - t of the current one, 0 once it has finished.</summary>
    public static float ReverseStart(float t) => t <= 1f ? 1f - t : 0f;

    public override bool TryInteract(PlayerViewController player)
    {
        Reverse(IsOpen ? CloseState : OpenState, ReverseStart(DoorAnimator?.NormalizedTime ?? 1f));
        if (player != null)
        {
            SoundManager.Instance?.PlayGameFx(Sound, 0f, 1f, false);
        }

        return true;
    }
}
