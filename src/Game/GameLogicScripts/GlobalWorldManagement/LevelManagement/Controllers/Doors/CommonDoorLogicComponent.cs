/*
 * Runs a scene door as a timed state machine over the state and timer kept in its data component.
 * Open and Close start a transition only from the opposite resting state, then Tick counts the
 * time, settles the state and announces the end. Restore and ResetToDefault go through Settle
 * instead, which finishes a transition at once. Init must run first to find the data; without it
 * the door reports Closed and ignores requests.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Doors;

/// <summary>A door of the level scene (bunker, building): opened and closed over time by its terminals.</summary>
public sealed class CommonDoorLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string DOOR_IS_OPEN_MESSAGE_NAME = "door_is_open";
    public const string DOOR_IS_CLOSED_MESSAGE_NAME = "door_is_closed";
    public const string DOOR_START_OPEN_MESSAGE_NAME = "door_start_open";
    public const string DOOR_START_CLOSING_MESSAGE_NAME = "door_start_closing";

    private readonly TickSwitch ticks;
    private CommonDoorDataComponent? data;

    public CommonDoorLogicComponent() => ticks = new TickSwitch(this, () => GetEntity());

    public CommonDoorDataComponent? Data => data;

    public override void Init() => data = GetEntity().GetDataComponent<CommonDoorDataComponent>();

    public override void Restore()
    {
        GetEntity().RegisterForSave();
        Settle();
    }

    public override void OnEntityDestroyed() => ticks.Set(false);

    public CommonDoorState GetState() => data?.CurrentDoorState ?? CommonDoorState.Closed;

    /// <summary>
    /// Gives the share of the running transition that has passed, not how far the door is open:
    /// 0.375 s into a 1.5 s closing gives 0.25. A resting door gives 1, even when closed.
    /// </summary>
    public float GetProgress() => data == null ? 1f : data.CurrentDoorState switch
    {
        CommonDoorState.Closing => data.CurrentStateTime / data.DoorCloseTime,
        CommonDoorState.Opening => data.CurrentStateTime / data.DoorOpenTime,
        _ => 1f,
    };

    public void Open()
    {
        // Missing data yields null, which also differs from Closed, so this one test covers a door
        // without data as well as one open or moving.
        if (data?.CurrentDoorState != CommonDoorState.Closed)
        {
            return;
        }

        // Both directions share this timer, so it restarts here; state and timer are set before
        // the message so that listeners read the new transition.
        data.CurrentStateTime = 0f;
        data.CurrentDoorState = CommonDoorState.Opening;
        SendEvent(DOOR_START_OPEN_MESSAGE_NAME);
        ticks.Set(true);
    }

    public void Close()
    {
        if (data?.CurrentDoorState != CommonDoorState.Opened)
        {
            return;
        }

        data.CurrentStateTime = 0f;
        data.CurrentDoorState = CommonDoorState.Closing;
        SendEvent(DOOR_START_CLOSING_MESSAGE_NAME);
        ticks.Set(true);
    }

    /// <summary>A tap from a terminal: an open door closes, a closed one opens, a moving one ignores it.</summary>
    public void Toggle(bool mayOpen)
    {
        // The flag mayOpen limits opening only; Toggle(false) still closes an open door.
        if (GetState() == CommonDoorState.Opened)
        {
            Close();
        }
        else if (GetState() == CommonDoorState.Closed && mayOpen)
        {
            Open();
        }
    }

    public void ResetToDefault()
    {
        if (data == null)
        {
            return;
        }

        // A reset can cut a transition short, so ticking stops before the state is replaced.
        ticks.Set(false);
        data.CurrentDoorState = data.DefaultDoorState;
        Settle();
    }

    public void Tick(float deltaTime)
    {
        if (data == null)
        {
            return;
        }

        data.CurrentStateTime += deltaTime;
        // Time past the end is dropped: with a 1.5 s closing, ticks of 1.0 and 0.6 finish it on
        // the second.
        if (data.CurrentDoorState == CommonDoorState.Closing && data.CurrentStateTime >= data.DoorCloseTime)
        {
            data.CurrentDoorState = CommonDoorState.Closed;
            ticks.Set(false);
            SendEvent(DOOR_IS_CLOSED_MESSAGE_NAME);
        }
        else if (data.CurrentDoorState == CommonDoorState.Opening && data.CurrentStateTime >= data.DoorOpenTime)
        {
            data.CurrentDoorState = CommonDoorState.Opened;
            ticks.Set(false);
            Debug.Log("Door " + GetEntity().Name + " is open");
            SendEvent(DOOR_IS_OPEN_MESSAGE_NAME);
        }
    }

    // A transition is never resumed: a saved closing door is closed, an opening one open.
    private void Settle()
    {
        if (data == null)
        {
            return;
        }

        if (data.CurrentDoorState == CommonDoorState.Closing)
        {
            data.CurrentDoorState = CommonDoorState.Closed;
        }
        else if (data.CurrentDoorState == CommonDoorState.Opening)
        {
            data.CurrentDoorState = CommonDoorState.Opened;
        }

        // Sent even when the state did not change, so that views are placed after a restore or
        // reset.
        SendEvent(data.CurrentDoorState == CommonDoorState.Opened ? DOOR_IS_OPEN_MESSAGE_NAME : DOOR_IS_CLOSED_MESSAGE_NAME);
    }
}
