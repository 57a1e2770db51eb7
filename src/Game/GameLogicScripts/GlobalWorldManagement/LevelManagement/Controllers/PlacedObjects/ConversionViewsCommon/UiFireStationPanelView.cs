/*
 * Drives the panel of a fuel-burning station, adapting it in Bind to how the station's conversion
 * is fed. Bind reads the station's components, binds the child views, attaches the slot grids and
 * subscribes to the entity's events. From then on two methods keep the panel current:
 * ShowFireState follows the fire being turned on or off, and ShowConversion follows a conversion
 * starting or finishing. Both are also called once at the end of Bind, because the events report
 * only later changes.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>
/// The panel of a station that burns fuel: the fuel slots with the burn bar and the fire toggle, the results, and
/// either the recipe selector with the cook button (a station fed from the player's inventory) or the station's own
/// input slots (a station fed from them), with the progress of a running conversion.
/// </summary>
public abstract class UiFireStationPanelView : UiStationPanelView
{
    private FireStationComponent? station;
    private ConversionDataComponent? conversionData;

    public PlayerInventoryBasedConversionView? ConversionView { get; set; }

    /// <summary>The progress of a station fed from its own input slots.</summary>
    public UiConversionProgressView? SlotsProgressView { get; set; }

    /// <summary>Shown while a station fed from its input slots is idle.</summary>
    public GameObject? IdleHint { get; set; }

    public InventorySlotsPanel? SourceInventorySlotsPanel { get; set; }

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public InventorySlotsPanel? FuelInventorySlotsPanel { get; set; }

    public UiFuelBurningTimeView? FuelBurningTimeView { get; set; }

    public GameObject? StartControlButton { get; set; }

    public UiSprite? StartControlBackground { get; set; }

    public UiLabel? StartControlLabel { get; set; }

    /// <summary>The cook or smelt button of a station fed from the player's inventory.</summary>
    public GameObject? StartButton { get; set; }

    public string StartFireKey { get; set; } = "ui-start_fire";

    public string StopFireKey { get; set; } = "ui-stop_fire";

    public FireStationComponent? Station => station;

    /// <summary>
    /// Evaluated anew on each enumeration, with the fuel ahead of the source. An inventory the
    /// station does not have is skipped, so one without input slots yields just its fuel.
    /// </summary>
    public override IEnumerable<Inventory> InputInventories
    {
        get
        {
            if (InventoryOf(InventoryDataComponent.FuelInventory) is { } fuel)
            {
                yield return fuel;
            }

            if (InventoryOf(InventoryDataComponent.SourceInventory) is { } source)
            {
                yield return source;
            }
        }
    }

    public void ToggleFire()
    {
        if (station == null)
        {
            return;
        }

        if (station.IsBurning)
        {
            station.TurnOffFire();
        }
        else
        {
            station.TurnOnFire();
        }

        // Reads the state again instead of assuming the toggle worked, so a fire that did not
        // light still shows the start label.
        ShowFireState(station.IsBurning);
    }

    protected override void Bind(EntityController entity)
    {
        station = entity.GetLogicComponentByInterface<FireStationComponent>();
        conversionData = entity.GetDataComponent<ConversionDataComponent>();
        ConversionLogicComponent? conversion = station?.Conversion;
        // Decides the layout: a player-fed conversion gets the selector and the start button, any
        // other has them hidden. It is false too when there is no station or no conversion.
        bool playerFed = conversion is ConversionPlayerInventoryBasedComponent;
        if (ConversionView != null)
        {
            if (playerFed && conversionData != null)
            {
                // Bound before InitWidget, so the view has its station from the moment it is
                // initialised.
                ConversionView.Bind(conversionData, (ConversionPlayerInventoryBasedComponent)conversion!);
                ConversionView.InitWidget(this, null);
            }
            else
            {
                // Left uninitialised as well as hidden, which makes ShowConversion pass over it
                // later.
                ConversionView.RootObject.SetActive(false);
            }
        }

        StartButton?.SetActive(playerFed);
        // Bound for a player-fed station too; ShowConversion then keeps it hidden, as that kind
        // shows its progress in ConversionView.
        if (SlotsProgressView != null && conversionData != null && conversion != null)
        {
            SlotsProgressView.Bind(conversionData, conversion);
            SlotsProgressView.InitWidget(this, null);
        }

        AttachGrid(SourceInventorySlotsPanel, InventoryDataComponent.SourceInventory);
        AttachGrid(DestinationInventorySlotsPanel, InventoryDataComponent.DestinationInventory);
        AttachGrid(FuelInventorySlotsPanel, InventoryDataComponent.FuelInventory);
        FuelBurningTimeView?.Bind(entity.GetDataComponent<FireConversionPowerDataComponent>());
        FuelBurningTimeView?.InitWidget(this, null);
        OnClick(StartControlButton, ToggleFire);
        // Reads the station field at the time of the click and does nothing if it is null.
        OnClick(StartButton, () => station?.StartProcessing());
        SubscribeEntity(FireConversionPowerComponent.POWER_ON, _ => ShowFireState(true));
        SubscribeEntity(FireConversionPowerComponent.POWER_OFF, _ => ShowFireState(false));
        // Start and finish share one handler because ShowConversion looks up the current state
        // itself rather than relying on which event came.
        SubscribeEntity(ConversionLogicComponent.CONVERSION_STARTED, _ => ShowConversion());
        SubscribeEntity(ConversionLogicComponent.CONVERSION_FINISHED, _ => ShowConversion());
        ShowFireState(station?.IsBurning == true);
        ShowConversion();
    }

    /// <summary>
    /// Switches between the running and the idle look. A player-fed station swaps the progress and
    /// the selector inside ConversionView, while a slot-fed one swaps SlotsProgressView and
    /// IdleHint.
    /// </summary>
    private void ShowConversion()
    {
        // Any state other than None counts as running, not just Working. Missing data counts as
        // idle.
        bool running = conversionData != null && conversionData.ConversionState != ConversionState.None;
        if (ConversionView is { IsInitialized: true })
        {
            if (running)
            {
                ConversionView.ShowProgress();
            }
            else
            {
                ConversionView.ShowRecipeSelector();
            }
        }

        bool slotsFed = station?.Conversion is ConversionSlotsBasedComponent;
        if (SlotsProgressView != null)
        {
            SlotsProgressView.RootObject.SetActive(slotsFed && running);
            // Refreshed in full on each start and finish, as the recipe and the count may have
            // changed since the view was last shown.
            if (slotsFed && running)
            {
                SlotsProgressView.RefreshAll();
            }
        }

        // Stays hidden for a player-fed station, and for one with no conversion at all, even
        // though that is idle too.
        IdleHint?.SetActive(slotsFed && !running);
    }

    /// <summary>
    /// The label and colour describe what a press will do, not the present state: a burning station
    /// shows the stop text in the error colour.
    /// </summary>
    private void ShowFireState(bool burning)
    {
        if (StartControlLabel != null)
        {
            StartControlLabel.Text = Localization.Get(burning ? StopFireKey : StartFireKey);
        }

        if (StartControlBackground != null)
        {
            StartControlBackground.Color = ColorSchemesManager.GetColor(burning ? ColorSchemeKeys.ButtonLineError : ColorSchemeKeys.ButtonLineSafeAction);
        }
    }
}
