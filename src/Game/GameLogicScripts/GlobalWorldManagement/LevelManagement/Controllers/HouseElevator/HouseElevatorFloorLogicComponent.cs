/*
 * Makes one construction part act as an elevator stop and ties the part's life to the cabin's list
 * of floors. HouseElevatorLogicComponent gets the component through Of while it walks the stack,
 * then calls Bind to give it an elevator and a floor number. Going the other way, Restore and the
 * death handler call RebuildFloors, so the cabin learns of added and lost parts. Data is available
 * only after Init has found the data component.
 */
using System.Numerics;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Hitable;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.HouseElevator;

/// <summary>A floor of a house elevator. When its part dies, the shaft part standing on it is killed too, so the
/// stack above falls part by part, and the cabin finds its floors again.</summary>
public sealed class HouseElevatorFloorLogicComponent : EntityLogicComponent
{
    public const string ShaftKind = "elevator_shaft";

    private HouseElevatorFloorDataComponent? data;
    /// <summary>
    /// Guards against a second subscription, since both Restore and Bind call Listen and Bind runs
    /// again at each rebuild.
    /// </summary>
    private bool listening;

    public HouseElevatorFloorDataComponent Data =>
        data ?? throw new InvalidOperationException("HouseElevatorFloorLogicComponent on " + Name + " has no HouseElevatorFloorDataComponent.");

    public int FloorId => Data.FloorId;

    /// <summary>
    /// Null until the cabin has bound this floor.
    /// </summary>
    public HouseElevatorLogicComponent? Elevator => Data.ElevatorLogicComponent;

    public Vector3 WayPoint => (Data.WayPointTransform ?? GetEntity().CachedTransform).Position;

    public ConstructionObjectLogicComponent? Construction => Data.Construction ??= GetEntity().GetLogicComponent<ConstructionObjectLogicComponent>();

    /// <summary>True while the part stands: not dying, not on its way out.</summary>
    public bool IsStanding
    {
        get
        {
            // A part queued for destruction no longer counts, even though its object still exists.
            if (IsDestroyed || GetEntity().IsDestroyQueued)
            {
                return false;
            }

            HealthLogicComponent? health = GetEntity().GetLogicComponent<HealthLogicComponent>();
            // A part without health, or whose health has no data yet, counts as standing. The data
            // check is needed because IsAlive answers false when the data is missing.
            return health == null || health.Data == null || health.IsAlive();
        }
    }

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.ElevatorFloor;
        // Tries the entity's data components first, then the component on the object itself.
        data = GetEntity().GetDataComponent<HouseElevatorFloorDataComponent>() ?? GetComponent<HouseElevatorFloorDataComponent>();
    }

    /// <summary>Takes the floor component of a part, adding one when the part was built without it.</summary>
    public static HouseElevatorFloorLogicComponent Of(ConstructionObjectLogicComponent part)
    {
        ArgumentNullException.ThrowIfNull(part);
        EntityController entity = part.GetEntity();
        // Both lookups are needed before adding, so that a component the entity doesn't list is
        // reused and not doubled.
        HouseElevatorFloorLogicComponent? floor = entity.GetLogicComponent<HouseElevatorFloorLogicComponent>()
            ?? entity.GetComponent<HouseElevatorFloorLogicComponent>();
        if (floor != null)
        {
            return floor;
        }

        // The data component is added and bound first because the logic component's Init looks for
        // it.
        HouseElevatorFloorDataComponent floorData = entity.GameObject.AddComponent<HouseElevatorFloorDataComponent>();
        floorData.Bind(entity.Template, entity);
        floor = entity.GameObject.AddComponent<HouseElevatorFloorLogicComponent>();
        floor.Bind(entity);
        return floor;
    }

    public override void Restore()
    {
        Listen();
        Data.Construction = GetEntity().GetLogicComponent<ConstructionObjectLogicComponent>();
        // The construction this part stands on. A foundation or a part whose parent is gone has no
        // floor below to report to.
        ConstructionObjectLogicComponent? below = Data.Construction?.GetParentConstruction();
        if (below == null || below.IsDestroyed)
        {
            return;
        }

        HouseElevatorFloorLogicComponent? belowFloor = below.GetEntity().GetLogicComponent<HouseElevatorFloorLogicComponent>()
            ?? below.GetEntity().GetComponent<HouseElevatorFloorLogicComponent>();
        // Lets a part placed on an existing stack join it: a new part above floor 1 makes that
        // floor's cabin rebuild and becomes floor 2. If the floor below isn't bound yet, nothing
        // happens here and the cabin picks the part up in its own rebuild.
        belowFloor?.Elevator?.RebuildFloors();
    }

    /// <summary>
    /// Called again at each rebuild, so elevator and floor number are overwritten, while a known
    /// construction is kept.
    /// </summary>
    public void Bind(HouseElevatorLogicComponent elevator, int floorId)
    {
        ArgumentNullException.ThrowIfNull(elevator);
        Listen();
        Data.ElevatorLogicComponent = elevator;
        Data.FloorId = floorId;
        Data.Construction ??= GetEntity().GetLogicComponent<ConstructionObjectLogicComponent>();
    }

    /// <summary>
    /// Does nothing while no elevator is bound.
    /// </summary>
    public void CallElevator() => Elevator?.CallToFloor(this);

    private void Listen()
    {
        if (listening)
        {
            return;
        }

        // Subscribed rather than heard as a component, so a floor added to a part after its load hears it too.
        listening = true;
        Subscribe(HealthLogicComponent.ON_DEATH_MESSAGE_NAME, _ => OnPartDeath());
    }

    private void OnPartDeath()
    {
        // Only the part directly above is handled here. Its death raises its own "on_death", whose
        // handler takes the next one, and so on up the stack.
        ConstructionObjectLogicComponent? above = Construction?.FindPlacedPartFor(ShaftKind);
        if (above != null && !above.IsDestroyed && !above.GetEntity().IsDestroyQueued)
        {
            HealthLogicComponent? health = above.GetEntity().GetLogicComponent<HealthLogicComponent>();
            // A part that is already dead is left alone, since its own death handler deals with
            // whatever stands on it.
            if (health != null && health.IsAlive())
            {
                health.Kill();
            }
        }

        HouseElevatorLogicComponent? elevator = Elevator;
        if (elevator != null && !elevator.IsDestroyed)
        {
            // This part's health is already 0 when "on_death" is sent, so IsStanding is false and
            // the rebuild ends the shaft below it.
            elevator.RebuildFloors();
        }
    }
}
