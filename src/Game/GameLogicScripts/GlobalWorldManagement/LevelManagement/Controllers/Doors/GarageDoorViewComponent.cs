using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.TechnicsDoors;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>Runs a placed garage door's animator and its motor sound.</summary>
public sealed class GarageDoorViewComponent : EntityViewComponent
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";
    /// <summary>The same motor as the vehicle garage's door.</summary>
    public const string Sound = GarageDoorController.Sound;

    public Animator? Animator { get; set; }

    public AudioSource? AudioSource { get; set; }

    public override void OnAttached()
    {
        Subscribe(GarageDoorLogicComponent.GarageDoorOpenMessage, _ => Move(OpenTrigger));
        Subscribe(GarageDoorLogicComponent.GarageDoorCloseMessage, _ => Move(CloseTrigger));

        // Coming into view is no motion: the door stands at the end of its last one, silently.
        bool open = Entity!.GetDataComponent<DoorDataComponent>() is { IsOpen: true };
        ShowEndOf(open ? OpenTrigger : CloseTrigger);
    }

    private void Move(string trigger)
    {
        Animator?.SetTrigger(trigger);
        SoundManager.Instance?.PlayOnSource(Sound, AudioSource, false);
    }

    private void ShowEndOf(string trigger)
    {
        if (Animator == null)
        {
            return;
        }

        Animator.ResetTrigger(OpenTrigger);
        Animator.ResetTrigger(CloseTrigger);
        if (Animator.States.Find(s => s.TriggerName == trigger) is { } state)
        {
            Animator.Play(state.Name, 1f);
        }
    }
}
