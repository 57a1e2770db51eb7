/*
 * Draws the costs of the three kinds of travel button, and an item's icon with its amounts. Each
 * button class overrides RefreshRequirements, which the base class calls from Bind once Option is
 * set, and reads prices, energy and vehicle from TravelCosts at that moment. The figures are
 * therefore a snapshot: they change only when the button is bound again. The fast and slow buttons
 * share one icon rule, and the fast button passes its energy amounts to a UiTravelOptionView.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;

/// <summary>The cheap way that needs a vehicle: fuel and energy, and a lock while the player lacks that vehicle.</summary>
public sealed class UiFastDiscountedTravelButton : UiBaseTravelButton
{
    public const string LOCKED_KEY = "ui-travel_option_locked_error";

    public UiLabel? RequiredFuelLabel { get; set; }

    public UiLabel? RequiredEnergyLabel { get; set; }

    public GameObject? ShieldRoot { get; set; }

    public UiLabel? ErrorLabel { get; set; }

    protected override void RefreshRequirements()
    {
        if (Option == null)
        {
            return;
        }

        // Comes from the same method that Pay charges by, so a mode with calculated costs shows
        // the calculated amount and not the option's own.
        SetText(RequiredFuelLabel, TravelCosts.GetFuelCost(Option).ToString(CultureInfo.InvariantCulture));
        SetText(RequiredEnergyLabel, Option.RequiredEnergyAmount.ToString(CultureInfo.InvariantCulture));
        // Only the vehicle's type locks the button. With the right vehicle but too little fuel or
        // energy it stays clickable, and the refusal comes from TryPay after the click.
        bool locked = Option.RequiresTransport && TravelCosts.GetTransportType() != Option.RequiredTransport;
        ShieldRoot?.SetActive(locked);
        // The opposite of the shield, so that a locked option offers nothing to click.
        ButtonGO?.SetActive(!locked);
        SetText(ErrorLabel, Localization.Get(LOCKED_KEY).ToUpperInvariant());
    }
}

/// <summary>The quick way paid in energy: held against required.</summary>
public sealed class UiFastTravelButton : UiBaseTravelButton
{
    public UiTravelOptionView? RequiredEnergyItemView { get; set; }

    public UiLabel? RequiredEnergyLabel { get; set; }

    public GameObject? BoatIcon { get; set; }

    public GameObject? SwimIcon { get; set; }

    protected override void RefreshRequirements()
    {
        if (Option == null)
        {
            return;
        }

        // The order is required, then held; swapped, the colour and the fraction would both be
        // wrong.
        RequiredEnergyItemView?.SetItem(TravelCosts.EnergyItem, Option.RequiredEnergyAmount, TravelCosts.GetPlayerEnergy());
        SetText(RequiredEnergyLabel, Option.RequiredEnergyAmount.ToString(CultureInfo.InvariantCulture));
        UiSlowTravelButton.RefreshIcons(BoatIcon, SwimIcon);
    }
}

/// <summary>The slow way through the sea travel scene.</summary>
public sealed class UiSlowTravelButton : UiBaseTravelButton
{
    public GameObject? BoatIcon { get; set; }

    public GameObject? SwimIcon { get; set; }

    /// <summary>The boat with any vehicle, the swimmer without.</summary>
    public static void RefreshIcons(GameObject? boatIcon, GameObject? swimIcon)
    {
        // The vehicle's type plays no part here, unlike in the lock of the discounted button.
        bool transport = TravelCosts.GetPlayerTransport() != null;
        boatIcon?.SetActive(transport);
        swimIcon?.SetActive(!transport);
    }

    protected override void RefreshRequirements() => RefreshIcons(BoatIcon, SwimIcon);
}

/// <summary>An item's icon with "held/required", green when enough is held, red otherwise.</summary>
public sealed class UiTravelOptionView : UiBaseWidgetView
{
    public const string ENOUGH_COLOR = "00cc33";
    public const string NOT_ENOUGH_COLOR = "cc1919";

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public ItemBase? Item { get; private set; }

    /// <summary>
    /// Held stands first in the text though it is the second parameter: required 10 and held 4 give
    /// "[cc1919]4[-]/10". Holding exactly the required amount counts as enough, so 10 of 10 is
    /// green.
    /// </summary>
    public static string FormatAmount(int required, int held) => string.Format(
        CultureInfo.InvariantCulture, "[{0}]{1}[-]/{2}", held >= required ? ENOUGH_COLOR : NOT_ENOUGH_COLOR, held, required);

    public void SetItem(ItemBase item, int required, int held)
    {
        // Thrown before anything changes, so a null item leaves the former item and amounts in
        // place.
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        if (ItemIcon != null)
        {
            SpriteHelpers.SetSprite(ItemIcon, item.CommonProperties.Icon);
            // Switched on explicitly, because the icon may have been disabled until an item was
            // set; the same goes for the amount label.
            ItemIcon.Enabled = true;
        }

        if (AmountLabel != null)
        {
            AmountLabel.Text = FormatAmount(required, held);
            AmountLabel.Enabled = true;
        }
    }
}
