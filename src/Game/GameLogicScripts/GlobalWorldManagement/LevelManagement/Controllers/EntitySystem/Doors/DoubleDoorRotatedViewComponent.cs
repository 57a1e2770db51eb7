/*
 * Shows a placed double door by turning its leaves through mirrored yaw angles. It listens to the
 * same messages as the single-leaf view, so one logic component drives either kind. Opening and
 * closing swing the leaves over time, while attaching and the instant message set them at once.
 */
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>Swings the two leaves of a placed double door apart, away from the player who opened it.</summary>
public sealed class DoubleDoorRotatedViewComponent : EntityViewComponent
{
    private TweenSequence? sequence;

    public Transform? DoorLeafLeft { get; set; }

    public Transform? DoorLeafRight { get; set; }

    public override void OnAttached()
    {
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorOpenMessage, payload => Swing(Angle(payload)));
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorCloseMessage, _ => Swing(0f));
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorInstantOpenMessage, payload => Set(Angle(payload)));

        DoorDataComponent? data = Entity!.GetDataComponent<DoorDataComponent>();
        // Rebuilds the open angle from the stored direction, so a door opened earlier shows its
        // leaves on the same side; a closed door or missing data gives 0.
        Set(data is { IsOpen: true } ? DoorHinge.OpenAngle(Entity.CachedTransform, data.InteractionOffset) : 0f);
    }

    public override void OnDetached() => Stop();

    /// <summary>
    /// A payload that is not a Vector3 counts as direction (0, 0, 1), by way of DirectionOf.
    /// </summary>
    private float Angle(object? payload) => DoorHinge.OpenAngle(Entity?.CachedTransform, SingleRotatedDoorViewComponent.DirectionOf(payload));

    /// <summary>The left leaf to +angle and the right one to −angle, together.</summary>
    private void Swing(float angle)
    {
        // Ends the earlier swing first, so that a quick open and close do not pull the leaves two
        // ways.
        Stop();
        sequence = Tween.Sequence();
        if (DoorLeafLeft != null)
        {
            sequence.Join(DoorHinge.SwingTo(DoorLeafLeft, angle, DoorHinge.SwingSeconds));
        }

        if (DoorLeafRight != null)
        {
            sequence.Join(DoorHinge.SwingTo(DoorLeafRight, -angle, DoorHinge.SwingSeconds));
        }
    }

    private void Set(float angle)
    {
        Stop();
        if (DoorLeafLeft != null)
        {
            DoorHinge.SetYaw(DoorLeafLeft, angle);
        }

        if (DoorLeafRight != null)
        {
            // Mirrors the left leaf: an angle of 90 puts the left at 90 and the right at -90.
            DoorHinge.SetYaw(DoorLeafRight, -angle);
        }
    }

    private void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }
}
