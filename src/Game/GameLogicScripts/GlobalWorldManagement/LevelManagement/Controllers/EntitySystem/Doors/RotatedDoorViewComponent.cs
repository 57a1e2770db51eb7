using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>Swings a lockable door's leaf away from whoever opened it.</summary>
public sealed class RotatedDoorViewComponent : EntityViewComponent
{
    public const string InstantOpenDoorEvent = "instant_open_door";
    private const float SwingSeconds = 0.5f;

    private Tween? tween;

    public Transform? DoorLeaf { get; set; }

    public bool LeftToRight { get; set; }

    public bool InversedForward { get; set; }

    /// <summary>±90 by the side the direction comes from, negated once when either flag is set.</summary>
    public float OpenAngle(Vector3 direction)
    {
        Vector3 forward = Entity?.CachedTransform.Forward ?? Vector3.UnitZ;
        float angle = AngleBetween(direction, forward) > 90f ? -90f : 90f;
        return LeftToRight || InversedForward ? -angle : angle;
    }

    public override void OnAttached()
    {
        Subscribe(DoorLogicComponent.DoorOpenCloseStateChanged, OnStateChanged);
        Subscribe(InstantOpenDoorEvent, OnInstantOpen);
        Subscribe(DoorLogicComponent.DoorLockStateChanged, static _ => { });
        if (DoorLeaf != null && Entity!.GetLogicComponent<DoorLogicComponent>() is { IsOpen: true })
        {
            SetLeafAngle(OpenAngle(Entity.CachedTransform.Position));
        }
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        if (a.LengthSquared() < 1e-10f || b.LengthSquared() < 1e-10f)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    private void OnStateChanged(object? payload)
    {
        if (payload is not DoorStateChangedMessage message || DoorLeaf == null)
        {
            return;
        }

        StopTween();
        Vector3 euler = DoorLeaf.LocalEulerAngles;
        float y = message.IsOpen ? OpenAngle(message.Direction) : LeftToRight ? 180f : 0f;
        tween = Tween.RotateLocal(DoorLeaf, new Vector3(euler.X, y, euler.Z), SwingSeconds);
    }

    private void OnInstantOpen(object? payload)
    {
        if (payload is DoorStateChangedMessage message && DoorLeaf != null)
        {
            StopTween();
            SetLeafAngle(OpenAngle(message.Direction));
        }
    }

    private void SetLeafAngle(float y)
    {
        Vector3 euler = DoorLeaf!.LocalEulerAngles;
        DoorLeaf.LocalEulerAngles = new Vector3(euler.X, y, euler.Z);
    }

    private void StopTween()
    {
        tween?.Kill();
        tween = null;
    }
}
