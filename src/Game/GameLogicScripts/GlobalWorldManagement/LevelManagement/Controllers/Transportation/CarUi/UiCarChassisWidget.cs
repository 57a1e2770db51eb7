/*
 * Connects the wheel slots of a car's chassis data to the matching slot widgets of the tab.
 * UiCarInteractionView calls Bind each time it receives a car, and the widgets are initialized
 * there before they get their slots.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The chassis tab: the four wheel slots.</summary>
public sealed class UiCarChassisWidget : UiBaseWidgetView
{
    [ContentKey("_frontLeftWheelWidget")]
    public UiCarWheelWidget? FrontLeftWheelWidget { get; set; }

    [ContentKey("_frontRightWheelWidget")]
    public UiCarWheelWidget? FrontRightWheelWidget { get; set; }

    [ContentKey("_rearLeftWheelWidget")]
    public UiCarWheelWidget? RearLeftWheelWidget { get; set; }

    [ContentKey("_rearRightWheelWidget")]
    public UiCarWheelWidget? RearRightWheelWidget { get; set; }

    public void Bind(CarChassisDataComponent? chassis)
    {
        UiCarInteractionView.InitChild(this, FrontLeftWheelWidget);
        UiCarInteractionView.InitChild(this, FrontRightWheelWidget);
        UiCarInteractionView.InitChild(this, RearLeftWheelWidget);
        UiCarInteractionView.InitChild(this, RearRightWheelWidget);
        // Without chassis data the widgets are initialized but not bound, because
        // UiCarPartWidget.Bind needs a slot and throws on null.
        if (chassis == null)
        {
            return;
        }

        // Widget and slot must name the same corner; a swapped pair would put a wheel into the
        // wrong slot of the chassis data.
        FrontLeftWheelWidget?.Bind(chassis.WheelFrontLeftSlot);
        FrontRightWheelWidget?.Bind(chassis.WheelFrontRightSlot);
        RearLeftWheelWidget?.Bind(chassis.WheelRearLeftSlot);
        RearRightWheelWidget?.Bind(chassis.WheelRearRightSlot);
    }
}
