using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The boat in the scene and the control unit the player enters when it floats: it keeps its world-level boat's pose
/// up to date, answers the taps on the cabin, engine and locker, and shows the boat's camera, HUD and engine sound.
/// </summary>
public sealed class BoatPlacedViewComponent : EntityViewComponent, IControlUnit, IUpdatable, IPlayerTransport
{
    public const string BOAT_PANEL_NAME = "BoatPanel";
    public const string BOAT_VIEW_DATA = "boat_panel";
    public const string TRUNK_VIEW_DATA = "inventory_panel";

    private BoatLogicComponent? boatLogic;
    private bool ticking;

    public SteeringWheelView? SteeringWheel { get; set; }

    public SceneBoatEngineView? EngineView { get; set; }

    public GameObject? PlayerPlaceInBoat { get; set; }

    public List<Transform> ExitPoints { get; set; } = new();

    public BoatViewUiComponent? ViewUi { get; private set; }

    public CarViewCamerasComponent? ViewCameras { get; private set; }

    public BoatDrivingControls? DrivingControls { get; private set; }

    public GlobalBoatController? GlobalVehicle { get; private set; }

    public BoatLogicComponent? BoatLogic => boatLogic;

    public override void OnAttached()
    {
        EntityController entity = Entity!;
        boatLogic = entity.GetLogicComponent<BoatLogicComponent>();
        EngineView?.Bind(entity.GetDataComponent<BoatEngineDataComponent>());
        if (boatLogic != null)
        {
            DrivingControls = new BoatDrivingControls(boatLogic);
        }

        ViewUi = GameObject.GetComponent<BoatViewUiComponent>() ?? GameObject.AddComponent<BoatViewUiComponent>();
        ViewCameras = GetComponent<CarViewCamerasComponent>();
        ViewCameras?.Init();
        if (boatLogic?.Data?.IsPlayerInside == true && LevelManager.Instance?.PlayerView is { } player)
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
        Subscribe(BoatLogicComponent.TakeControlEventName, OnTakeControl);
        Subscribe(CarPlacedViewComponent.SAVE_TO_GLOBAL_MODEL_EVENT, OnSaveToGlobalModel);
    }

    public override void OnDetached()
    {
        if (ticking && Entity != null && !Entity.IsDestroyed)
        {
            Entity.RemoveUpdatable(this);
        }

        ticking = false;
        DrivingControls?.Deactivate();
    }

    /// <summary>Applies the template, and the init data to a boat never saved; the boat takes the vehicle's pose.</summary>
    public void BindGlobalVehicle(GlobalBoatController vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        GlobalVehicle = vehicle;
        if (vehicle.GetEntitySaveModel() == null && vehicle.InitData != null)
        {
            boatLogic?.ApplyInitData(vehicle.InitData);
        }

        if (vehicle.Template != null)
        {
            boatLogic?.ApplyTemplate(vehicle.Template);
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
        boatLogic?.OnPlayerEntered();
        ShowView();
        DrivingControls?.Activate();
    }

    public void ReleaseControl()
    {
        boatLogic?.OnPlayerLeft();
        HideView();
        DrivingControls?.Deactivate();
    }

    public void DisableInput() => DrivingControls?.Deactivate();

    public void EnableInput() => DrivingControls?.Activate();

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

    public Transform GetSeat() => (PlayerPlaceInBoat ?? GameObject).Transform;

    public IReadOnlyList<Transform> GetExitPoints() => ExitPoints;

    public Camera? GetCamera() => ViewCameras?.CarCamera;

    public void SetCollidersActive(bool active)
    {
    }

    public void HideUnitUi() => ViewUi?.Close();

    public void Tick(float deltaTime)
    {
        if (GlobalVehicle != null && Entity != null)
        {
            GlobalVehicle.SetPose(Entity.CachedTransform.LocalPosition, Entity.CachedTransform.LocalEulerAngles);
            EngineView?.Tick();
            if (DrivingControls is { IsActive: true })
            {
                DrivingControls.Tick(deltaTime);
            }
        }

        if (boatLogic?.Data?.IsPlayerInside == true)
        {
            SteeringWheel?.SetSteering(boatLogic.SteeringInput);
        }
    }

    public int GetFuelCellCount() => boatLogic?.GasTankLogic?.GetFuelCellCount() ?? 0;

    public void RemoveFuelCells(int count) => boatLogic?.GasTankLogic?.RemoveFuelCells(count);

    public PlayerTransportType GetTransportType() => PlayerTransportType.Boat;

    private void OnHood(object? payload)
    {
        if (payload is not PlayerViewController player)
        {
            return;
        }

        var parameters = new Dictionary<string, object>
        {
            ["custom_panel"] = BOAT_PANEL_NAME,
            ["entity"] = Entity!,
            ["model"] = Entity!,
        };
        if (GameDataRegistry.CustomViews.TryGetValue(BOAT_VIEW_DATA, out CustomViewData? view))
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
            ["custom_panel"] = CarPlacedViewComponent.TRUNK_PANEL_NAME,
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

    /// <summary>Nobody boards from under water.</summary>
    private void OnCabin(object? payload)
    {
        if (payload is PlayerViewController player && !player.IsUnderwater())
        {
            boatLogic?.Interact(player);
        }
    }

    private void OnTakeControl(object? payload) => LevelManager.Instance?.PlayerView?.EnterControlUnit(this);

    private void OnSaveToGlobalModel(object? payload)
    {
        if (GlobalVehicle != null && Entity != null)
        {
            GlobalVehicle.SetPose(Entity.CachedTransform.LocalPosition, Entity.CachedTransform.LocalEulerAngles);
            GlobalVehicle.SetEntitySaveModel(Entity.WriteSaveModel());
        }
    }
}
