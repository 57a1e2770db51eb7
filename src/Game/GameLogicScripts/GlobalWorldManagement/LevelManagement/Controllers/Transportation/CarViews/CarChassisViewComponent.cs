/*
 * Connects each wheel view of a car to the chassis slot of the same corner when the view is
 * attached to its entity. The work is done once per attach, and wheel views that are not assigned
 * are skipped.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>Binds the four wheel views to the chassis' wheel slots.</summary>
public sealed class CarChassisViewComponent : EntityViewComponent
{
    public VehicleWheelView? WheelFrontRightView { get; set; }

    public VehicleWheelView? WheelFrontLeftView { get; set; }

    public VehicleWheelView? WheelRearRightView { get; set; }

    public VehicleWheelView? WheelRearLeftView { get; set; }

    public override void OnAttached()
    {
        // Without an entity or chassis data, the wheel views are left unbound.
        if (Entity?.GetDataComponent<CarChassisDataComponent>() is not { } chassis)
        {
            return;
        }

        WheelFrontLeftView?.Bind(chassis.WheelFrontLeftSlot);
        WheelFrontRightView?.Bind(chassis.WheelFrontRightSlot);
        WheelRearLeftView?.Bind(chassis.WheelRearLeftSlot);
        WheelRearRightView?.Bind(chassis.WheelRearRightSlot);
    }
}
