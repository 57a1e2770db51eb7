/*
 * Shows whether a traveler shack is on by switching two scene objects against each other. On
 * attach it takes the current flag from the logic component, then listens for the activation
 * message, so a shack already active and one activated later end in the same look.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations.TravelerShacks;

/// <summary>The shack's radio: its lamp lit and its switch turned once the shack is on.</summary>
public sealed class TravelerShackViewComponent : EntityViewComponent
{
    public GameObject? TurnOnState { get; set; }

    public GameObject? TurnOffState { get; set; }

    public bool IsOnLook { get; private set; }

    public override void OnAttached()
    {
        TravelerShackLogicComponent? shack = Entity?.GetComponent<TravelerShackLogicComponent>();
        SetLook(shack?.IsActivated == true);
        // Without a logic component the look stays off and nothing is subscribed.
        if (shack != null)
        {
            Subscribe(TravelerShackLogicComponent.TRAVELER_SHACK_ACTIVATED_MESSAGE_NAME, _ => SetLook(true));
        }
    }

    private void SetLook(bool on)
    {
        IsOnLook = on;
        TurnOnState?.SetActive(on);
        TurnOffState?.SetActive(!on);
    }
}
