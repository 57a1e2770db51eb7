/*
 * Moves an elevator cabin between the floors of a construction stack. RebuildFloors numbers the
 * standing parts from the foundation up; SetState and CallToFloor choose a target, MoveTo works
 * out the leg, and Tick carries it out and hands over to Arrive, which either starts the next leg
 * or stops. The run's state lives in HouseElevatorDataComponent. The cabin is registered for Tick
 * while it runs and removed on Stop. RebuildFloors must have run before any movement request,
 * since a cabin without floors ignores them all but Stop.
 */
using System.Globalization;
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

/// <summary>
/// The cabin of a house elevator, standing on a foundation with shaft parts stacked on it; each part is a floor.
/// Up and down run floor by floor to the end of the shaft, a call runs to one floor, and Stop ends the run at the
/// next floor reached.
/// </summary>
public sealed class HouseElevatorLogicComponent : EntityLogicComponent, IUpdatable
{
    public const string HouseElevatorStartMoveMessageName = "start_move";
    public const string HouseElevatorStopMoveMessageName = "stop_move";

    /// <summary>Metres per second.</summary>
    public const float Speed = 2f;

    private HouseElevatorDataComponent? data;
    /// <summary>
    /// Set at the first rebuild whether or not a foundation was found, so the parent is looked up a
    /// single time.
    /// </summary>
    private bool foundationTaken;

    public HouseElevatorDataComponent Data =>
        data ?? throw new InvalidOperationException("HouseElevatorLogicComponent on " + Name + " has no HouseElevatorDataComponent.");

    public HouseElevatorState State => Data.CurrentState;

    public override void Init()
    {
        // Sets the elevator's place in the restore order; floors use a separate value.
        RestoreLayer = LogicRestoreOrder.Elevator;
        data = GetEntity().GetDataComponent<HouseElevatorDataComponent>();
    }

    /// <summary>Floors come from the construction links; the cabin is set on the floor nearest to it.</summary>
    public override void Restore()
    {
        // Must come first: it fills the floors and picks CurrentFloorId. Without any floors the
        // cabin stays where it is.
        RebuildFloors();
        if (Data.Floors.TryGetValue(Data.CurrentFloorId, out HouseElevatorFloorLogicComponent? floor))
        {
            GetEntity().CachedTransform.Position = floor.WayPoint;
        }
    }

    public override void OnEntityDestroyed()
    {
        // Stops the ticking, and dropping the target makes a late Tick return at once.
        GetEntity().RemoveUpdatable(this);
        Data.MoveTargetFloor = null;
    }

    public void RebuildFloors()
    {
        HouseElevatorDataComponent d = Data;
        // The list is built afresh each time, so floors that fell vanish and the numbers stay
        // without gaps.
        d.Floors.Clear();
        d.MaxFloorId = 0;
        if (!foundationTaken)
        {
            foundationTaken = true;
            d.ElevatorFoundation = GetEntity().GetDataComponent<ConstructionCustomDataComponent>()?.Parent;
            if (d.ElevatorFoundation != null)
            {
                d.FoundationFloorLogicComponent = HouseElevatorFloorLogicComponent.Of(d.ElevatorFoundation);
                // Binding also subscribes the foundation to its own death, before the check below
                // decides whether it still stands.
                d.FoundationFloorLogicComponent.Bind(this, 0);
            }
        }

        // Leaves the floor list empty, so Up, Down and calls find no target.
        if (d.FoundationFloorLogicComponent == null || d.ElevatorFoundation == null || !d.FoundationFloorLogicComponent.IsStanding)
        {
            return;
        }

        d.Floors[0] = d.FoundationFloorLogicComponent;
        // Each step asks for the shaft part placed on the previous one, so the order of the walk
        // gives the floor numbers: the foundation is 0 and the first shaft part is 1.
        ConstructionObjectLogicComponent? part = d.ElevatorFoundation.FindPlacedPartFor(HouseElevatorFloorLogicComponent.ShaftKind);
        while (part != null)
        {
            HouseElevatorFloorLogicComponent floor = HouseElevatorFloorLogicComponent.Of(part);
            if (!floor.IsStanding)
            {
                // Parts above a fallen one are left out even if they still stand, because the
                // cabin can't pass the gap.
                break;
            }

            d.MaxFloorId++;
            floor.Bind(this, d.MaxFloorId);
            d.Floors[d.MaxFloorId] = floor;
            part = part.FindPlacedPartFor(HouseElevatorFloorLogicComponent.ShaftKind);
        }

        // Strictly nearer wins, so the first floor found keeps a tie.
        Vector3 position = GetEntity().CachedTransform.Position;
        // Picks the floor nearest to the cabin; squared distances rank the same as real ones. With
        // way points at heights 0, 3 and 6 and the cabin at 4, the squares are 16, 1 and 4, so
        // floor 1 is current.
        float best = float.MaxValue;
        for (int id = 0; id <= d.MaxFloorId; id++)
        {
            // Indexing can't fail, since the walk above filled the ids from 0 to MaxFloorId
            // without gaps.
            float distance = Vector3.DistanceSquared(d.Floors[id].WayPoint, position);
            if (distance < best)
            {
                best = distance;
                d.CurrentFloorId = id;
            }
        }

        // A target that fell away ends the run where the cabin is.
        if (d.MoveTargetFloor != null && !d.Floors.ContainsValue(d.MoveTargetFloor))
        {
            // Cleared before SetState, which leaves the target alone when it stops.
            d.MoveTargetFloor = null;
            SetState(HouseElevatorState.Stop);
        }
    }

    /// <summary>
    /// Changes the run's state and does the work that goes with it. A request that can't be met,
    /// such as Up on the top floor, leaves state and target as they were.
    /// </summary>
    public void SetState(HouseElevatorState state)
    {
        HouseElevatorDataComponent d = Data;
        switch (state)
        {
            case HouseElevatorState.MovingUp:
                // CurrentFloorId is the floor last reached or, in a call, the one called. A cabin
                // on its way from floor 1 to 2 that is told to go down heads for floor 0, straight
                // from where it is.
                if (d.CurrentFloorId + 1 <= d.MaxFloorId && d.Floors.TryGetValue(d.CurrentFloorId + 1, out HouseElevatorFloorLogicComponent? up))
                {
                    // MoveTo sends "start_move" before the state changes, so a listener still
                    // reads the previous state.
                    MoveTo(up);
                    d.CurrentState = HouseElevatorState.MovingUp;
                    GetEntity().AddUpdatable(this);
                }

                break;
            case HouseElevatorState.MovingDown:
                if (d.CurrentFloorId - 1 >= 0 && d.Floors.TryGetValue(d.CurrentFloorId - 1, out HouseElevatorFloorLogicComponent? down))
                {
                    MoveTo(down);
                    d.CurrentState = HouseElevatorState.MovingDown;
                    GetEntity().AddUpdatable(this);
                }

                break;
            case HouseElevatorState.MovingToFloor:
                // Sets no target; CallToFloor does that, and Tick does nothing without one. A
                // cabin that isn't at Stop is already registered for Tick.
                if (d.CurrentState == HouseElevatorState.Stop)
                {
                    GetEntity().AddUpdatable(this);
                }

                d.CurrentState = HouseElevatorState.MovingToFloor;
                break;
            case HouseElevatorState.Stop:
                d.CurrentState = HouseElevatorState.Stop;
                // The state is set first, so listeners of "stop_move" already read Stop.
                SendEvent(HouseElevatorStopMoveMessageName);
                GetEntity().RemoveUpdatable(this);
                break;
            case HouseElevatorState.Stopping:
                // A resting cabin has no leg to finish.
                if (d.CurrentState != HouseElevatorState.Stop)
                {
                    // The leg keeps its target and timer. On arrival Arrive sees a state that is
                    // neither up nor down and stops there.
                    d.CurrentState = HouseElevatorState.Stopping;
                }

                break;
        }
    }

    public void CallToFloor(HouseElevatorFloorLogicComponent floor)
    {
        ArgumentNullException.ThrowIfNull(floor);
        HouseElevatorDataComponent d = Data;
        // A floor that isn't in the current list, such as one that has fallen, can't be called.
        if (!d.Floors.ContainsValue(floor))
        {
            return;
        }

        // Set to the destination at once, before the cabin gets there. During a call to floor 2 an
        // Up press therefore aims at floor 3.
        d.CurrentFloorId = floor.FloorId;
        if (d.CurrentState == HouseElevatorState.Stop)
        {
            GetEntity().AddUpdatable(this);
        }

        d.CurrentState = HouseElevatorState.MovingToFloor;
        // Calling the floor the cabin already stands at gives a leg of length 0, which ends at the
        // next Tick and still sends both the start and the stop event.
        MoveTo(floor);
    }

    public void Tick(float deltaTime)
    {
        HouseElevatorDataComponent d = Data;
        HouseElevatorFloorLogicComponent? target = d.MoveTargetFloor;
        if (target == null)
        {
            return;
        }

        Transform cabin = GetEntity().CachedTransform;
        cabin.Position += d.MoveVector * deltaTime;
        d.MoveTimer -= deltaTime;
        // Time, not distance, ends the leg. For 3 metres at 2 metres per second the timer starts
        // at 1.5; with ticks of 0.4 seconds it runs out on the fourth, after 3.2 metres.
        if (d.MoveTimer > 0f)
        {
            return;
        }

        // Puts the cabin exactly on the way point, which removes the overshoot of the last tick.
        cabin.Position = target.WayPoint;
        // Must be cleared before Arrive, because Arrive may start the next leg and set a new
        // target that would otherwise be wiped.
        d.MoveTargetFloor = null;
        Arrive(target);
    }

    private void MoveTo(HouseElevatorFloorLogicComponent floor)
    {
        HouseElevatorDataComponent d = Data;
        // Measured from the cabin's present position, so a leg can start between floors.
        Vector3 delta = floor.WayPoint - GetEntity().CachedTransform.Position;
        float length = delta.Length();
        d.MoveTargetFloor = floor;
        d.MoveTimer = length / Speed;
        // The check avoids a division by zero when the cabin is already at the floor.
        d.MoveVector = length > 0f ? delta / length * Speed : Vector3.Zero;
        SendEvent(HouseElevatorStartMoveMessageName);
    }

    private void Arrive(HouseElevatorFloorLogicComponent floor)
    {
        HouseElevatorDataComponent d = Data;
        d.CurrentFloorId = floor.FloorId;
        switch (d.CurrentState)
        {
            case HouseElevatorState.MovingUp:
                // With floors 0 to 2, a run up from 0 arrives at 1, goes on and stops at 2. Each
                // leg sends "start_move", but "stop_move" comes only at the end.
                SetState(d.CurrentFloorId >= d.MaxFloorId ? HouseElevatorState.Stop : HouseElevatorState.MovingUp);
                break;
            case HouseElevatorState.MovingDown:
                SetState(d.CurrentFloorId <= 0 ? HouseElevatorState.Stop : HouseElevatorState.MovingDown);
                break;
            // Covers Stopping and MovingToFloor, which both end at the first floor reached.
            default:
                SetState(HouseElevatorState.Stop);
                break;
        }

        if (d.CurrentState == HouseElevatorState.Stop)
        {
            Debug.Log("House elevator stopped at floor " + d.CurrentFloorId.ToString(CultureInfo.InvariantCulture) + " of " + d.MaxFloorId.ToString(CultureInfo.InvariantCulture));
        }
    }
}
