using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// "BoatControlPanel", the boat's driving HUD: a throttle slider that runs up and a steering slider across, both
/// springing back to the middle when let go; taps to leave, set the boat upright and open the maps; the fuel widget.
/// </summary>
public sealed class UiBoatControlPanel : UiBasePanelView
{
    [ContentKey("_boatInfoWidget")]
    public UiBoatHudInfoWidget? BoatInfoWidget { get; set; }

    [ContentKey("_accelerationSlider")]
    public UiSlider? AccelerationSlider { get; set; }

    [ContentKey("_turnSlider")]
    public UiSlider? TurnSlider { get; set; }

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
    }

    /// <summary>The sliders own the controls' button axes while the panel is open; the keys drive on their own.</summary>
    protected override void OnUpdate(float dt)
    {
        if (Controls == null)
        {
            return;
        }

        Controls.SetAccelerationAxis(new Vector2(0f, AccelerationSlider?.Axis ?? 0f));
        Controls.SetTurnAxis(new Vector2(TurnSlider?.Axis ?? 0f, 0f));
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

    /// <summary>A slider held as the panel closes leaves no throttle behind.</summary>
    protected override void OnHide()
    {
        foreach (UiSlider? slider in new[] { AccelerationSlider, TurnSlider })
        {
            if (slider != null)
            {
                slider.Value = slider.RestValue;
            }
        }

        Controls?.SetAccelerationAxis(Vector2.Zero);
        Controls?.SetTurnAxis(Vector2.Zero);
    }

    private void Click(GameObject? button, BoatControlButtonType type)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => Controls?.OnControlButton(type, true);
        }
    }
}
