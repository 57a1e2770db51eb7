/*
 * Fills the control unit's full-screen panel from the unit's logic component. OnInit wires the
 * close button; OnBeforeShow finds the unit in the parameters, writes title and id, then runs the
 * four refresh methods. They share the unit field, so it must be set first, and each one returns
 * quietly when its part of the unit is missing. The three rows turn a pair of numbers into a
 * status, a "a/b" text and a bar, and rely on PcuPartStatusWidget to tame odd ratios.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>"PcuPanel", a full-screen panel of its own: the unit's id and state, its fuel, its generators' fuel use
/// and its line's load, as they were when it opened. The panel object is kept and reused by the next open.</summary>
public sealed class PowerControlUnitPanel : UiFullScreenPanelView
{
    /// <summary>
    /// The unit last shown; the refresh methods read it, and it is looked up again on an open that
    /// brings an entity.
    /// </summary>
    private PowerControlUnitLogicComponent? unit;

    public GameObject? CloseButton { get; set; }

    public UiSprite? TitleIcon { get; set; }

    public UiLabel? TitleLabel { get; set; }

    public UiLabel? PanelTitle { get; set; }

    public UiLabel? PcuIdLabel { get; set; }

    public UiSprite? PcuStatusSprite { get; set; }

    public UiLabel? PcuStatusLabel { get; set; }

    public PcuPartStatusWidget? FuelTanksWidget { get; set; }

    public PcuPartStatusWidget? GeneratorsWidget { get; set; }

    public PcuPartStatusWidget? ConsumersWidget { get; set; }

    /// <summary>The general number format: up to seven significant digits.</summary>
    public static string Ratio(float a, float b) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", a, b);

    /// <summary>
    /// Working is tested first and gives green. A unit that is switched on but not working shows
    /// red for no power, and one that is neither shows grey for off.
    /// </summary>
    public void RefreshStatus()
    {
        if (unit == null)
        {
            return;
        }

        (Color color, string key) = unit.WorkState == DeviceWorkState.Working ? (ElectricPanels.LampGreen, "ui-pcu_on")
            : unit.OnOffState == DeviceOnOffState.OnState ? (ElectricPanels.LampRed, "ui-pcu_no_power") : (ElectricPanels.LampGrey, "ui-pcu_off");
        if (PcuStatusSprite != null)
        {
            PcuStatusSprite.Color = color;
        }

        PcuStatusLabel.SetText(Localization.Get(key));
    }

    public void RefreshFuelTanks()
    {
        // Without a manager, a tank hub or the widget, the row keeps what it showed before.
        if (unit?.PowerManager?.FuelTanksHub is not { } tanks || FuelTanksWidget == null)
        {
            return;
        }

        int count = tanks.GetFuelCount(), capacity = tanks.GetCapacity();
        FuelTanksWidget.SetStatus(count != 0 ? ElectricPanels.LampGreen : ElectricPanels.LampRed, Localization.Get(count != 0 ? "ui-fuel_status_ok" : "ui-fuel_status_no_fuel"));
        // The cast forces a float division, so 3 of 12 fills 0.25 where whole numbers would give
        // 0. With no tanks 0/0 is NaN, which SetProgress shows as an empty bar.
        FuelTanksWidget.SetProgress(Ratio(count, capacity), (float)count / capacity);
    }

    public void RefreshGenerators()
    {
        if (unit?.PowerManager?.GeneratorsHub is not { } generators || GeneratorsWidget == null)
        {
            return;
        }

        // The status depends on the generators' total power, while the bar shows their fuel use
        // now against its maximum, so the two can differ: a green status may stand beside a low
        // bar.
        int total = generators.GetTotalPower();
        GeneratorsWidget.SetStatus(total <= 0 ? ElectricPanels.LampRed : ElectricPanels.LampGreen,
            Localization.Get(total <= 0 ? "ui-generators_status_no_connected_generators" : "ui-generators_status_ok"));
        GeneratorsWidget.SetProgress(Ratio(generators.CurrentFuelConsumptionPerHour, generators.MaxFuelConsumptionPerHour),
            generators.CurrentFuelConsumptionPerHour / generators.MaxFuelConsumptionPerHour);
    }

    public void RefreshPowerLine()
    {
        if (unit?.SwitchesHub is not { } switches || ConsumersWidget == null)
        {
            return;
        }

        float consumption = switches.GetConsumption();
        // A missing manager or generator hub counts as no power, so the row still shows the line's
        // load.
        int power = unit.PowerManager?.GeneratorsHub?.GetTotalPower() ?? 0;
        // A load equal to the power is still fine; only a greater one is an overload.
        bool overload = consumption > power;
        ConsumersWidget.SetStatus(overload ? ElectricPanels.LampRed : ElectricPanels.LampGreen, Localization.Get(overload ? "ui-power_line_status_overload" : "ui-power_line_status_ok"));
        // A load of 120 on 100 reads "120/100" and the bar stops at 1. With no power a positive
        // load divides to infinity and fills the bar, while 0/0 is NaN and leaves it empty.
        ConsumersWidget.SetProgress(Ratio(consumption, power), consumption / power);
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (CloseButton != null)
        {
            // Wired here and not in OnBeforeShow, because += adds a handler on each call and the
            // reused panel would gather one per open.
            UiEventListener.Get(CloseButton).Click += _ => Hide();
        }
    }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        if (parameters?.GetValueOrDefault(UiStationPanelView.EntityParameter) is not EntityController entity)
        {
            return;
        }

        // The view data is optional, and an empty title or icon name leaves that widget as it is.
        if (parameters.GetValueOrDefault(UiStationPanelView.CustomViewDataParameter) is CustomViewData view)
        {
            if (TitleLabel != null && view.LocalizedTitle.Length > 0)
            {
                TitleLabel.Text = Localization.Get(view.LocalizedTitle).ToUpperInvariant();
            }

            if (TitleIcon != null && view.Icon.Length > 0)
            {
                SpriteHelpers.SetSprite(TitleIcon, view.Icon);
            }
        }

        unit = entity.GetLogicComponent<PowerControlUnitLogicComponent>();
        if (unit == null)
        {
            return;
        }

        PanelTitle.SetText(Localization.Get("ui-electrical_control_unit"));
        PcuIdLabel.SetText(unit.GetId());
        // The refresh methods run after the unit is set, since they read it from the field.
        RefreshStatus();
        RefreshFuelTanks();
        RefreshGenerators();
        RefreshPowerLine();
    }
}
