/*
 * Follows the current realtime travel on screen and offers to skip it or to enter the destination.
 * OnShow fills in the place names and decides whether skipping is offered; after that OnUpdate
 * calls Refresh at intervals, and Refresh switches between the progress view and the enter button.
 * The widget keeps no travel state of its own: each refresh reads CurrentTravel from the world's
 * travel controller, and an empty travel leaves the display as it was. Skip and EnterDestination
 * pass the click on to the travel controller and the scene's level controller.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapPlaces;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.RealtimeTravel;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;

/// <summary>
/// A running realtime travel: where from and where to, its progress and remaining time, the skip with its price and,
/// once the time has passed, the button that enters the destination.
/// </summary>
public sealed class UiRealtimeTravelWidget : UiBaseWidgetView
{
    public const float REFRESH_INTERVAL = 0.1f;

    /// <summary>
    /// Seconds gathered since the last timed refresh.
    /// </summary>
    private float timer;

    public UiLabel? DepartureNameLabel { get; set; }

    public UiLabel? DestinationNameLabel { get; set; }

    public GameObject? ProgressRootGO { get; set; }

    public UiLabel? RemainingTimeLabel { get; set; }

    public UiProgressBar? TravelProgressSprite { get; set; }

    public UiLabel? TravelSkipPriceLabel { get; set; }

    public GameObject? TravelSkipButton { get; set; }

    public GameObject? EnterDestinationButton { get; set; }

    private static GlobalTravelController? Travel => GlobalWorldController.Instance?.Travel;

    public void Skip()
    {
        // A missing travel controller counts as a failed skip and ends in the same notice as a
        // refusal.
        if (Travel?.TrySkipTravel() == true)
        {
            // Hidden before the refresh, so that RefreshSkipPrice, which looks at whether the
            // button is active, no longer asks for a price.
            TravelSkipButton?.SetActive(false);
            Refresh();
        }
        else
        {
            TravelCosts.NotifyNotEnoughResources();
        }
    }

    /// <summary>
    /// Takes effect only where the level has a RealtimeTravelSceneController; elsewhere the click
    /// is ignored.
    /// </summary>
    public static void EnterDestination() => LevelManager.Instance?.FindLevelController<RealtimeTravelSceneController>()?.CompleteTravel();

    /// <summary>Progress and time left while the travel runs; past its end the enter button replaces them.</summary>
    public void Refresh()
    {
        RealtimeTravelData travel = Travel?.CurrentTravel ?? RealtimeTravelData.Empty;
        if (travel.IsEmpty)
        {
            return;
        }

        float progress = travel.GetProgress();
        // Strictly greater: at exactly 1 the bar is full but the enter button still waits for a
        // later refresh.
        if (progress > 1f)
        {
            EnterDestinationButton?.SetActive(true);
            TravelSkipButton?.SetActive(false);
            ProgressRootGO?.SetActive(false);
        }
        else
        {
            if (TravelProgressSprite != null)
            {
                TravelProgressSprite.Value = Math.Clamp(progress, 0f, 1f);
            }

            if (RemainingTimeLabel != null)
            {
                // The formatter rounds up, so 0.2 s left still reads "0:01".
                RemainingTimeLabel.Text = DurationFormatter.Format(travel.GetRemainingSeconds());
            }

            // The skip button is left alone in this branch: OnShow has decided on it, and showing
            // it here would bring it back after a skip.
            EnterDestinationButton?.SetActive(false);
            ProgressRootGO?.SetActive(true);
        }

        RefreshSkipPrice();
    }

    protected override void OnInitialized()
    {
        // Both buttons start hidden and stay so when the widget is shown without a travel, since
        // OnShow then returns before revealing anything.
        if (TravelSkipButton != null)
        {
            UiEventListener.Get(TravelSkipButton).Click += _ => Skip();
            TravelSkipButton.SetActive(false);
        }

        if (EnterDestinationButton != null)
        {
            UiEventListener.Get(EnterDestinationButton).Click += _ => EnterDestination();
            EnterDestinationButton.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        RealtimeTravelData travel = Travel?.CurrentTravel ?? RealtimeTravelData.Empty;
        if (travel.IsEmpty)
        {
            return;
        }

        SetPlaceName(DepartureNameLabel, travel.Departure);
        SetPlaceName(DestinationNameLabel, travel.Destination);
        bool canSkip = Travel?.CanSkipTravel() == true;
        // Set before Refresh, which writes the price only for an active button and hides the
        // button again if the travel is already over.
        TravelSkipButton?.SetActive(canSkip);
        Refresh();
    }

    protected override void OnUpdate(float dt)
    {
        timer += dt;
        if (timer < REFRESH_INTERVAL)
        {
            return;
        }

        // Starts again from zero instead of carrying the surplus over: with frames of 0.04 s the
        // refresh comes every third frame, at 0.12 s.
        timer = 0f;
        Refresh();
    }

    private void RefreshSkipPrice()
    {
        // The price is asked for anew on each refresh, but only while the button that shows it is
        // active.
        if (TravelSkipButton is { ActiveSelf: true } && TravelSkipPriceLabel != null && Travel != null)
        {
            TravelSkipPriceLabel.Text = Travel.GetSkipCost().ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetPlaceName(UiLabel? label, string sceneName)
    {
        GlobalMapPlace? place = GlobalWorldController.Instance?.Places?.GetPlace(sceneName);
        if (label != null)
        {
            // A scene that is not a known place is shown by its raw scene name.
            label.Text = place == null ? sceneName : Localization.Get(place.Scene.LocalizedName);
        }
    }
}
