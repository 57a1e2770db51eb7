/*
 * Links the boat's logic with the player, the engine sound and the panels. A tap on the cabin goes
 * to BoatLogicComponent.Interact, which answers a floating boat with the take-control event;
 * OnTakeControl then makes this view the player's control unit. EnableInput and DisableInput
 * switch the driving controls, and Tick passes their input to the logic. The controls exist only
 * after AttachVehicle has found the logic, so they are reached through null checks.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// The boat in the scene and the control unit the player enters when it floats: it keeps its world-level boat's pose
/// up to date, answers the taps on the cabin, engine and locker, and shows the boat's camera, HUD and engine sound.
/// </summary>
public sealed class BoatPlacedViewComponent : VehiclePlacedViewComponent<BoatLogicComponent, GlobalBoatController, BoatViewUiComponent>
{
    public const string BOAT_PANEL_NAME = "BoatPanel";
    public const string BOAT_VIEW_DATA = "boat_panel";
    public const string TRUNK_VIEW_DATA = "inventory_panel";

    public SceneBoatEngineView? EngineView { get; set; }

    public GameObject? PlayerPlaceInBoat { get; set; }

    public BoatDrivingControls? DrivingControls { get; private set; }

    public BoatLogicComponent? BoatLogic => Logic;

    protected override GameObject? Seat => PlayerPlaceInBoat;

    protected override string TrunkViewData => TRUNK_VIEW_DATA;

    public override void OnDetached()
    {
        base.OnDetached();
        // Releases the driver's input, so a detached boat no longer listens to keys or gamepad.
        DrivingControls?.Deactivate();
    }

    public override void DisableInput() => DrivingControls?.Deactivate();

    public override void EnableInput() => DrivingControls?.Activate();

    public override void Tick(float deltaTime)
    {
        // The engine sound and the driver's input advance only in frames where SyncPose returns
        // true.
        if (SyncPose())
        {
            EngineView?.Tick();
            if (DrivingControls is { IsActive: true })
            {
                DrivingControls.Tick(deltaTime);
            }
        }

        // Runs outside the pose check: the wheel turns to the steering last stored in the logic
        // for as long as the player is aboard.
        if (Logic?.Data?.IsPlayerInside == true)
        {
            SteeringWheel?.SetSteering(Logic.SteeringInput);
        }
    }

    public override PlayerTransportType GetTransportType() => PlayerTransportType.Boat;

    protected override void AttachVehicle(EntityController entity)
    {
        EngineView?.Bind(entity.GetDataComponent<BoatEngineDataComponent>());
        if (Logic != null)
        {
            // The controls need a logic to write to and their constructor throws on null, hence
            // the check.
            DrivingControls = new BoatDrivingControls(Logic);
        }
    }

    protected override void SubscribeVehicleEvents() => Subscribe(BoatLogicComponent.TakeControlEventName, OnTakeControl);

    protected override void OnHood(object? payload)
    {
        if (payload is not PlayerViewController player)
        {
            return;
        }

        // BoatPanel looks for the boat under "model" and hides its content if that entry is
        // missing or no entity; "entity" carries the same boat.
        var parameters = new Dictionary<string, object>
        {
            ["custom_panel"] = BOAT_PANEL_NAME,
            ["entity"] = Entity!,
            ["model"] = Entity!,
        };
        OpenInventoryPanel(player, parameters, BOAT_VIEW_DATA);
    }

    /// <summary>Nobody boards from under water.</summary>
    protected override void OnCabin(object? payload)
    {
        if (payload is PlayerViewController player && !player.IsUnderwater())
        {
            Logic?.Interact(player);
        }
    }

    /// <summary>
    /// Enters the local player's view; the player in the payload isn't read.
    /// </summary>
    private void OnTakeControl(object? payload) => LevelManager.Instance?.PlayerView?.EnterControlUnit(this);
}
