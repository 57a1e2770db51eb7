/*
 * Sells fuel cells for the car passed in the "entity" parameter. OnInit finds the car's tank and
 * starts Amount at the whole room; the slider then changes Amount through OnAmountChanged, which
 * rewrites the price. OnRefuelClicked takes the coins, adds the cells and either closes the dialog
 * or offers the room that is left. OnRelease unhooks the slider.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// "GasStationDialogView": the player picks how many fuel cells go into the car's tank, up to its room, and pays 3
/// coins a cell. A full tank only says so.
/// </summary>
public sealed class UiGasStationInteractionDialog : UiBaseDialogView
{
    public const string DialogName = CarPlacedViewComponent.GAS_STATION_DIALOG_NAME;
    public const int PricePerUnit = 3;

    /// <summary>
    /// True only after OnInit has hooked the slider, so OnRelease clears the callback only when
    /// this dialog set it.
    /// </summary>
    private bool sliderAttached;

    [ContentKey("_fuelAmountSlider")]
    public CountSliderWidget? FuelAmountSlider { get; set; }

    [ContentKey("_priceLabel")]
    public UiLabel? PriceLabel { get; set; }

    [ContentKey("_refuelButton")]
    public GameObject? RefuelButton { get; set; }

    [ContentKey("_gasTankFullLabel")]
    public GameObject? GasTankFullLabel { get; set; }

    [ContentKey("_closeButton")]
    public GameObject? CloseButton { get; set; }

    /// <summary>
    /// Stays 0 until OnInit finds room in a tank, and OnRefuelClicked sells nothing at 0.
    /// </summary>
    public int Amount { get; private set; }

    public GasTankLogicComponent? Tank { get; private set; }

    public static int Price(int amount) => amount * PricePerUnit;

    /// <summary>Room in the tank for more of the cells it holds.</summary>
    public int Room() => Tank?.GetFuelSlot()?.GetRoomFor(GasTankLogicComponent.GasolineCell) ?? 0;

    public void OnRefuelClicked()
    {
        // TrySpend comes last because it takes the coins: a missing tank or a zero amount ends the
        // test before anything is paid.
        if (Tank == null || Amount <= 0 || !MoneyWallet.GetInstance().TrySpend(Price(Amount)))
        {
            return;
        }

        Tank.AddFuelCells(Amount);
        Debug.LogFormat("Gas station: {0} fuel cells bought for {1} coins", Amount, Price(Amount));
        // Read again once the cells are in: with room for 10 and 4 added, 6 are left, and both
        // Amount and the slider move to 6.
        int room = Room();
        if (room <= 0)
        {
            Close();
            return;
        }

        // Set directly, so the price below is right whether or not SetRange reports its new value
        // through OnChanged.
        Amount = room;
        FuelAmountSlider?.SetRange(1, room, room);
        RefreshPrice();
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Close();
        }

        if (RefuelButton != null)
        {
            UiEventListener.Get(RefuelButton).Click += _ => OnRefuelClicked();
        }

        // Without a car the buying controls are hidden and Tank stays null; the close button,
        // wired above, still works.
        if (parameters == null || !parameters.TryGetValue("entity", out object? entity) || entity is not EntityController car)
        {
            RefuelButton?.SetActive(false);
            FuelAmountSlider?.RootObject.SetActive(false);
            PriceLabel?.GameObject.SetActive(false);
            return;
        }

        Tank = car.GetLogicComponent<GasTankLogicComponent>();
        // Room also gives 0 when the tank or its fuel slot is missing, so such a car takes the
        // same path as a full one.
        int room = Room();
        if (room <= 0)
        {
            RefuelButton?.SetActive(false);
            FuelAmountSlider?.RootObject.SetActive(false);
            PriceLabel?.GameObject.SetActive(false);
            GasTankFullLabel?.SetActive(true);
            return;
        }

        Amount = room;
        if (FuelAmountSlider != null)
        {
            FuelAmountSlider.InitWidget(this, null);
            FuelAmountSlider.SetRange(1, room, room);
            // Hooked after SetRange, so Amount is already set and the starting range is in place
            // before the handler listens.
            FuelAmountSlider.OnChanged = OnAmountChanged;
            sliderAttached = true;
        }

        GasTankFullLabel?.SetActive(false);
        RefreshPrice();
    }

    protected override void OnRelease()
    {
        if (sliderAttached && FuelAmountSlider != null)
        {
            FuelAmountSlider.OnChanged = null;
            sliderAttached = false;
        }
    }

    private void OnAmountChanged(int amount)
    {
        Amount = amount;
        RefreshPrice();
    }

    private void RefreshPrice()
    {
        if (PriceLabel != null)
        {
            PriceLabel.Text = Price(Amount).ToString(CultureInfo.InvariantCulture);
        }
    }
}
