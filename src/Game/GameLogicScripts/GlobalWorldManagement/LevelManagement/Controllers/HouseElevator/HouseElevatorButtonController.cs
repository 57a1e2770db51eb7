/*
 * Turns a player's interaction with a cabin button into a state request to the elevator, and
 * supplies the hint shown for that button. The button keeps no movement state:
 * HouseElevatorLogicComponent decides whether a request can be carried out.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

/// <summary>A button in the cabin: up, down or stop.</summary>
public sealed class HouseElevatorButtonController : Component, IInteractable, IAimHintSource
{
    public const string UpHintKey = "ui-elevator_up";
    public const string DownHintKey = "ui-elevator_down";
    public const string StopHintKey = "ui-elevator_stop";

    private HouseElevatorLogicComponent? elevator;

    /// <summary>The cabin's logic; found on the entity above the button when the template leaves it out.</summary>
    public HouseElevatorLogicComponent? Elevator
    {
        // A found elevator is kept, while a failed search stores nothing and is repeated at the
        // next read. Setting the property to null therefore starts a new search.
        get => elevator ??= GetComponentInParent<EntityController>()?.GetLogicComponent<HouseElevatorLogicComponent>();
        set => elevator = value;
    }

    public HouseElevatorButtonType ButtonType { get; set; }

    public void Interact(PlayerViewController player) => Press();

    public void Press()
    {
        switch (ButtonType)
        {
            case HouseElevatorButtonType.Up:
                // Ignored by SetState when there is no floor above, so pressing Up at the top
                // changes nothing.
                Elevator?.SetState(HouseElevatorState.MovingUp);
                break;
            case HouseElevatorButtonType.Down:
                Elevator?.SetState(HouseElevatorState.MovingDown);
                break;
            case HouseElevatorButtonType.Stop:
                // Asks for Stopping rather than Stop, so the cabin finishes its leg and halts at a
                // floor instead of between two.
                Elevator?.SetState(HouseElevatorState.Stopping);
                break;
        }
    }

    /// <summary>
    /// Looks the text up at each call; a type other than Up or Down gets the stop hint.
    /// </summary>
    public string GetAimHint() => Localization.Get(ButtonType switch
    {
        HouseElevatorButtonType.Up => UpHintKey,
        HouseElevatorButtonType.Down => DownHintKey,
        _ => StopHintKey,
    });
}
