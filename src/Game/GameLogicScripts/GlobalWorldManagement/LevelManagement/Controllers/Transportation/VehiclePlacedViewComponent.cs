/*
 * Joins a vehicle's scene entity to its world-level record and to the player who drives it.
 * OnAttached collects the logic, HUD and cameras, lets the subclass bind its parts, then starts
 * ticking and subscribes to the interaction events. BindGlobalVehicle copies state from the
 * world-level vehicle into the scene, while SyncPose and the save event copy it back. TakeControl
 * and ReleaseControl switch logic, view and input together. Subclasses supply the input, the tick,
 * the seat and the hood and cabin reactions.
 */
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
/// What the placed car and boat share as the control unit the player enters: the world-level vehicle's pose kept up
/// to date and saved into it, the driving camera and HUD, the seat and exits, and the trunk panel.
/// </summary>
public abstract class VehiclePlacedViewComponent<TLogic, TGlobal, TViewUi> : EntityViewComponent, IControlUnit, IUpdatable, IPlayerTransport
    where TLogic : EntityLogicComponent, IVehicleLogic
    where TGlobal : GlobalVehicleController
    where TViewUi : Component, IVehicleViewUi, new()
{
    /// <summary>
    /// True while this view is registered with the entity's updatables; it keeps a second attach
    /// from registering it twice.
    /// </summary>
    private bool ticking;

    public List<Transform> ExitPoints { get; set; } = new();

    public SteeringWheelView? SteeringWheel { get; set; }

    public TViewUi? ViewUi { get; private set; }

    public CarViewCamerasComponent? ViewCameras { get; private set; }

    public TGlobal? GlobalVehicle { get; private set; }

    protected TLogic? Logic { get; private set; }

    /// <summary>Where the player sits; the vehicle itself when it names no seat.</summary>
    protected abstract GameObject? Seat { get; }

    /// <summary>The custom view data of the trunk panel.</summary>
    protected abstract string TrunkViewData { get; }

    /// <summary>
    /// The order matters: TakeControl and ShowView work through Logic, ViewUi and ViewCameras, so
    /// these are set before a player saved inside is sent to EnterControlUnit. Cameras are
    /// optional, but a HUD component is added when the object has none.
    /// </summary>
    public sealed override void OnAttached()
    {
        EntityController entity = Entity!;
        Logic = entity.GetLogicComponent<TLogic>();
        ViewUi = GameObject.GetComponent<TViewUi>() ?? GameObject.AddComponent<TViewUi>();
        ViewCameras = GetComponent<CarViewCamerasComponent>();
        ViewCameras?.Init();
        AttachVehicle(entity);
        if (Logic?.IsPlayerInside == true && LevelManager.Instance?.PlayerView is { } player)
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
        Subscribe(CarPlacedViewComponent.SAVE_TO_GLOBAL_MODEL_EVENT, OnSaveToGlobalModel);
        SubscribeVehicleEvents();
    }

    public override void OnDetached()
    {
        // An entity that is gone or being destroyed is not asked to remove the updatable, but the
        // flag is cleared in either case, so a later attach registers again.
        if (ticking && Entity != null && !Entity.IsDestroyed)
        {
            Entity.RemoveUpdatable(this);
        }

        ticking = false;
    }

    /// <summary>Applies the template, and the init data to a vehicle never saved; the vehicle takes its pose.</summary>
    public void BindGlobalVehicle(TGlobal vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        GlobalVehicle = vehicle;
        // No entity save model means the vehicle has not been saved yet, so it gets its starting
        // parts. With a save model this step is skipped, as it would overwrite the saved parts
        // with the starting ones.
        if (vehicle.GetEntitySaveModel() == null && vehicle.InitData != null)
        {
            Logic?.ApplyInitData(vehicle.InitData);
        }

        if (vehicle.Template != null)
        {
            Logic?.ApplyTemplate(vehicle.Template);
        }

        if (Entity != null)
        {
            Entity.CachedTransform.LocalPosition = vehicle.LocalPosition;
            Entity.CachedTransform.LocalEulerAngles = vehicle.EulerAngles;
            // Pushes the new pose to the physics engine at once, so that queries made before the
            // next physics step find the vehicle at its new place.
            Physics.SyncTransforms();
        }
    }

    /// <summary>
    /// The logic learns of the player first, then the view is shown and input is enabled.
    /// ReleaseControl undoes the three in the same order.
    /// </summary>
    public void TakeControl()
    {
        Logic?.OnPlayerEntered();
        ShowView();
        EnableInput();
    }

    public void ReleaseControl()
    {
        Logic?.OnPlayerLeft();
        HideView();
        DisableInput();
    }

    public abstract void DisableInput();

    public abstract void EnableInput();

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

    public Transform GetSeat() => (Seat ?? GameObject).Transform;

    public IReadOnlyList<Transform> GetExitPoints() => ExitPoints;

    public Camera? GetCamera() => ViewCameras?.CarCamera;

    /// <summary>
    /// Does nothing by default; a vehicle that has to switch its colliders overrides it.
    /// </summary>
    public virtual void SetCollidersActive(bool active)
    {
    }

    /// <summary>
    /// Closes the HUD panels without touching the cameras, unlike HideView, which hides the HUD and
    /// the cameras together.
    /// </summary>
    public void HideUnitUi() => ViewUi?.Close();

    public abstract void Tick(float deltaTime);

    /// <summary>
    /// A vehicle without logic or without a gas tank counts as having 0 cells, and RemoveFuelCells
    /// then does nothing.
    /// </summary>
    public int GetFuelCellCount() => Logic?.GasTankLogic?.GetFuelCellCount() ?? 0;

    public void RemoveFuelCells(int count) => Logic?.GasTankLogic?.RemoveFuelCells(count);

    public abstract PlayerTransportType GetTransportType();

    /// <summary>Binds the vehicle's own parts, before a player saved inside is put back in.</summary>
    protected abstract void AttachVehicle(EntityController entity);

    protected virtual void SubscribeVehicleEvents()
    {
    }

    protected abstract void OnHood(object? payload);

    protected abstract void OnCabin(object? payload);

    /// <summary>Copies the vehicle's pose to its world-level vehicle; false while either is missing.</summary>
    protected bool SyncPose()
    {
        if (GlobalVehicle == null || Entity == null)
        {
            return false;
        }

        // Writes local position and angles, the same pair BindGlobalVehicle reads back, so a pose
        // survives the round trip. Both sides must stay in local space.
        GlobalVehicle.SetPose(Entity.CachedTransform.LocalPosition, Entity.CachedTransform.LocalEulerAngles);
        return true;
    }

    /// <summary>The player's bag beside a panel of this vehicle.</summary>
    protected static void OpenInventoryPanel(PlayerViewController player, Dictionary<string, object> parameters, string viewData)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(parameters);
        // An unknown view name leaves "custom_view_data" out and the panel is still opened. The
        // entry is written into the caller's dictionary.
        if (GameDataRegistry.CustomViews.TryGetValue(viewData, out CustomViewData? view))
        {
            parameters["custom_view_data"] = view;
        }

        player.UiComponent?.OpenInventoryPanel(parameters);
    }

    private void OnTrunk(object? payload)
    {
        // The payload has to be the player who used the trunk, because the panel opens on that
        // player's UI; anything else is ignored.
        if (payload is not PlayerViewController player)
        {
            return;
        }

        var parameters = new Dictionary<string, object>
        {
            ["custom_panel"] = CarPlacedViewComponent.TRUNK_PANEL_NAME,
            ["entity"] = Entity!,
        };
        // The "inventory" entry is added just when the entity has an inventory under the trunk's
        // name; otherwise the panel opens without that key.
        if (Entity?.GetDataComponent<InventoryDataComponent>()?.GetInventory(CarLogicComponent.TrunkInventoryName) is { } trunk)
        {
            parameters["inventory"] = trunk;
        }

        OpenInventoryPanel(player, parameters, TrunkViewData);
    }

    private void OnSaveToGlobalModel(object? payload)
    {
        // The pose is synced before the entity's save model is stored, so the world-level vehicle
        // holds both from the same moment. A true result also proves that GlobalVehicle and Entity
        // are not null, which the lines below rely on.
        if (SyncPose())
        {
            GlobalVehicle!.SetEntitySaveModel(Entity!.WriteSaveModel());
        }
    }
}
