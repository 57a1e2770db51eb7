/*
 * Passes activation and deactivation on to the zone trigger that made the cell, naming itself so
 * the trigger can keep its list of active cells. The position is fixed at construction, and Tick
 * has nothing to do.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.SpacePartitioning;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Locations;

/// <summary>One 100 m cell of a location's box riding on the space grid.</summary>
public sealed class ZoneTriggerCell : ISpaceClusterMember
{
    private readonly Vector3 position;

    public ZoneTriggerCell(ZoneTrigger trigger, Vector3 position)
    {
        Trigger = trigger;
        this.position = position;
    }

    public ZoneTrigger Trigger { get; }

    public void Activate() => Trigger.OnCellActivated(this);

    public void Deactivate() => Trigger.OnCellDeactivated(this);

    public void Tick(float deltaTime)
    {
    }

    public Vector3 GetPosition() => position;
}
