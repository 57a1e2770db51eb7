/*
 * Turns interaction and force events into one on/off state, and passes each change to the camp as
 * RaiseAlarm or ClearAlarm and to the entity's listeners as ActivateAlert, which drives the siren
 * view. The camp sends ForceStop when its location is deactivated.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.RebelBase;

/// <summary>The camp's alarm speaker: the player toggles it, the enemies switch it on, the camp switches it off.</summary>
public sealed class AlertSpeakerLogicComponent : EntityLogicComponent
{
    public const string PlayerStartInteraction = "player_start_interaction";
    public const string ForceActivate = "force_activate";
    public const string ForceStop = "force_stop";
    public const string ActivateAlert = "activate_alert";

    /// <summary>
    /// Optional: without a camp the speaker still switches and sends ActivateAlert.
    /// </summary>
    public RebelBaseLocationLogicComponent? AlertSpeakerEventsReceiver { get; set; }

    public bool IsOn { get; private set; }

    public override void OnEntityEvent(string name, object? payload)
    {
        switch (name)
        {
            case PlayerStartInteraction:
                IsOn = !IsOn;
                SendEvent(ActivateAlert, IsOn);
                if (IsOn)
                {
                    AlertSpeakerEventsReceiver?.RaiseAlarm();
                }
                else
                {
                    AlertSpeakerEventsReceiver?.ClearAlarm();
                }

                break;
            case ForceActivate:
                // Set, not toggled: a repeated ForceActivate keeps the speaker on and raises the
                // camp's alarm again.
                IsOn = true;
                AlertSpeakerEventsReceiver?.RaiseAlarm();
                SendEvent(ActivateAlert, true);
                break;
            case ForceStop:
                IsOn = false;
                AlertSpeakerEventsReceiver?.ClearAlarm();
                SendEvent(ActivateAlert, false);
                break;
        }
    }

    /// <summary>
    /// Switches the siren view off, so its sound and light do not go on after the speaker is
    /// destroyed.
    /// </summary>
    public override void OnEntityDestroyed() => SendEvent(ActivateAlert, false);
}
