using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TechnicsDoors;

/// <summary>
/// A garage door driven by its animator: each tap reverses it, a door stopped half-way carrying on from the mirrored
/// point of the other motion. It keeps no state: closed whenever its scene loads.
/// </summary>
public sealed class GarageDoorController : Component, IBaseInteractive
{
    public const string OpenState = "OpenDoor";
    public const string CloseState = "CloseDoor";
    public const string Sound = "garage_door";

    private Animator? animator;

    public bool IsOpen { get; private set; }

    public Animator? DoorAnimator => animator ??= GetComponent<Animator>();

    /// <summary>Where the reversed motion starts: 1 - t of the current one, 0 once it has finished.</summary>
    public static float ReverseStart(float t) => t <= 1f ? 1f - t : 0f;

    public bool TryInteract(PlayerViewController player)
    {
        float start = ReverseStart(DoorAnimator?.NormalizedTime ?? 1f);
        DoorAnimator?.Play(IsOpen ? CloseState : OpenState, start);
        IsOpen = !IsOpen;
        if (player != null)
        {
            SoundManager.Instance?.PlayGameFx(Sound, 0f, 1f, false);
        }

        return true;
    }

    protected override void Start() => animator = GetComponent<Animator>();
}
