using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerViewComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The car in the scene and the control unit the player enters: it keeps its world-level vehicle's pose up to date,
/// answers the taps on the cabin, hood and trunk, and shows the driving camera and HUD while the player drives.
/// </summary>
public sealed class CarPlacedViewComponent : EntityViewComponent, IControlUnit, IUpdatable, IPlayerTransport
{
    public const string SAVE_TO_GLOBAL_MODEL_EVENT = "save_to_global_model";
    public const string REFUEL_CAR_EVENT = "RefuelCar";
    public const string CAR_CONDITION_PANEL_NAME = "CarConditionPanel";
    public const string TRUNK_PANEL_NAME = "InventoryBoxPanel";
    public const string GAS_STATION_DIALOG_NAME = "GasStationDialogView";
    public const string HOOD_VIEW_DATA = "carhood_panel";
    public const string TRUNK_VIEW_DATA = "car_trunk_panel";

    private CarLogicComponent? carLogic;
    private CarInputLogicComponent? input;
    private bool ticking;

    public GameObject? CollidersRoot { get; set; }

    public GameObject? PlayerPlaceInCar { get; set; }

    public List<Transform> ExitPoints { get; set; } = new();

    public HeadlightsController? Headlights { get; set; }

    public CarDashboardController? DashboardController { get; set; }

    public SteeringWheelView? SteeringWheel { get; set; }

    public CarWaterSensorController? WaterSensor { get; set; }

    public CarRotationReset? RotationReset { get; private set; }

    public CarViewUiComponent? ViewUi { get; private set; }

    public CarViewCamerasComponent? ViewCameras { get; private set; }

    public GlobalCarController? GlobalVehicle { get; private set; }

    public CarLogicComponent? CarLogic => carLogic;

    public override void OnCollected() => WaterSensor?.Init();

    public override void OnAttached()
    {
        EntityController entity = Entity!;
        carLogic = entity.GetLogicComponent<CarLogicComponent>();
        if (carLogic != null)
        {
            DashboardController?.Bind(carLogic);
        }

        ViewUi = GameObject.GetComponent<CarViewUiComponent>() ?? GameObject.AddComponent<CarViewUiComponent>();
        ViewUi.CarEntity = entity;
        ViewCameras = GetComponent<CarViewCamerasComponent>();
        ViewCameras?.Init();
        input = entity.GetLogicComponent<CarInputLogicComponent>();
        RotationReset = new CarRotationReset(entity.CachedTransform);
        if (carLogic?.IsHeadlightsOn() == true)
        {
            Headlights?.TurnOn();
        }
        else
        {
            Headlights?.TurnOff();
        }

        if (carLogic?.Data?.IsPlayerInside == true && LevelManager.Instance?.PlayerView is { } player)
        {
            player.EnterControlUnit(this);
        }

        if (!ticking)
        {
            entity.AddUpdatable(this);
            ticking = true;
        }

        Subscribe(VehicleHoodInteractionPoint.VEHICLE_HOOD_INTERACTION_TYPE, OnHood);
        Subscribe(VehicleTrunkInteractionPoint.VEHICLE_TRUNK_INTERACTION_TYPE, OnTrunk);
        Subscribe(VehicleCabinInteractionPoint.VEHICLE_CABIN_INTERACTION_TYPE, OnCabin);
        Subscribe(CarLogicComponent.HeadlightsStateChangedEventName, OnHeadlights);
        Subscribe(SAVE_TO_GLOBAL_MODEL_EVENT, OnSaveToGlobalModel);
        Subscribe(REFUEL_CAR_EVENT, OnRefuel);
    }

    public override void OnDetached()
    {
        if (ticking && Entity != null && !Entity.IsDestroyed)
        {
            Entity.RemoveUpdatable(this);
        }

        ticking = false;
    }

    /// <summary>Applies the template, and the init data to a car never saved; the car takes the vehicle's pose.</summary>
    public void BindGlobalVehicle(GlobalCarController vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        GlobalVehicle = vehicle;
        if (vehicle.GetEntitySaveModel() == null && vehicle.InitData != null)
        {
            carLogic?.ApplyInitData(vehicle.InitData);
        }

        if (vehicle.Template != null)
        {
            carLogic?.ApplyTemplate(vehicle.Template);
        }

        if (Entity != null)
        {
            Entity.CachedTransform.LocalPosition = vehicle.LocalPosition;
            Entity.CachedTransform.LocalEulerAngles = vehicle.EulerAngles;
            Physics.SyncTransforms();
        }
    }

    public void TakeControl()
    {
        carLogic?.OnPlayerEntered();
        ShowView();
        input?.Activate();
    }

    public void ReleaseControl()
    {
        carLogic?.OnPlayerLeft();
        HideView();
        input?.Deactivate();
    }

    public void DisableInput() => input?.Deactivate();

    public void EnableInput() => input?.Activate();

    public void ShowView()
    {
        ViewUi?.Show();
        ViewCameras?.Show();
    }

    public void HideView()
    {
        ViewUi?.Hide();
        ViewCameras?.Hide();
    }

    public Transform GetSeat() => (PlayerPlaceInCar ?? GameObject).Transform;

    public IReadOnlyList<Transform> GetExitPoints() => ExitPoints;

    public Camera? GetCamera() => ViewCameras?.CarCamera;

    public void SetCollidersActive(bool active) => CollidersRoot?.SetActive(active);

    public void HideUnitUi() => ViewUi?.Close();

    public void Tick(float deltaTime)
    {
        if (GlobalVehicle != null && Entity != null)
        {
            GlobalVehicle.SetPose(Entity.CachedTransform.LocalPosition, Entity.CachedTransform.LocalEulerAngles);
        }

        PlayerViewController? player = LevelManager.Instance?.PlayerView;
        if (player == null || !ReferenceEquals(player.GetCurrentControlUnit(), this))
        {
            return;
        }

        if (WaterSensor?.IsInWater == true)
        {
            player.ExitControlUnit(this, false);
            return;
        }

        DashboardController?.Tick();
        SteeringWheel?.SetSteering(carLogic?.Data?.CurrentSteering ?? 0f);
    }

    public int GetFuelCellCount() => carLogic?.GasTankLogic?.GetFuelCellCount() ?? 0;

    public void RemoveFuelCells(int count) => carLogic?.GasTankLogic?.RemoveFuelCells(count);

    public PlayerTransportType GetTransportType() => PlayerTransportType.Car;

    /// <summary>The hood panel beside the player's bag.</summary>
    private void OnHood(object? payload)
    {
        if (payload is not PlayerViewController player || carLogic == null)
        {
            return;
        }

        var parameters = new Dictionary<string, object>
        {
            ["custom_panel"] = CAR_CONDITION_PANEL_NAME,
            ["entity"] = Entity!,
            ["model"] = carLogic,
        };
        if (GameDataRegistry.CustomViews.TryGetValue(HOOD_VIEW_DATA, out CustomViewData? view))
        {
            parameters["custom_view_data"] = view;
        }

        player.UiComponent?.OpenInventoryPanel(parameters);
    }

    private void OnTrunk(object? payload)
    {
        if (payload is not PlayerViewController player)
        {
            return;
        }

        var parameters = new Dictionary<string, object>
        {
            ["custom_panel"] = TRUNK_PANEL_NAME,
            ["entity"] = Entity!,
        };
        if (Entity?.GetDataComponent<InventoryDataComponent>()?.GetInventory(CarLogicComponent.TrunkInventoryName) is { } trunk)
        {
            parameters["inventory"] = trunk;
        }

        if (GameDataRegistry.CustomViews.TryGetValue(TRUNK_VIEW_DATA, out CustomViewData? view))
        {
            parameters["custom_view_data"] = view;
        }

        player.UiComponent?.OpenInventoryPanel(parameters);
    }

    /// <summary>An overturned car is set upright first; nobody gets in under water or into a car in water.</summary>
    private void OnCabin(object? payload)
    {
        if (payload is not PlayerViewController player)
        {
            return;
        }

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
        if (payload is true)
        {
            Headlights?.TurnOn();
        }
        else
        {
            Headlights?.TurnOff();
        }
    }

    private void OnSaveToGlobalModel(object? payload)
    {
        if (GlobalVehicle != null && Entity != null)
        {
            GlobalVehicle.SetPose(Entity.CachedTransform.LocalPosition, Entity.CachedTransform.LocalEulerAngles);
            GlobalVehicle.SetEntitySaveModel(Entity.WriteSaveModel());
        }
    }

    private void OnRefuel(object? payload) =>
        DisplayManager.Instance?.OpenDialog(GAS_STATION_DIALOG_NAME, new Dictionary<string, object> { ["entity"] = Entity! });
}
