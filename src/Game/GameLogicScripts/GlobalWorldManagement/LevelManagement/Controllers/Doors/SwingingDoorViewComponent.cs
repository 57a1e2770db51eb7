using System.Numerics;
using Driftisle.CoreScripts.SoundManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>
/// The view half of every hinged door: its leaves turn about their local up axis, each to its own sign times the
/// door's angle (a double door's second leaf the other way). A running swing is always stopped before a new one
/// starts or a pose is set.
/// </summary>
public abstract class SwingingDoorViewComponent : EntityViewComponent
{
    private readonly List<Tween> swings = new();
    private readonly List<BoxCollider> colliders = new();

    /// <summary>Seconds one swing takes.</summary>
    protected virtual float SwingSeconds => DoorHinge.SwingSeconds;

    /// <summary>The leaves in order, each with the sign of the angle it turns to.</summary>
    protected abstract IEnumerable<(Transform? Leaf, float Sign)> Leaves { get; }

    /// <summary>True to turn only the yaw and keep a leaf's tilt; false to turn the whole local rotation.</summary>
    protected virtual bool KeepsTilt => true;

    /// <summary>True when the leaves' box colliders are off while the door stands open, so nothing bumps into them.</summary>
    protected virtual bool FreesWayWhileOpen => false;

    /// <summary>Where the leaves stand shut.</summary>
    public virtual float ClosedAngle => 0f;

    /// <summary>The hinge angle that swings the leaves away from whoever opened the door along the direction.</summary>
    public virtual float OpenAngle(Vector3 direction) => DoorHinge.OpenAngle(Entity?.CachedTransform, direction);

    public override void OnCollected()
    {
        colliders.Clear();
        if (!FreesWayWhileOpen)
        {
            return;
        }

        foreach ((Transform? leaf, _) in Leaves)
        {
            if (leaf?.GameObject.GetComponent<BoxCollider>() is { } collider)
            {
                colliders.Add(collider);
            }
        }
    }

    /// <summary>Follows a lockable door (<see cref="DoorLogicComponent"/>); a view attached to an open door shows it
    /// open at once, as opened from where the door itself stands.</summary>
    protected void FollowLockableDoor()
    {
        Subscribe(DoorLogicComponent.DoorOpenCloseStateChanged, payload =>
        {
            if (payload is DoorStateChangedMessage message)
            {
                Swing(message.IsOpen ? OpenAngle(message.Direction) : ClosedAngle, message.IsOpen);
            }
        });
        Subscribe(RotatedDoorViewComponent.InstantOpenDoorEvent, payload =>
        {
            if (payload is DoorStateChangedMessage message)
            {
                SetAngle(OpenAngle(message.Direction));
            }
        });
        Subscribe(DoorLogicComponent.DoorLockStateChanged, static _ => { });
        if (Entity!.GetLogicComponent<DoorLogicComponent>() is { IsOpen: true })
        {
            SetAngle(OpenAngle(Entity.CachedTransform.Position));
        }
    }

    /// <summary>Follows a placed hinged door (<see cref="SingleRotatedDoorLogicComponent"/>). A pooled view part may
    /// come from another door, so it always shows this one's state, open toward the side it was opened to.</summary>
    protected void FollowPlacedDoor()
    {
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorOpenMessage, payload => Swing(OpenAngle(DirectionOf(payload)), opening: true));
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorCloseMessage, _ => Swing(ClosedAngle, opening: false));
        Subscribe(SingleRotatedDoorLogicComponent.SingleRotatedDoorInstantOpenMessage, payload => SetAngle(OpenAngle(DirectionOf(payload))));
        DoorDataComponent? data = Entity!.GetDataComponent<DoorDataComponent>();
        SetAngle(data is { IsOpen: true } ? OpenAngle(data.InteractionOffset) : ClosedAngle);
    }

    /// <summary>Follows a rotating door (<see cref="RotatingDoorLogicComponent"/>): the leaves turn a quarter away
    /// from the requester, judged from the front leaf. It reads no state when attached: a re-attached view part keeps
    /// the pose its leaves have.</summary>
    protected void FollowRotatingDoor(Func<Transform?> frontLeaf, bool soundsLocked)
    {
        Subscribe(RotatingDoorLogicComponent.OpenDoorPlayer, payload =>
        {
            PlaySound(RotatingDoorViewComponent.DoorOpenSound);
            SwingAwayFrom(frontLeaf, payload);
        });
        Subscribe(RotatingDoorLogicComponent.OpenDoorNpc, payload => SwingAwayFrom(frontLeaf, payload));
        Subscribe(RotatingDoorLogicComponent.CloseDoor, _ => Swing(0f, opening: false));
        Subscribe(RotatingDoorLogicComponent.DoorIsLocked, _ =>
        {
            if (soundsLocked)
            {
                PlaySound(RotatingDoorViewComponent.DoorLockedSound);
            }
        });
    }

    /// <summary>Swings the leaves to the angle; an opening frees the way, a closing blocks it again.</summary>
    protected void Swing(float angle, bool opening)
    {
        foreach (BoxCollider collider in colliders)
        {
            collider.Enabled = !opening;
        }

        StopSwing();
        foreach ((Transform? leaf, float sign) in Leaves)
        {
            if (leaf != null)
            {
                float yaw = sign * angle;
                swings.Add(KeepsTilt ? DoorHinge.SwingTo(leaf, yaw, SwingSeconds) : Tween.RotateLocal(leaf, new Vector3(0f, yaw, 0f), SwingSeconds));
            }
        }
    }

    /// <summary>Puts the leaves at the angle at once.</summary>
    protected void SetAngle(float angle)
    {
        StopSwing();
        foreach ((Transform? leaf, float sign) in Leaves)
        {
            if (leaf != null)
            {
                DoorHinge.SetYaw(leaf, sign * angle);
            }
        }
    }

    protected void StopSwing()
    {
        foreach (Tween swing in swings)
        {
            swing.Kill();
        }

        swings.Clear();
    }

    private static Vector3 DirectionOf(object? payload) => payload is Vector3 direction ? direction : Vector3.UnitZ;

    private static void PlaySound(string key) => SoundManager.Instance?.PlayGameFx(key, 0f, 1f, false);

    /// <summary>+1 when the requester stands in front of the leaf (on its forward side), else −1.</summary>
    private static float Side(Transform leaf, Vector3 requester)
    {
        Vector3 toRequester = requester - leaf.Position;
        Vector3 towards = toRequester.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(toRequester);
        return Vector3.Dot(towards, leaf.Forward) >= 0f ? 1f : -1f;
    }

    private void SwingAwayFrom(Func<Transform?> frontLeaf, object? payload)
    {
        if (payload is Vector3 requester && frontLeaf() is { } leaf)
        {
            Swing(90f * Side(leaf, requester), opening: true);
        }
    }
}
