using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.LoadingUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;

/// <summary>
/// The level logic of the sea travel scene: shows the route on the world map, moves the player's marker along it,
/// opens the world map, the instant-travel panel or, for a way through a door, hatch or ladder, the portal panel once
/// the scene has loaded, and ends the travel when its time has passed, which makes the world change to the destination.
/// </summary>
public sealed class RealtimeTravelSceneController : LevelLogicPreplacedController, IEventBusSubscriber
{
    /// <summary>Seconds between marker updates.</summary>
    public const float DYNAMIC_UPDATE_FREQUENCY = 0.1f;

    public const string INSTANT_TRAVEL_LOADER_PANEL_NAME = "InstantTravelLoaderPanel";

    private BezierCurveController? routeCurve;
    private float markerTimer;
    private bool completed;

    /// <summary>True while a travel scene is loaded, from its Init to its Unload.</summary>
    public static bool IsRunning
    {
        get => ServiceTable.Current.Get<Running>() != null;
        private set => ServiceTable.Current.Set(value ? new Running() : null);
    }

    public bool IsCompleted => completed;

    private static GlobalWorldController? World => GlobalWorldController.Instance;

    private static RealtimeTravelData Travel => World?.Travel?.CurrentTravel ?? RealtimeTravelData.Empty;

    public override void Init()
    {
        ShowRouteCurve();
        EventBus.GetInstance().Subscribe(Topic.LocationLoading, this);
        IsRunning = true;
    }

    public override void Tick(float deltaTime)
    {
        if (completed)
        {
            return;
        }

        UpdateMarker(deltaTime);
        CheckArrival();
    }

    public override void Unload()
    {
        EventBus.GetInstance().Unsubscribe(Topic.LocationLoading, this);
        HideInstantTravelPanel();
        IsRunning = false;
    }

    /// <summary>Ends a finished travel once: the record is cleared and the world changes to its destination.</summary>
    public void CompleteTravel()
    {
        RealtimeTravelData travel = Travel;
        if (completed || travel.IsEmpty || !travel.IsFinished())
        {
            return;
        }

        completed = true;
        routeCurve?.SetVisible(false);
        routeCurve = null;
        World?.Travel?.ClearTravel();
        World?.CompleteTravel(travel);
    }

    public void OnMessage(EventBusMessage message)
    {
        if (message.Topic == Topic.LocationLoading && message.Name == LevelManager.LOCATION_LOADED_MESSAGE_NAME)
        {
            OnLocationLoaded();
        }
    }

    protected override void OnDestroy() => EventBus.GetInstance().Unsubscribe(Topic.LocationLoading, this);

    private static void OnLocationLoaded()
    {
        RealtimeTravelData travel = Travel;
        if (travel.IsEmpty)
        {
            return;
        }

        if (travel.IsWorldMapShown)
        {
            World?.ShowWorldMap();
            DisplayManager.Instance?.OpenPanel(UiRealtimeTravelPanel.PANEL_NAME, null);
        }
        else if (travel.TravelType == TravelType.Domain)
        {
            var parameters = new Dictionary<string, object> { [UiPortalLoaderPanel.TITLE_KEY_PARAMETER_NAME] = PortalTitle(travel) };
            DisplayManager.Instance?.OpenPanel(UiPortalLoaderPanel.PANEL_NAME, parameters);
        }
        else
        {
            DisplayManager.Instance?.OpenPanel(INSTANT_TRAVEL_LOADER_PANEL_NAME, null);
        }
    }

    /// <summary>The title of the way taken, as its departure's travel information names it; empty when it has none.</summary>
    private static string PortalTitle(RealtimeTravelData travel)
    {
        GlobalMapPlace? departure = World?.Places?.GetPlace(travel.Departure);
        return departure != null && departure.Scene.TravelInfos.TryGetValue(travel.Destination, out SceneTravelInfo? info)
            ? info.Domain.TitleWithTransport
            : string.Empty;
    }

    private void ShowRouteCurve()
    {
        RealtimeTravelData travel = Travel;
        WorldMapView? map = World?.WorldMap;
        if (travel.IsEmpty || map == null)
        {
            return;
        }

        // By scene name: a saved travel may come from a scene that is no place any more.
        routeCurve = map.FindRouteCurve(travel.Departure, travel.Destination);
        routeCurve?.SetVisible(true);
    }

    private void UpdateMarker(float deltaTime)
    {
        markerTimer += deltaTime;
        if (markerTimer >= DYNAMIC_UPDATE_FREQUENCY)
        {
            World?.WorldMap?.PlayerView?.UpdatePosition();
            markerTimer = 0f;
        }
    }

    /// <summary>With the world map shown, the travel waits for the player to enter the destination.</summary>
    private void CheckArrival()
    {
        RealtimeTravelData travel = Travel;
        if (!travel.IsEmpty && !travel.IsWorldMapShown && travel.IsFinished())
        {
            CompleteTravel();
        }
    }

    private static void HideInstantTravelPanel()
    {
        UiBaseScreenView? screen = DisplayManager.Instance?.CurrentScreen();
        screen?.FindPanel(INSTANT_TRAVEL_LOADER_PANEL_NAME)?.Hide();
        screen?.FindPanel(UiPortalLoaderPanel.PANEL_NAME)?.Hide();
        screen?.FindPanel(UiRealtimeTravelPanel.PANEL_NAME)?.Hide();
    }

    // Present in the running game's services while a realtime travel scene runs.
    private sealed class Running
    {
    }
}
