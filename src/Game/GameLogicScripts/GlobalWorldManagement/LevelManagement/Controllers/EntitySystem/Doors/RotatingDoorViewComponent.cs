/*
 * Swings one leaf on the messages of RotatingDoorLogicComponent and plays the open and locked
 * sounds. Open turns the requester's position into a side, and Swing applies the angle and
 * switches the collider. The side test, sound helper and swing time are shared with the
 * double-leaf view, so a change to them alters both kinds of door.
 */
using System.Numerics;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Doors;

/// <summary>Swings a single rotating leaf away from the requester; its collider is off while open.</summary>
public sealed class RotatingDoorViewComponent : EntityViewComponent
{
    public const string DoorOpenSound = "door_open_1";
    public const string DoorLockedSound = "door_locked_1";
    internal const float SwingSeconds = 0.25f;

    private BoxCollider? leafCollider;
    private Tween? tween;

    public Transform? DoorTransform { get; set; }

    /// <summary>+1 when the requester stands in front of the leaf (on its forward side), else −1.</summary>
    internal static float Side(Transform leaf, Vector3 requester)
    {
        Vector3 toRequester = requester - leaf.Position;
        // Normalizing a zero vector gives NaN, which would fail the comparison below and yield -1.
        // A requester closer than 0.00001 units gets a zero vector instead, so the dot product is
        // 0 and the side +1.
        Vector3 towards = toRequester.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(toRequester);
        // For a leaf at the origin facing (0, 0, 1), a requester at (1, 0, 2) gives about 0.89 and
        // so +1; one at (1, 0, -2) gives -1.
        return Vector3.Dot(towards, leaf.Forward) >= 0f ? 1f : -1f;
    }

    internal static void PlaySound(string key) => SoundManager.Instance?.PlayGameFx(key, 0f, 1f, false);

    public override void OnCollected() => leafCollider = DoorTransform?.GameObject.GetComponent<BoxCollider>();

    public override void OnAttached()
    {
        Subscribe(RotatingDoorLogicComponent.OpenDoorPlayer, payload =>
        {
            PlaySound(DoorOpenSound);
            Open(payload);
        });
        // An NPC's opening goes straight to Open, so it is silent.
        Subscribe(RotatingDoorLogicComponent.OpenDoorNpc, Open);
        Subscribe(RotatingDoorLogicComponent.CloseDoor, _ => Swing(Vector3.Zero, colliderOn: true));
        Subscribe(RotatingDoorLogicComponent.DoorIsLocked, _ => PlaySound(DoorLockedSound));
    }

    private void Open(object? payload)
    {
        if (payload is Vector3 requester && DoorTransform != null)
        {
            Swing(new Vector3(0f, 90f * Side(DoorTransform, requester), 0f), colliderOn: false);
        }
    }

    private void Swing(Vector3 euler, bool colliderOn)
    {
        if (DoorTransform == null)
        {
            return;
        }

        if (leafCollider != null)
        {
            // Takes effect at once, so on closing the collider is back before the leaf has
            // finished its swing.
            leafCollider.Enabled = colliderOn;
        }

        tween?.Kill();
        tween = Tween.RotateLocal(DoorTransform, euler, SwingSeconds);
    }
}
