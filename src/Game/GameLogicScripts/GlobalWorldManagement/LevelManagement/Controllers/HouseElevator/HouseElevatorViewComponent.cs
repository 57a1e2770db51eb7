/*
 * Slides the cabin doors between the positions recorded in OnCollected and those positions plus
 * DoorsShift. OnAttached ties Close and Open to the logic component's start and stop messages,
 * then sets the first pose from its current state. The single sequence field holds the running
 * animation, and each pose change kills it first so that two animations never pull at the same
 * doors. OnCollected must run while the doors stand closed, because it takes whatever pose it
 * finds as the closed one.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

/// <summary>The cabin's doors: they close when it starts moving and open a moment after it stops.</summary>
public sealed class HouseElevatorViewComponent : EntityViewComponent
{
    public const float OpenDelay = 0.25f;
    public const float DoorTime = 0.75f;

    private readonly List<Vector3> closedPositions = new();
    private TweenSequence? sequence;

    public List<Transform> Doors { get; set; } = new();

    /// <summary>Each door's offset from closed to open, in its parent's space.</summary>
    public List<Vector3> DoorsShift { get; set; } = new();

    public bool AreOpening { get; private set; }

    public override void OnCollected()
    {
        // Entries pair with Doors by index, so leftovers from an earlier collection would shift
        // the pairing.
        closedPositions.Clear();
        foreach (Transform door in Doors)
        {
            closedPositions.Add(door.LocalPosition);
        }
    }

    public override void OnAttached()
    {
        Subscribe(HouseElevatorLogicComponent.HouseElevatorStartMoveMessageName, _ => Close());
        Subscribe(HouseElevatorLogicComponent.HouseElevatorStopMoveMessageName, _ => Open());
        // Stopping still counts as moving here: the doors are set closed at once and wait for the
        // stop message to open. Without an entity or logic component the pattern fails and the
        // doors open.
        if (Entity?.GetLogicComponent<HouseElevatorLogicComponent>() is { State: not HouseElevatorState.Stop })
        {
            PlaceClosed();
        }
        else
        {
            Open();
        }
    }

    public override void OnDetached() => Kill();

    public override void OnReleased() => Kill();

    public void Open()
    {
        Kill();
        AreOpening = true;
        sequence = Tween.Sequence();
        sequence.AppendInterval(OpenDelay);
        for (int i = 0; i < Doors.Count && i < closedPositions.Count; i++)
        {
            // A door with no matching shift gets its closed position as the target, so it stays
            // shut instead of failing on the index.
            Vector3 open = closedPositions[i] + (i < DoorsShift.Count ? DoorsShift[i] : Vector3.Zero);
            Tween move = Tween.MoveLocal(Doors[i], open, DoorTime).SetEase(Ease.InSine);
            // The first move is appended after the delay and the others join it, so all doors
            // slide together and finish at 0.25 + 0.75 = 1 second.
            if (i == 0)
            {
                sequence.Append(move);
            }
            else
            {
                sequence.Join(move);
            }
        }
    }

    public void Close()
    {
        Kill();
        AreOpening = false;
        // No interval is added here, unlike in Open, so the doors start closing without delay.
        sequence = Tween.Sequence();
        for (int i = 0; i < Doors.Count && i < closedPositions.Count; i++)
        {
            Tween move = Tween.MoveLocal(Doors[i], closedPositions[i], DoorTime);
            if (i == 0)
            {
                sequence.Append(move);
            }
            else
            {
                sequence.Join(move);
            }
        }
    }

    private void PlaceClosed()
    {
        Kill();
        AreOpening = false;
        for (int i = 0; i < Doors.Count && i < closedPositions.Count; i++)
        {
            Doors[i].LocalPosition = closedPositions[i];
        }
    }

    private void Kill()
    {
        sequence?.Kill();
        sequence = null;
    }
}
