using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>Swings two rotating leaves apart, away from the requester; their colliders are off while open.</summary>
public sealed class DoubleRotatingDoorViewComponent : EntityViewComponent
{
    private BoxCollider? leftCollider;
    private BoxCollider? rightCollider;
    private Tween? leftTween;
    private Tween? rightTween;

    public Transform? _leftDoorTransform { get; set; }

    public Transform? _rightDoorTransform { get; set; }

    public override void OnCollected()
    {
        leftCollider = _leftDoorTransform?.GameObject.GetComponent<BoxCollider>();
        rightCollider = _rightDoorTransform?.GameObject.GetComponent<BoxCollider>();
    }

    public override void OnAttached()
    {
        Subscribe(RotatingDoorLogicComponent.OpenDoorPlayer, payload =>
        {
            RotatingDoorViewComponent.PlaySound(RotatingDoorViewComponent.DoorOpenSound);
            Open(payload);
        });
        Subscribe(RotatingDoorLogicComponent.OpenDoorNpc, Open);
        Subscribe(RotatingDoorLogicComponent.CloseDoor, _ => Swing(0f, colliderOn: true));
        Subscribe(RotatingDoorLogicComponent.DoorIsLocked, static _ => { });
    }

    private void Open(object? payload)
    {
        if (payload is Vector3 requester && _rightDoorTransform != null)
        {
            Swing(90f * RotatingDoorViewComponent.Side(_rightDoorTransform, requester), colliderOn: false);
        }
    }

    /// <summary>The left leaf to +angle, the right one to −angle.</summary>
    private void Swing(float angle, bool colliderOn)
    {
        SetCollider(leftCollider, colliderOn);
        SetCollider(rightCollider, colliderOn);
        if (_leftDoorTransform != null)
        {
            leftTween?.Kill();
            leftTween = Tween.RotateLocal(_leftDoorTransform, new Vector3(0f, angle, 0f), RotatingDoorViewComponent.SwingSeconds);
        }

        if (_rightDoorTransform != null)
        {
            rightTween?.Kill();
            rightTween = Tween.RotateLocal(_rightDoorTransform, new Vector3(0f, -angle, 0f), RotatingDoorViewComponent.SwingSeconds);
        }
    }

    private static void SetCollider(BoxCollider? collider, bool on)
    {
        if (collider != null)
        {
            collider.Enabled = on;
        }
    }
}
