/*
 * Joins a car entity to its scene objects and to the player's control unit. AttachVehicle wires
 * the dashboard, HUD, input and overturn reset to the entity and applies the stored headlight
 * state; later headlight and refuel changes arrive through the events subscribed in
 * SubscribeVehicleEvents. A cabin tap ends in EnterControlUnit unless the car needed righting or
 * water is involved. Tick then refreshes the dashboard and steering wheel while this view is the
 * player's current control unit, and puts the player out once the water sensor reports water.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The car in the scene and the control unit the player enters: it keeps its world-level vehicle's pose up to date,
/// answers the taps on the cabin, hood and trunk, and shows the driving camera and HUD while the player drives.
/// </summary>
public sealed class CarPlacedViewComponent : VehiclePlacedViewComponent<CarLogicComponent, GlobalCarController, CarViewUiComponent>
{
    public const string SAVE_TO_GLOBAL_MODEL_EVENT = "save_to_global_model";
    public const string REFUEL_CAR_EVENT = "RefuelCar";
    public const string CAR_CONDITION_PANEL_NAME = "CarConditionPanel";
    public const string TRUNK_PANEL_NAME = "InventoryBoxPanel";
    public const string GAS_STATION_DIALOG_NAME = "GasStationDialogView";
    public const string HOOD_VIEW_DATA = "carhood_panel";
    public const string TRUNK_VIEW_DATA = "car_trunk_panel";

    /// <summary>
    /// Null until AttachVehicle has run, so EnableInput and DisableInput do nothing before that.
    /// </summary>
    private CarInputLogicComponent? input;

    public GameObject? CollidersRoot { get; set; }

    public GameObject? PlayerPlaceInCar { get; set; }

    public HeadlightsController? Headlights { get; set; }

    public CarDashboardController? DashboardController { get; set; }

    public CarWaterSensorController? WaterSensor { get; set; }

    public CarRotationReset? RotationReset { get; private set; }

    public CarLogicComponent? CarLogic => Logic;

    protected override GameObject? Seat => PlayerPlaceInCar;

    protected override string TrunkViewData => TRUNK_VIEW_DATA;

    /// <summary>
    /// The sensor does not check for water until Init has gathered the scene's water volumes;
    /// without this call IsInWater stays false.
    /// </summary>
    public override void OnCollected() => WaterSensor?.Init();

    public override void DisableInput() => input?.Deactivate();

    public override void EnableInput() => input?.Activate();

    public override void SetCollidersActive(bool active) => CollidersRoot?.SetActive(active);

    public override void Tick(float deltaTime)
    {
        // Runs before the driver check so that a car nobody is driving also keeps its pose up to
        // date.
        SyncPose();
        PlayerViewController? player = LevelManager.Instance?.PlayerView;
        if (player == null || !ReferenceEquals(player.GetCurrentControlUnit(), this))
        {
            return;
        }

        if (WaterSensor?.IsInWater == true)
        {
            // OnCabin refuses entry on the same flag, so the player cannot get straight back into
            // a car standing in water.
            player.ExitControlUnit(this, false);
            return;
        }

        DashboardController?.Tick();
        // Missing logic or data counts as steering 0, which shows the wheel straight.
        SteeringWheel?.SetSteering(Logic?.Data?.CurrentSteering ?? 0f);
    }

    public override PlayerTransportType GetTransportType() => PlayerTransportType.Car;

    protected override void AttachVehicle(EntityController entity)
    {
        if (Logic != null)
        {
            DashboardController?.Bind(Logic);
        }

        // The HUD looks up the car's input through CarEntity when its control panel opens, so this
        // must be set before then.
        ViewUi!.CarEntity = entity;
        input = entity.GetLogicComponent<CarInputLogicComponent>();
        RotationReset = new CarRotationReset(entity.CachedTransform);
        // The headlight event reports later changes, so the state the car already has must be
        // applied here. Missing logic counts as off.
        if (Logic?.IsHeadlightsOn() == true)
        {
            Headlights?.TurnOn();
        }
        else
        {
            Headlights?.TurnOff();
        }
    }

    protected override void SubscribeVehicleEvents()
    {
        Subscribe(CarLogicComponent.HeadlightsStateChangedEventName, OnHeadlights);
        Subscribe(REFUEL_CAR_EVENT, OnRefuel);
    }

    /// <summary>The hood panel beside the player's bag.</summary>
    protected override void OnHood(object? payload)
    {
        // The payload is untyped: anything but a player is ignored, as is a tap before the logic
        // exists.
        if (payload is not PlayerViewController player || Logic == null)
        {
            return;
        }

        var parameters = new Dictionary<string, object>
        {
            ["custom_panel"] = CAR_CONDITION_PANEL_NAME,
            ["entity"] = Entity!,
            ["model"] = Logic,
        };
        OpenInventoryPanel(player, parameters, HOOD_VIEW_DATA);
    }

    /// <summary>An overturned car is set upright first; nobody gets in under water or into a car in water.</summary>
    protected override void OnCabin(object? payload)
    {
        if (payload is not PlayerViewController player)
        {
            return;
        }

        // Righting the car uses up the tap, so getting in takes another one. With a roll of 170
        // degrees, beyond the limit of 50, the first tap sets the roll to 0 and lifts the car by
        // 0.5.
        if (RotationReset?.TryReset() == true)
        {
            return;
        }

        if (player.IsUnderwater() || WaterSensor?.IsInWater == true)
        {
            return;
        }

        player.EnterControlUnit(this);
    }

    private void OnHeadlights(object? payload)
    {
        // Matches a boxed true alone; null or any other payload turns the lights off.
        if (payload is true)
        {
            Headlights?.TurnOn();
        }
        else
        {
            Headlights?.TurnOff();
        }
    }

    private void OnRefuel(object? payload) =>
        DisplayManager.Instance?.OpenDialog(GAS_STATION_DIALOG_NAME, new Dictionary<string, object> { ["entity"] = Entity! });
}
