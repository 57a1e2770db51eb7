using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.OldInteractiveSystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TechnicsDoors;

/// <summary>
/// A door of the scene that is no entity: tapped through the older interaction path and played by its animation
/// component. It keeps no state: closed whenever its scene loads.
/// </summary>
public abstract class SceneDoor : Component, IBaseInteractive
{
    private Animator? animator;

    public bool IsOpen { get; private set; }

    public Animator? DoorAnimator => animator ??= GetComponent<Animator>();

    public abstract bool TryInteract(PlayerViewController player);

    /// <summary>Plays the motion toward the other state, from the given point of it, and takes that state.</summary>
    protected void Reverse(string clip, float from = 0f)
    {
        IsOpen = !IsOpen;
        DoorAnimator?.Play(clip, from);
    }
}
