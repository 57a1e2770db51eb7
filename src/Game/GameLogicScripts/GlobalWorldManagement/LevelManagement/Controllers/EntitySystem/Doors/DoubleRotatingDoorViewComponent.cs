/*
 * Swings a two-leaf rotating door on the messages of RotatingDoorLogicComponent, sharing the side
 * test, sound and timing of the single-leaf view. OnCollected finds the leaf colliders, which
 * Swing then switches together with the motion. Player and NPC openings take the same path through
 * Open, except that the player's also plays a sound.
 */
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

    public Transform? LeftDoorTransform { get; set; }

    public Transform? RightDoorTransform { get; set; }

    public override void OnCollected()
    {
        // The colliders are looked up once here; a leaf without a transform or a BoxCollider
        // leaves null, which SetCollider skips.
        leftCollider = LeftDoorTransform?.GameObject.GetComponent<BoxCollider>();
        rightCollider = RightDoorTransform?.GameObject.GetComponent<BoxCollider>();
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
        // Anything but a position is ignored, and so is a door without a right leaf, since the
        // side is measured from it.
        if (payload is Vector3 requester && RightDoorTransform != null)
        {
            // One side test serves both leaves: a requester in front of the right leaf gives +1,
            // so the left turns to 90 and the right to -90.
            Swing(90f * RotatingDoorViewComponent.Side(RightDoorTransform, requester), colliderOn: false);
        }
    }

    /// <summary>The left leaf to +angle, the right one to −angle.</summary>
    private void Swing(float angle, bool colliderOn)
    {
        // The colliders switch at once, before the leaves have finished turning.
        SetCollider(leftCollider, colliderOn);
        SetCollider(rightCollider, colliderOn);
        if (LeftDoorTransform != null)
        {
            leftTween?.Kill();
            leftTween = Tween.RotateLocal(LeftDoorTransform, new Vector3(0f, angle, 0f), RotatingDoorViewComponent.SwingSeconds);
        }

        if (RightDoorTransform != null)
        {
            rightTween?.Kill();
            rightTween = Tween.RotateLocal(RightDoorTransform, new Vector3(0f, -angle, 0f), RotatingDoorViewComponent.SwingSeconds);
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
