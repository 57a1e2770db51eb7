/*
 * Turns a lockable door's leaf to the angle that its state and the opener's direction call for.
 * State changes swing the leaf over time, while the instant event sets it directly. Both stop the
 * earlier tween first and ignore payloads that are not a DoorStateChangedMessage.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>Swings a lockable door's leaf away from whoever opened it.</summary>
public sealed class RotatedDoorViewComponent : EntityViewComponent
{
    public const string InstantOpenDoorEvent = "instant_open_door";

    private Tween? tween;

    public Transform? DoorLeaf { get; set; }

    public bool LeftToRight { get; set; }

    public bool InversedForward { get; set; }

    /// <summary>±90 by the side the direction comes from, negated once when either flag is set.</summary>
    public float OpenAngle(Vector3 direction)
    {
        float angle = DoorHinge.OpenAngle(Entity?.CachedTransform, direction);
        // The flags do not cancel each other: with both set, 90 still becomes -90.
        return LeftToRight || InversedForward ? -angle : angle;
    }

    public override void OnAttached()
    {
        Subscribe(DoorLogicComponent.DoorOpenCloseStateChanged, OnStateChanged);
        Subscribe(InstantOpenDoorEvent, OnInstantOpen);
        // The empty handler means that a lock change does not move the leaf.
        Subscribe(DoorLogicComponent.DoorLockStateChanged, static _ => { });
        if (DoorLeaf != null && Entity!.GetLogicComponent<DoorLogicComponent>() is { IsOpen: true })
        {
            SetLeafAngle(OpenAngle(Entity.CachedTransform.Position));
        }
    }

    private void OnStateChanged(object? payload)
    {
        if (payload is not DoorStateChangedMessage message || DoorLeaf == null)
        {
            return;
        }

        StopTween();
        // The closed angle depends on LeftToRight alone. Such a leaf rests at 180, while one with
        // only InversedForward rests at 0 and differs just in its open angle.
        float y = message.IsOpen ? OpenAngle(message.Direction) : LeftToRight ? 180f : 0f;
        tween = DoorHinge.SwingTo(DoorLeaf, y, DoorHinge.SwingSeconds);
    }

    private void OnInstantOpen(object? payload)
    {
        if (payload is DoorStateChangedMessage message && DoorLeaf != null)
        {
            StopTween();
            SetLeafAngle(OpenAngle(message.Direction));
        }
    }

    /// <summary>
    /// Callers must check DoorLeaf for null first, as the two here do.
    /// </summary>
    private void SetLeafAngle(float y) => DoorHinge.SetYaw(DoorLeaf!, y);

    private void StopTween()
    {
        tween?.Kill();
        tween = null;
    }
}
