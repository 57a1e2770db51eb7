/*
 * Offers up to three ways to travel to one destination and carries out the one chosen. SetUp must
 * run before a choice can succeed: it stores the destination, binds an option to each button and
 * shows the route on the world map. A button's click comes back through SelectOption, which pays
 * through TravelCosts, asks for a save, starts the travel through the world controller and closes
 * the dialog. OnRelease hides the route again.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.WorldMapViewScripts;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;

/// <summary>"TravelInfoDialog": the fast-discounted, fast and slow ways to one destination; choosing one pays it and
/// starts the travel.</summary>
public sealed class UiTravelInfoDialogView : UiBaseDialogView
{
    /// <summary>
    /// The curve SetUp made visible, kept so that OnRelease hides that same one; null when none was
    /// found.
    /// </summary>
    private BezierCurveController? routeCurve;

    public UiLabel? PlaceTitleLabel { get; set; }

    public UiFastDiscountedTravelButton? FastDiscountedTravelButton { get; set; }

    public UiFastTravelButton? FastTravelButton { get; set; }

    public UiSlowTravelButton? SlowTravelButton { get; set; }

    public GameObject? CloseButton { get; set; }

    public GameObject? MainRoot { get; set; }

    public GameObject? ErrorRoot { get; set; }

    public GlobalMapPlace? Destination { get; private set; }

    public SceneTravelInfo? TravelInfo { get; private set; }

    private static GlobalWorldController? World => GlobalWorldController.Instance;

    public void SetUp(GlobalMapPlace destination, SceneTravelInfo info)
    {
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(info);
        Destination = destination;
        TravelInfo = info;
        if (PlaceTitleLabel != null)
        {
            PlaceTitleLabel.Text = Localization.Get(destination.Scene.LocalizedName);
        }

        // Each button hides itself when its option is empty, so the dialog needs no check here.
        FastDiscountedTravelButton?.Bind(info.FastDiscounted);
        FastTravelButton?.Bind(info.Fast);
        SlowTravelButton?.Bind(info.Slow);
        GlobalMapPlacesRegistry? places = World?.Places;
        // Runs from the place that owns the travel info to the destination. Without a world map or
        // a matching curve no route is shown, and the dialog works all the same.
        routeCurve = World?.WorldMap?.FindRouteCurve(places?.GetPlace(info.Owner.SceneName), destination);
        routeCurve?.SetVisible(true);
        MainRoot?.SetActive(true);
        ErrorRoot?.SetActive(false);
    }

    /// <summary>Pays and starts the option's travel, then closes; an option that cannot be paid (or whose mode starts
    /// no travel) leaves the dialog open with nothing taken.</summary>
    public void SelectOption(TravelOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        // The destination is tested first: without one TryPay is not called, so nothing is paid
        // for a travel that has nowhere to go.
        if (Destination == null || !TravelCosts.TryPay(option))
        {
            TravelCosts.NotifyNotEnoughResources();
            return;
        }

        // Posted after the payment and before the travel starts. Asked for any earlier, the save
        // could still hold the fuel and energy that are about to be spent.
        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
        string destination = Destination.Scene.SceneName;
        // An instant travel ignores the option's duration and takes the world's fixed short travel
        // time. The other branch can only be Realtime, since TryPay refuses the remaining modes.
        if (option.TravelMode == TravelMode.Instant)
        {
            World?.StartShortTravelToPlace(destination, option.Type);
        }
        else
        {
            World?.StartRealtimeTravel(destination, option.Type, option.TravelDuration);
        }

        // Starting a travel only requests the scene change, which the world carries out at the end
        // of a tick, so the dialog still closes in the scene it was opened in.
        Close();
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        FastDiscountedTravelButton?.InitWidget(this, null);
        FastTravelButton?.InitWidget(this, null);
        SlowTravelButton?.InitWidget(this, null);
    }

    protected override void OnInitialized()
    {
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Close();
        }
    }

    protected override void OnRelease()
    {
        // The curve comes from the world map and not from this dialog, so it would stay visible
        // there if it were not hidden here.
        routeCurve?.SetVisible(false);
        routeCurve = null;
    }
}
