using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>Swings a placed hinged door's leaf away from the player who opened it.</summary>
public sealed class SingleRotatedDoorViewComponent : EntityViewComponent
{
    private Tween? tween;

    public Transform? DoorLeaf { get; set; }

    /// <summary>The leaf hangs turned round: closed at 180° and swinging the other way.</summary>
    public bool LeftToRight { get; set; }

    public bool InversedForward { get; set; }

    public float ClosedAngle => LeftToRight ? 180f : 0f;

    public float OpenAngle(Vector3 direction)
    {
        float angle = DoorHinge.OpenAngle(Entity?.CachedTransform, direction);
        return LeftToRight || InversedForward ? -angle : angle;
    }

    public override void OnAttached()
    {
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorOpenMessage, payload => Swing(OpenAngle(DirectionOf(payload))));
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorCloseMessage, _ => Swing(ClosedAngle));
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorInstantOpenMessage, payload => Set(OpenAngle(DirectionOf(payload))));

        // A pooled view part may come from another door: it always shows this one's state.
        DoorDataComponent? data = Entity!.GetDataComponent<DoorDataComponent>();
        Set(data is { IsOpen: true } ? OpenAngle(data.InteractionOffset) : ClosedAngle);
    }

    public override void OnDetached() => Stop();

    internal static Vector3 DirectionOf(object? payload) => payload is Vector3 direction ? direction : Vector3.UnitZ;

    private void Swing(float yaw)
    {
        Stop();
        if (DoorLeaf != null)
        {
            tween = DoorHinge.SwingTo(DoorLeaf, yaw, DoorHinge.SwingSeconds);
        }
    }

    private void Set(float yaw)
    {
        Stop();
        if (DoorLeaf != null)
        {
            DoorHinge.SetYaw(DoorLeaf, yaw);
        }
    }

    private void Stop()
    {
        tween?.Kill();
        tween = null;
    }
}
