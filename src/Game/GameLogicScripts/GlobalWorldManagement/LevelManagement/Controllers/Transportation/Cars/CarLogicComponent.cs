/*
 * Ties a car's data, engine, tank, input and physics together. Init caches the data components and
 * Restore then looks up the sibling logic, builds the driving controls, hands them to the input
 * and registers for ticks. Each Tick reads the physics speed, publishes it as CurrentSpeed, wears
 * the body and lets GasEngineLogicComponent wear the parts and burn fuel. OnPlayerEntered and
 * OnPlayerLeft are the pair that starts and stops the engine and releases or sets the brakes. Any
 * component may be missing, in which case the steps that need it are skipped.
 */
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The centre of a car: passes the driving inputs to the physics (no throttle while the engine is off), wears the
/// body and engine and burns fuel by distance whenever the car moves, switches between parked and driven as the
/// player gets in and out, keeps the headlights flag and fills a new car from its init data and template.
/// </summary>
public sealed class CarLogicComponent : EntityLogicComponent, IUpdatable, IVehicleLogic
{
    public const string HeadlightsStateChangedEventName = "headlights_state_changed";
    public const string TrunkInventoryName = "trunk_inventory";

    private CarDataComponent? data;
    private CarBodyDataComponent? body;
    private GasEngineDataComponent? engine;
    private CarChassisDataComponent? chassis;
    private CarInputLogicComponent? input;
    private CarBodyHitableLogicComponent? bodyHitable;

    public CarDrivingControls? DrivingControls { get; private set; }

    public VehicleTemplate? CarTemplate { get; private set; }

    public GasEngineLogicComponent? GasEngineLogic { get; private set; }

    public GasTankLogicComponent? GasTankLogic { get; private set; }

    public ICarPhysicsController? CarPhysicsController { get; private set; }

    /// <summary>The whole part of the physics speed, set each tick.</summary>
    public int CurrentSpeed { get; private set; }

    public CarDataComponent? Data => data;

    public bool IsPlayerInside => data?.IsPlayerInside == true;

    public CarBodyDataComponent? BodyData => body;

    public GasEngineDataComponent? EngineData => engine;

    public CarChassisDataComponent? ChassisData => chassis;

    public CarInputLogicComponent? Input => input;

    /// <summary>
    /// Only data components are fetched here. ApplyTemplate, ApplyInitData and the player methods
    /// rely on these fields and silently skip whatever is still null, so Init has to run before
    /// them.
    /// </summary>
    public override void Init()
    {
        EntityController entity = GetEntity();
        data = entity.GetDataComponent<CarDataComponent>();
        body = entity.GetDataComponent<CarBodyDataComponent>();
        engine = entity.GetDataComponent<GasEngineDataComponent>();
        chassis = entity.GetDataComponent<CarChassisDataComponent>();
    }

    public override void Restore()
    {
        EntityController entity = GetEntity();
        GasEngineLogic = entity.GetLogicComponent<GasEngineLogicComponent>();
        GasTankLogic = entity.GetLogicComponent<GasTankLogicComponent>();
        CarPhysicsController = GetComponent<ICarPhysicsController>();
        // The input component receives this same instance, so it must exist before
        // SetDrivingControls is called.
        DrivingControls = new CarDrivingControls(this);
        input = entity.GetLogicComponent<CarInputLogicComponent>();
        input?.SetDrivingControls(DrivingControls);
        bodyHitable = entity.GetLogicComponent<CarBodyHitableLogicComponent>();
        // Leaves the car parked after a restore: silent and with the handbrake fully on until
        // OnPlayerEntered releases it.
        CarPhysicsController?.SetAudioActive(false);
        CarPhysicsController?.SetHandbrake(1f);
        entity.AddUpdatable(this);
    }

    public override void OnEntityDestroyed() => GetEntity().RemoveUpdatable(this);

    public void Tick(float deltaTime)
    {
        float physicsSpeed = CarPhysicsController?.GetSpeed() ?? 0f;
        // Rounding down means that 0.9 counts as standing still, with no wear and no fuel burnt,
        // and that 9.9 becomes 9, which is below the KillSpeed of 10 in
        // VehicleCatchTriggerLogicComponent.
        int speed = (int)MathF.Floor(physicsSpeed);
        CurrentSpeed = speed;
        if (speed > 0)
        {
            if (body != null)
            {
                // Wear grows with distance and stops at 0. With a rate of 0.01, a speed of 20 over
                // a deltaTime of 0.5 takes off 20 * 0.5 * 0.01 = 0.1.
                body.Condition = MathF.Max(0f, body.Condition - (speed * deltaTime * body.BodyWearoutSpeed));
            }

            // Runs before the throttle check below, so an engine that loses a part or its last
            // fuel in this step has its throttle cut in the same tick.
            GasEngineLogicComponent.DriveStep(engine, speed, deltaTime);
        }

        // SetThrottle looks only at the engine, so this is where a worn-out body stops the drive.
        // A missing engine or body counts as not working.
        if (data is { IsPlayerInside: true } && (engine is not { IsWorking: true } || body is not { Condition: > 0f }))
        {
            CarPhysicsController?.SetThrottle(0f);
        }
    }

    public void SetVehicleId(string id)
    {
        if (data != null)
        {
            // A null id is stored as an empty string, so VehicleId is not set to null here.
            data.VehicleId = id ?? string.Empty;
        }
    }

    public bool IsHeadlightsOn() => data?.IsHeadlightsOn == true;

    public void SetHeadlights(bool on)
    {
        if (data != null)
        {
            data.IsHeadlightsOn = on;
        }

        // Sent on each call, even when the flag already had this value or there is no data to keep
        // it in.
        SendEvent(HeadlightsStateChangedEventName, on);
    }

    /// <summary>
    /// A stopped or missing engine turns each request into 0 instead of ignoring it, so an earlier
    /// throttle value does not stay on the vehicle.
    /// </summary>
    public void SetThrottle(float value) => CarPhysicsController?.SetThrottle(engine is { IsWorking: true } ? value : 0f);

    public void SetSteering(float value)
    {
        CarPhysicsController?.SetSteering(value);
        if (data != null)
        {
            // The data keeps the steering value as well, even when there is no physics controller
            // to take it.
            data.CurrentSteering = value;
        }
    }

    public void SetHandbrake(float value) => CarPhysicsController?.SetHandbrake(value);

    public void OnPlayerEntered()
    {
        if (data != null)
        {
            data.IsPlayerInside = true;
        }

        // May fail for lack of fuel or a working part. The brakes are released and the audio is
        // switched on all the same, so a car that did not start can still roll.
        GasEngineLogicComponent.TryStart(engine);
        CarPhysicsController?.SetBrake(0f);
        CarPhysicsController?.SetHandbrake(0f);
        CarPhysicsController?.SetAudioActive(true);
        bodyHitable?.Arm();
    }

    public void OnPlayerLeft()
    {
        if (data != null)
        {
            data.IsPlayerInside = false;
        }

        GasEngineLogicComponent.Stop(engine);
        // The physics holds the last values it was given, so throttle and steering are zeroed
        // before the brakes go on; otherwise the empty car would keep the driver's last input.
        SetThrottle(0f);
        SetSteering(0f);
        CarPhysicsController?.SetBrake(1f);
        CarPhysicsController?.SetHandbrake(1f);
        CarPhysicsController?.SetAudioActive(false);
        bodyHitable?.Disarm();
    }

    /// <summary>Rates the template names replace the defaults; the others stay.</summary>
    public void ApplyTemplate(VehicleTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        CarTemplate = template;
        // Each rate is looked up on its own: a template that names only fuel_consumption changes
        // that one and leaves, for example, the oil wear at its default of 0.005.
        IReadOnlyDictionary<string, float> rates = template.WearoutData;
        if (body != null && rates.TryGetValue("body_wearout", out float bodyRate))
        {
            body.BodyWearoutSpeed = bodyRate;
        }

        if (engine != null)
        {
            if (rates.TryGetValue("oil_wearout", out float oil))
            {
                engine.OilWearoutSpeed = oil;
            }

            if (rates.TryGetValue("belts_wearout", out float belts))
            {
                engine.BeltsWearoutSpeed = belts;
            }

            if (rates.TryGetValue("spark_plugs_wearout", out float plugs))
            {
                engine.SparkPlugsWearoutSpeed = plugs;
            }

            if (rates.TryGetValue("fuel_consumption", out float fuel))
            {
                engine.FuelConsumption = fuel;
            }
        }

        if (chassis != null && rates.TryGetValue("wheel_wearout", out float wheels))
        {
            chassis.WheelWearoutSpeed = wheels;
        }
    }

    /// <summary>The parts of a car that has never been saved.</summary>
    public void ApplyInitData(VehicleInitData init)
    {
        // Overwrites condition, colour and any slot that has a record, so calling it on a car
        // already in use would replace its parts.
        ArgumentNullException.ThrowIfNull(init);
        if (body != null)
        {
            body.Condition = init.BodyCondition;
            body.BodyColor = init.PaintColor;
        }

        if (chassis != null)
        {
            Fill(chassis.WheelFrontLeftSlot, init.WheelFrontLeft);
            Fill(chassis.WheelFrontRightSlot, init.WheelFrontRight);
            Fill(chassis.WheelRearLeftSlot, init.WheelRearLeft);
            Fill(chassis.WheelRearRightSlot, init.WheelRearRight);
        }

        // An entity without an inventory component, or without an inventory of this name, simply
        // gets no trunk contents.
        Inventory? trunk = GetEntity().GetDataComponent<InventoryDataComponent>()?.GetInventory(TrunkInventoryName);
        if (trunk != null)
        {
            foreach (JsonValue record in init.Trunk)
            {
                InventoryOperations.AddHolder(trunk, Stack(record));
            }
        }

        if (engine != null)
        {
            Fill(engine.BeltPlacer, init.Belts);
            Fill(engine.OilPlacer, init.Oil);
            Fill(engine.SparkPlugsPlacer, init.SparkPlugs);
        }

        // Fills only the tank's slot; the fuel left in the engine's current cell is not touched
        // here.
        if (GetEntity().GetDataComponent<GasTankDataComponent>() is { } tank)
        {
            Fill(tank.FuelSlot, init.GasTank);
        }

        // Comes after the new colour is stored, so a listener that reads BodyColor finds the new
        // value.
        SendEvent(CarBodyLogicComponent.BodyRepaintEventName);
    }

    /// <summary>
    /// Goes through the save model, so init records must have the same JSON shape as saved item
    /// stacks.
    /// </summary>
    private static ItemHolder Stack(JsonValue record) => ItemHolderFactory.GetInstance().CreateFromSaveModel(ItemHolderSaveModel.FromJson(record));

    /// <summary>A missing record (JSON null) leaves the slot as it is.</summary>
    private static void Fill(ItemHolderSlot slot, JsonValue? record)
    {
        // Anything that is not a JSON object is skipped too, so a string or a number in the init
        // data does not reach the item factory.
        if (record is { IsObject: true })
        {
            slot.SetHolder(Stack(record));
        }
    }
}
