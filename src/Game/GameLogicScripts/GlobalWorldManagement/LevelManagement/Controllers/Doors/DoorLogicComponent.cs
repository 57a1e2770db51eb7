/*
 * Moves and locks a door on behalf of taps, trigger contacts, named entity events and direct
 * calls. Restore subscribes to the events, whose handlers build or unpack a request and pass it to
 * TryOpen, TryClose or Toggle; these check motion, lock and open flag. Open and Close skip those
 * checks and go through SetOpen to the base class's Become, which stores the flag, sends the
 * change and starts the countdown. Locking changes only its own flag and sends a separate event.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.TriggerInteraction;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A lockable door with timed open and close, moved by taps, contacts and named requests.</summary>
public sealed class DoorLogicComponent : DoorDataLogicBase, IInteractionHintProvider
{
    public const string OpenDoorEvent = "open_door";
    public const string CloseDoorEvent = "close_door";
    public const string ToggleOpenCloseStateEvent = "toogle_open_close_state";
    public const string UnlockDoorEvent = "unlock_door";
    public const string LockDoorEvent = "lock_door";
    public const string ToggleLockUnlockStateEvent = "toogle_lock_unlock_state";
    public const string DoorOpenCloseStateChanged = "door_openclose_state_changed";
    public const string DoorLockStateChanged = "door_lock_state_changed";
    public const string DoorIsLockedNotification = "door_is_locked";
    public const string DoorLockedTextKey = "ui-door_locked";
    public const string OpenDoorHintKey = "ui-open_door_hint";
    public const string CloseDoorHintKey = "ui-close_door_hint";

    public bool IsLocked => Data.IsLocked;

    public bool IsAnimating => IsMoving;

    /// <summary>Kept on the data component, where the template's timings are.</summary>
    protected override float MotionLeft
    {
        // The base class counts down through this property, so its Tick lowers WaitTimer directly.
        get => Data.WaitTimer;
        set => Data.WaitTimer = value;
    }

    public override void Restore()
    {
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, OnPlayerInteraction);
        Subscribe(TriggerInteractionPoint.OnOtherColliderEnter, payload => OnContact(payload, open: true));
        Subscribe(TriggerInteractionPoint.OnOtherColliderExit, payload => OnContact(payload, open: false));
        Subscribe(OpenDoorEvent, payload => WithRequest(payload, TryOpen));
        Subscribe(CloseDoorEvent, payload => WithRequest(payload, TryClose));
        Subscribe(ToggleOpenCloseStateEvent, payload => WithRequest(payload, Toggle));
        Subscribe(UnlockDoorEvent, _ => TryUnlock());
        // The argument is byPlayer, not the lock state: lock changes asked for by event are
        // reported as the player's.
        Subscribe(LockDoorEvent, _ => Lock(true));
        Subscribe(ToggleLockUnlockStateEvent, _ => ToggleLock());
    }

    /// <summary>
    /// True means the door is open or opening afterwards, so an unlocked door already standing open
    /// returns true without a new event. Motion is checked before the lock, so a door still moving
    /// refuses without the locked notice.
    /// </summary>
    public bool TryOpen(DoorInteractionRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsAnimating)
        {
            return false;
        }

        if (Data.IsLocked)
        {
            // Creatures and scripts are refused silently; only a player gets the notice.
            if (request.ByPlayer)
            {
                EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, DoorIsLockedNotification, ResourceIncomeNotification.FromText(Localization.Get(DoorLockedTextKey))));
            }

            return false;
        }

        if (!Data.IsOpen)
        {
            Open(DirectionFrom(request), request.ByPlayer);
        }

        return true;
    }

    /// <summary>True only when this request closed the door.</summary>
    public bool TryClose(DoorInteractionRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // The lock holds the door in either position: one locked while open cannot be closed by
        // request.
        if (IsAnimating || Data.IsLocked || !Data.IsOpen)
        {
            return false;
        }

        Close(DirectionFrom(request), request.ByPlayer);
        return true;
    }

    /// <summary>
    /// The open flag flips when a motion starts, so a toggle during opening goes to TryClose, which
    /// refuses because the door is still moving.
    /// </summary>
    public bool Toggle(DoorInteractionRequest request) => Data.IsOpen ? TryClose(request) : TryOpen(request);

    /// <summary>Script forms without a requester: a non-player standing 1 m toward world −z of the door.</summary>
    public bool TryOpen() => TryOpen(ScriptRequest());

    public bool TryClose() => TryClose(ScriptRequest());

    public bool Toggle() => Toggle(ScriptRequest());

    /// <summary>
    /// Applies no lock or motion check and sends the change even if the door is already open,
    /// restarting the countdown. An animation time of 0 leaves no countdown.
    /// </summary>
    public void Open(Vector3 direction, bool byPlayer) => SetOpen(true, direction, byPlayer, Data.OpenAnimationTime);

    public void Close(Vector3 direction, bool byPlayer) => SetOpen(false, direction, byPlayer, Data.CloseAnimationTime);

    public void Lock(bool byPlayer) => SetLocked(true, byPlayer);

    public bool Lock()
    {
        Lock(true);
        return true;
    }

    public void Unlock(bool byPlayer) => SetLocked(false, byPlayer);

    /// <summary>
    /// Returns true for a door already unlocked too, but sends the event only when the lock
    /// changes.
    /// </summary>
    public bool TryUnlock()
    {
        if (Data.IsLocked)
        {
            Unlock(true);
        }

        return true;
    }

    public bool ToggleLock()
    {
        if (Data.IsLocked)
        {
            Unlock(true);
        }
        else
        {
            Lock(true);
        }

        return true;
    }

    /// <summary>No request when the level's player walks into a creature-only point; the player's own sensors (feet,
    /// chest, head) are the player too.</summary>
    public DoorInteractionRequest? RequestFromContact(TriggerContactMessage contact)
    {
        ArgumentNullException.ThrowIfNull(contact);
        Transform? player = LevelManager.Instance?.PlayerView?.Transform;
        // Without a player view no contact counts as the player's, and the creature-only test
        // below is passed over.
        bool byPlayer = player != null && contact.Other.Transform.IsChildOf(player);
        if (byPlayer && string.Equals(contact.LinkId, TriggerInteractionPoint.NpcTriggerLinkId, StringComparison.Ordinal))
        {
            return null;
        }

        return new DoorInteractionRequest(byPlayer, contact.Other.Transform.Position);
    }

    public bool HasInteractionHint(string linkId) => true;

    /// <summary>
    /// Depends on the open flag alone, so a locked closed door still offers the opening hint.
    /// </summary>
    public string GetInteractionHint(string linkId) => Data.IsOpen ? CloseDoorHintKey : OpenDoorHintKey;

    private static void WithRequest(object? payload, Func<DoorInteractionRequest, bool> action)
    {
        // A payload of another type, or none, is dropped, and the action's result is not reported
        // to the sender.
        if (payload is DoorInteractionRequest request)
        {
            action(request);
        }
    }

    private void OnPlayerInteraction(object? payload)
    {
        if (payload is not InteractionMessage message)
        {
            return;
        }

        // Without a player the asker is placed at the world origin and counts as a non-player, so
        // a locked door gives no notice.
        Toggle(message.Player != null
            ? new DoorInteractionRequest(true, message.Player.Transform.Position)
            : new DoorInteractionRequest(false, Vector3.Zero));
    }

    private void OnContact(object? payload, bool open)
    {
        // A null request, from the player at a creature-only point, fails the pattern and the
        // contact is ignored.
        if (payload is TriggerContactMessage contact && RequestFromContact(contact) is { } request)
        {
            if (open)
            {
                TryOpen(request);
            }
            else
            {
                TryClose(request);
            }
        }
    }

    /// <summary>
    /// For a door at (5, 0, 3) the asker stands at (5, 0, 2), so DirectionFrom gives (0, 0, 1)
    /// wherever the door is.
    /// </summary>
    private DoorInteractionRequest ScriptRequest() => new(false, GetEntity().CachedTransform.Position - Vector3.UnitZ);

    private Vector3 DirectionFrom(DoorInteractionRequest request) => GetEntity().CachedTransform.Position - request.Position;

    /// <summary>
    /// The new state is passed in because Data.IsOpen still holds the old one while the message is
    /// built.
    /// </summary>
    private void SetOpen(bool open, Vector3 direction, bool byPlayer, float animationTime) =>
        Become(open, DoorOpenCloseStateChanged, new DoorStateChangedMessage(byPlayer, direction, open, Data.IsLocked), animationTime);

    /// <summary>
    /// Sends the event even when the lock keeps its value; the direction is zero because nothing
    /// swings.
    /// </summary>
    private void SetLocked(bool locked, bool byPlayer)
    {
        Data.IsLocked = locked;
        SendEvent(DoorLockStateChanged, new DoorStateChangedMessage(byPlayer, Vector3.Zero, Data.IsOpen, locked));
    }
}
