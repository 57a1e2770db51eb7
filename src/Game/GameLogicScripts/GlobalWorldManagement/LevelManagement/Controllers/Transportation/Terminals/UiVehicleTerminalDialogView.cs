using System.Numerics;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.EntityTemplates;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalEntities;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// A terminal's dialog: a scroll list of every car (or boat) of the world, following the world's list while open, with its distance and delivery price; choosing
/// one pays and places it at the terminal's point, fetching it from another island when it is there.
/// </summary>
public abstract class UiVehicleTerminalDialogView : UiBaseDialogView
{
    public const string NotEnoughCoinsMessageName = "not_enough_coins";
    public const string NotEnoughCoinsKey = "ui-not_enough_coins";

    [ContentKey("_closeButton")]
    public GameObject? CloseButton { get; set; }

    [ContentKey("_scrollableVehiclesListPanel")]
    public UiScrollableVehiclesListPanel? ScrollableVehiclesListPanel { get; set; }

    public Transform? DeliveryPoint { get; private set; }

    public SceneVehiclesSpawnController? Spawner { get; private set; }

    /// <summary>The rows that show a vehicle now.</summary>
    public IReadOnlyList<UiVehicleRespawnButton> Rows =>
        (ScrollableVehiclesListPanel?.ScrollListWrapper?.Cells ?? Array.Empty<Transform>())
            .Where(static c => c.GameObject.ActiveSelf)
            .Select(static c => c.GameObject.GetComponent<UiVehicleRespawnButton>())
            .OfType<UiVehicleRespawnButton>()
            .ToList();

    public abstract VehicleType Kind { get; }

    protected abstract string RowAssetName { get; }

    public static int DeliveryCost(GlobalVehicleController vehicle) =>
        GlobalWorldController.Instance?.Player is { } player
            ? GlobalTravelController.GetVehicleDeliveryCost(GlobalTravelController.GetEntityDistance(player, vehicle), vehicle.Template?.VehicleType ?? VehicleType.Boat)
            : 0;

    public void SetUp(Transform? point)
    {
        DeliveryPoint = point;
        Spawner = GameObject.FindObjectsOfType<SceneVehiclesSpawnController>().FirstOrDefault();
        ScrollableVehiclesListPanel?.InitWidget(this, new Dictionary<string, object>
        {
            [UiScrollableVehiclesListPanel.ADAPTER_PARAMETER] = new VehiclesListAdapter(this, Vehicles, RowAssetName),
        });
    }

    /// <summary>
    /// The spot must be free and the vehicle deliverable before anything is paid; then it is paid for and moved, or
    /// fetched from its island and spawned at the point. Paid or refused, the dialog closes; a taken spot keeps it.
    /// </summary>
    public void Respawn(GlobalVehicleController vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        if (DeliveryPoint == null || Spawner == null)
        {
            Close();
            return;
        }

        Vector3 position = DeliveryPoint.Position;
        Vector3 euler = DeliveryPoint.EulerAngles;
        if (!SceneVehiclesSpawnController.IsFreeSpot(position))
        {
            return;
        }

        bool inScene = vehicle.Place?.Scene.SceneName == LevelManager.Instance?.CurrentScene?.SceneName;
        EntityController? spawned = inScene ? Spawner.FindSpawned(vehicle) : null;
        if (inScene ? spawned == null : !CanSpawn(vehicle))
        {
            Close();
            return;
        }

        int price = DeliveryCost(vehicle);
        if (!MoneyWallet.GetInstance().TrySpend(price))
        {
            EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, NotEnoughCoinsMessageName, ResourceIncomeNotification.FromText(Localization.Get(NotEnoughCoinsKey))));
            Close();
            return;
        }

        if (spawned != null)
        {
            SceneVehiclesSpawnController.PlaceVehicle(spawned, position, euler);
        }
        else
        {
            vehicle.MoveTo(GlobalWorldController.Instance?.Player?.Place, position, Vector3.Zero);
            EntityController? entity = vehicle switch
            {
                GlobalBoatController boat => Spawner.SpawnBoat(boat),
                GlobalCarController car => Spawner.SpawnCar(car),
                _ => null,
            };
            if (entity != null)
            {
                SceneVehiclesSpawnController.PlaceVehicle(entity, position, euler);
            }
        }

        Debug.LogFormat("Terminal: {0} delivered for {1} coins", vehicle.SpawnId, price);
        Close();
    }

    /// <summary>From its kept record, or from a template whose prefab the game knows.</summary>
    public static bool CanSpawn(GlobalVehicleController vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        if (vehicle.GetEntitySaveModel() != null)
        {
            return true;
        }

        PlacedObjectTemplate? template = PlacedObjectTemplatesManager.GetInstance().GetTemplate(vehicle.Template?.PlacedTemplateName ?? string.Empty);
        return template != null && AssetResourcesManager.Paths.ContainsKey(template.GetWorldObjectKey());
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Close();
        }
    }

    private IReadOnlyList<GlobalVehicleController> Vehicles()
    {
        GlobalVehiclesManager? manager = GlobalWorldController.Instance?.Entities?.Vehicles;
        if (manager == null)
        {
            return Array.Empty<GlobalVehicleController>();
        }

        return Kind == VehicleType.Car ? manager.Cars : manager.Boats;
    }
}

/// <summary>"CarsTerminalDialog": the world's cars, at most 10 coins a delivery.</summary>
public sealed class UiCarsTerminalDialogView : UiVehicleTerminalDialogView
{
    public const string DialogName = "CarsTerminalDialog";

    public override VehicleType Kind => VehicleType.Car;

    protected override string RowAssetName => "GlobalCarInfoButton";
}

/// <summary>"BoatsTerminalDialog": the world's boats, at most 100 coins a delivery.</summary>
public sealed class UiBoatsTerminalDialogView : UiVehicleTerminalDialogView
{
    public const string DialogName = "BoatsTerminalDialog";

    public override VehicleType Kind => VehicleType.Boat;

    protected override string RowAssetName => "GlobalBoatInfoButton";
}
