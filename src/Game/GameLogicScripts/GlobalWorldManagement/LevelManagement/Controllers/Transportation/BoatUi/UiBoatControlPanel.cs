using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// "BoatControlPanel", the boat's driving HUD: held throttle and steering buttons, taps to leave, set the boat
/// upright and open the maps, and the fuel widget.
/// </summary>
public sealed class UiBoatControlPanel : UiBasePanelView
{
    [ContentKey("_boatInfoWidget")]
    public UiBoatHudInfoWidget? BoatInfoWidget { get; set; }

    [ContentKey("_forwardButton")]
    public GameObject? ForwardButton { get; set; }

    [ContentKey("_backwardButton")]
    public GameObject? BackwardButton { get; set; }

    [ContentKey("_leftTurnButton")]
    public GameObject? LeftTurnButton { get; set; }

    [ContentKey("_rightTurnButton")]
    public GameObject? RightTurnButton { get; set; }

    [ContentKey("_localMapButton")]
    public GameObject? LocalMapButton { get; set; }

    [ContentKey("_globalMapButton")]
    public GameObject? GlobalMapButton { get; set; }

    [ContentKey("_leaveBoatButton")]
    public GameObject? LeaveBoatButton { get; set; }

    [ContentKey("_rotateBoatToNormalButton")]
    public GameObject? RotateBoatToNormalButton { get; set; }

    public BoatDrivingControls? Controls { get; private set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        UiCarInteractionView.InitChild(this, BoatInfoWidget);
        Click(LocalMapButton, BoatControlButtonType.LocalMap);
        Click(GlobalMapButton, BoatControlButtonType.GlobalMap);
        Click(LeaveBoatButton, BoatControlButtonType.Exit);
        Click(RotateBoatToNormalButton, BoatControlButtonType.RotateToNormal);
        Press(ForwardButton, BoatControlButtonType.ForwardMove);
        Press(BackwardButton, BoatControlButtonType.BackwardMove);
        Press(LeftTurnButton, BoatControlButtonType.LeftTurn);
        Press(RightTurnButton, BoatControlButtonType.RightTurn);
    }

    /// <summary>The boat is the player's current control unit.</summary>
    protected override void OnShow()
    {
        var boat = LevelManager.Instance?.PlayerView?.GetCurrentControlUnit() as BoatPlacedViewComponent;
        Controls = boat?.DrivingControls;
        if (BoatInfoWidget != null)
        {
            BoatInfoWidget.Tank = boat?.BoatLogic?.GasTankLogic;
            BoatInfoWidget.Refresh();
        }
    }

    private void Click(GameObject? button, BoatControlButtonType type)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => Controls?.OnControlButton(type, true);
        }
    }

    private void Press(GameObject? button, BoatControlButtonType type)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Press += (_, pressed) => Controls?.OnControlButton(type, pressed);
        }
    }
}
