/*
 * Joins the boat's engine, physics, tank and player. Init fetches the boat's data, and Restore
 * then finds the neighbouring logic components and registers for updates. The driving controls
 * write ThrottleInput and SteeringInput; Tick passes the throttle to the engine, scales it by the
 * engine's power and hands the result to the physics, which applies it in its fixed step.
 * OnPlayerEntered and OnPlayerLeft open and close this path.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The centre of a boat: turns the driver's throttle and steering into thrust and turning for the physics, takes the
/// player aboard when the boat floats and pushes it off when it lies on the shore.
/// </summary>
public sealed class BoatLogicComponent : EntityLogicComponent, IUpdatable, IVehicleLogic
{
    public const string TakeControlEventName = "take_control";

    private BoatDataComponent? data;

    public BoatDataComponent? Data => data;

    public bool IsPlayerInside => data?.IsPlayerInside == true;

    public BoatEngineLogicComponent? EngineLogic { get; private set; }

    public BoatPhysicsLogicComponent? PhysicsLogic { get; private set; }

    public GasTankLogicComponent? GasTankLogic { get; private set; }

    /// <summary>-1..1, written by the driving controls.</summary>
    public float SteeringInput { get; set; }

    /// <summary>-1..1, written by the driving controls.</summary>
    public float ThrottleInput { get; set; }

    public override void Init() => data = GetEntity().GetDataComponent<BoatDataComponent>();

    public override void Restore()
    {
        EntityController entity = GetEntity();
        // Each may be missing, so later uses check for null.
        EngineLogic = entity.GetLogicComponent<BoatEngineLogicComponent>();
        PhysicsLogic = entity.GetLogicComponent<BoatPhysicsLogicComponent>();
        GasTankLogic = entity.GetLogicComponent<GasTankLogicComponent>();
        entity.AddUpdatable(this);
    }

    /// <summary>
    /// Pairs with AddUpdatable in Restore, so a destroyed boat is no longer ticked.
    /// </summary>
    public override void OnEntityDestroyed() => GetEntity().RemoveUpdatable(this);

    public void Tick(float deltaTime)
    {
        // With nobody aboard nothing is written, which is why OnPlayerLeft has to clear the
        // physics inputs itself.
        if (data is not { IsPlayerInside: true } || PhysicsLogic == null)
        {
            return;
        }

        float thrust = 0f;
        if (EngineLogic?.Data is { IsWorking: true } engine)
        {
            engine.AcceleratorPosition = ThrottleInput;
            // WorkPower is never negative here and follows the throttle with a delay, so thrust
            // builds up and keeps the throttle's sign: throttle -0.5 at power 0.5 gives -0.25.
            thrust = ThrottleInput * engine.WorkPower;
        }

        PhysicsLogic.ThrustInput = thrust;
        // Steering doesn't depend on the engine: a boat without fuel has zero thrust but still
        // turns.
        PhysicsLogic.SteeringInput = SteeringInput;
    }

    public void SetVehicleId(string id)
    {
        if (data != null)
        {
            data.VehicleId = id ?? string.Empty;
        }
    }

    /// <summary>Afloat the player gets in; on the shore the boat is pushed away from the player.</summary>
    public void Interact(PlayerViewController player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (PhysicsLogic?.InWater == true)
        {
            // BoatPlacedViewComponent listens for this event and enters the boat as control unit.
            SendEvent(TakeControlEventName, player);
            return;
        }

        // The push acts at the player's carry point or, without one, at the player's position; its
        // direction and strength come from the player's distance to the boat.
        System.Numerics.Vector3 carry = player.WorldInteractionComponent?.CarryObjectPoint?.Transform.Position ?? player.Transform.Position;
        PhysicsLogic?.Push(player.Transform.Position, carry);
    }

    public void OnPlayerEntered()
    {
        if (data != null)
        {
            data.IsPlayerInside = true;
        }

        // The result is ignored on purpose of control: if the engine can't start, the player still
        // takes over the boat, with steering but no thrust.
        EngineLogic?.TryStart();
        if (PhysicsLogic != null)
        {
            PhysicsLogic.Controlled = true;
        }
    }

    /// <summary>
    /// Undoes OnPlayerEntered. Clearing the physics inputs drops the last thrust and steering, and
    /// clearing this component's own inputs keeps them from acting when the player next boards.
    /// </summary>
    public void OnPlayerLeft()
    {
        if (PhysicsLogic != null)
        {
            PhysicsLogic.Controlled = false;
            PhysicsLogic.ThrustInput = 0f;
            PhysicsLogic.SteeringInput = 0f;
        }

        if (data != null)
        {
            data.IsPlayerInside = false;
        }

        EngineLogic?.Stop();
        ThrottleInput = 0f;
        SteeringInput = 0f;
    }

    public void RotateToNormal() => PhysicsLogic?.RotateToNormal();

    /// <summary>
    /// Needs EngineLogic, so it has an effect only after Restore. A template without
    /// "fuel_consumption" gives 0.1, the same rate the engine data starts with.
    /// </summary>
    public void ApplyTemplate(VehicleTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (EngineLogic?.Data is { } engine)
        {
            engine.FuelConsumptionOnFullPower = template.WearoutData.TryGetValue("fuel_consumption", out float rate) ? rate : 0.1f;
        }
    }

    /// <summary>The trunk stacks and the tank of a boat never saved; the other parts of init data are the car's.</summary>
    public void ApplyInitData(VehicleInitData init)
    {
        ArgumentNullException.ThrowIfNull(init);
        // Boats share the trunk's inventory name with cars.
        Inventory? trunk = GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(CarLogicComponent.TrunkInventoryName);
        if (trunk != null)
        {
            foreach (JsonValue record in init.Trunk)
            {
                // Adds to what the trunk already holds, whereas the tank's fuel slot below has its
                // holder replaced.
                InventoryOperations.AddHolder(trunk, Stack(record));
            }
        }

        // A tank record that is absent or no JSON object leaves the fuel slot as it is.
        if (init.GasTank is { IsObject: true } tank && GetEntity().GetDataComponent<GasTankDataComponent>() is { } gas)
        {
            gas.FuelSlot.SetHolder(Stack(tank));
        }
    }

    /// <summary>
    /// Init records go through the item save model, so they must have the same JSON shape as a
    /// saved stack.
    /// </summary>
    private static ItemHolder Stack(JsonValue record) => ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(record));
}
