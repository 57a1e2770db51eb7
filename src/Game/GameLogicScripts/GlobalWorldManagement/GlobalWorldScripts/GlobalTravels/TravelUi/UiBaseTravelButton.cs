/*
 * Shows one travel option in the travel dialog and passes a click on it back to that dialog.
 * OnInitialized finds the parent dialog and connects the click; Bind then stores the option, fills
 * the shared labels and calls RefreshRequirements, where a subclass draws its own costs. The
 * button neither checks nor pays anything: OnClick hands the option to the dialog's SelectOption,
 * which does both.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameScenesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;

/// <summary>One way of travelling in the travel dialog: its title, duration and what it asks for; a click chooses it.</summary>
public class UiBaseTravelButton : UiBaseWidgetView
{
    public const string BUTTON_TITLE_KEY = "ui-travel_swim_btn_lbl";

    public UiLabel? DurationLabel { get; set; }

    public UiLabel? ButtonLabel { get; set; }

    public GameObject? ButtonGO { get; set; }

    public UiLabel? TravelTypeLabel { get; set; }

    public TravelOption? Option { get; private set; }

    public UiTravelInfoDialogView? Dialog { get; private set; }

    /// <summary>An empty option hides the button.</summary>
    public void Bind(TravelOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        Option = option;
        if (option.IsEmpty)
        {
            RootObject.SetActive(false);
            return;
        }

        SetText(ButtonLabel, Localization.Get(BUTTON_TITLE_KEY).ToUpperInvariant());
        // Any vehicle picks the transport title, even one of another type than the option
        // requires.
        string title = TravelCosts.GetPlayerTransport() != null ? option.TitleWithTransport : option.TitleWithoutTransport;
        SetText(TravelTypeLabel, Localization.Get(title).ToUpperInvariant());
        // An instant travel reads "0:00" whatever duration the option carries.
        SetText(DurationLabel, DurationFormatter.FormatSeconds(option.TravelMode == TravelMode.Instant ? 0 : option.TravelDuration));
        // Has to follow the assignment of Option, because the overrides read their costs from it.
        RefreshRequirements();
        RootObject.SetActive(true);
    }

    public void OnClick()
    {
        // Before the first Bind there is no option, and a click does nothing.
        if (Option != null)
        {
            Dialog?.SelectOption(Option);
        }
    }

    protected static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    protected override void OnInitialized()
    {
        Dialog = GetComponentInParent<UiTravelInfoDialogView>();
        if (ButtonGO != null)
        {
            UiEventListener.Get(ButtonGO).Click += _ => OnClick();
        }
    }

    protected virtual void RefreshRequirements()
    {
    }
}
