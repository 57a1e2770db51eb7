/*
 * Turns the driving buttons into CarControlButtonType calls on the current CarInputLogicComponent.
 * OnInit wires the buttons, while SetInput chooses the receiver and may come before or after it.
 * Between OnShow and OnHide the panel also listens to the car events topic, which switches the
 * refuel button as the player enters or leaves a gas station zone.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// "CarControlPanel", the driving HUD: held steering, accelerator and brake buttons, and taps to leave, switch the
/// headlights, open the local map and refuel (shown only inside a gas station zone).
/// </summary>
public sealed class UiCarControlPanel : UiBasePanelView, IEventBusSubscriber
{
    public const string GasStationZoneModeChangedMessageName = "GasStationZoneModeChanged";

    public GameObject? LeftTurnButton { get; set; }

    public GameObject? RightTurnButton { get; set; }

    public GameObject? AccelButton { get; set; }

    public GameObject? BrakeButton { get; set; }

    public GameObject? MapButton { get; set; }

    public GameObject? LeaveCarButton { get; set; }

    public GameObject? CarLightsButton { get; set; }

    public GameObject? RefuelButton { get; set; }

    /// <summary>
    /// The button handlers read this when they fire, so a new input takes effect without wiring
    /// again; while it is null, presses are dropped.
    /// </summary>
    public CarInputLogicComponent? Input { get; private set; }

    public void SetInput(CarInputLogicComponent? input) => Input = input;

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A message with another name, or with a payload that is not a bool, leaves the button as
        // it is.
        if (message.Name == GasStationZoneModeChangedMessageName && message.Payload is bool inside)
        {
            RefuelButton?.SetActive(inside);
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        Click(LeaveCarButton, CarControlButtonType.Exit);
        Click(CarLightsButton, CarControlButtonType.SwitchHeadlights);
        Click(MapButton, CarControlButtonType.Map);
        Click(RefuelButton, CarControlButtonType.Refuel);
        Press(LeftTurnButton, CarControlButtonType.LeftTurn);
        Press(RightTurnButton, CarControlButtonType.RightTurn);
        Press(AccelButton, CarControlButtonType.ForwardMove);
        Press(BrakeButton, CarControlButtonType.BackwardMove);
        // Hidden until OnShow has asked the zones.
        RefuelButton?.SetActive(false);
    }

    /// <summary>The refuel button shows while the level's gas station zones report the player inside.</summary>
    protected override void OnShow()
    {
        // Reads the present state because zone messages are not received while the panel is
        // hidden; without a level manager or zones manager the button stays hidden.
        RefuelButton?.SetActive(LevelManager.Instance?.FindLevelController<GasStationZonesManager>() is { IsPlayerInside: true });
        EventBus.GetInstance().Subscribe(Topic.CarEvents, this);
    }

    protected override void OnHide() => EventBus.GetInstance().Unsubscribe(Topic.CarEvents, this);

    /// <summary>
    /// Repeats the removal made on hide, so that a released panel does not stay subscribed to the
    /// topic.
    /// </summary>
    protected override void OnRelease() => EventBus.GetInstance().Unsubscribe(Topic.CarEvents, this);

    /// <summary>
    /// For one-shot actions: each click sends true, and no false follows.
    /// </summary>
    private void Click(GameObject? button, CarControlButtonType type)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => Input?.OnControlButton(type, true);
        }
    }

    /// <summary>
    /// For held controls: sends true on press and false on release, so the input component learns
    /// when the button is let go.
    /// </summary>
    private void Press(GameObject? button, CarControlButtonType type)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Press += (_, pressed) => Input?.OnControlButton(type, pressed);
        }
    }
}
