/*
 * Binds a power switch to its panel: the line's consumption, a label for the line and a chooser of
 * control units. Bind writes the opening state, and OnHubChosen passes a later choice to the
 * switch and rewrites the label. The consumption is read once on Bind, so a new choice does not
 * change that figure.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>"PowerSwitchPanel": the switch's line, what its lamps draw while it is on, and its control unit.</summary>
public sealed class PowerSwitchPanel : UiStationPanelView
{
    public const string NotConnectedKey = "ui-not_connected_to_ecu";
    public const string PowerLineKey = "ui-power_line";

    private PowerSwitchLogicComponent? powerSwitch;

    public UiLabel? SwitchLineIdLabel { get; set; }

    public UiLabel? LineConsumptionLabel { get; set; }

    public ChooseWidgetController? ChooseEcuWidget { get; set; }

    protected override void Bind(EntityController entity)
    {
        ChooseEcuWidget?.Init();
        powerSwitch = entity.GetLogicComponent<PowerSwitchLogicComponent>();
        if (powerSwitch == null || ChooseEcuWidget == null)
        {
            return;
        }

        ChooseEcuWidget.OnChoose = OnHubChosen;
        LineConsumptionLabel?.SetText(powerSwitch.GetConsumption().ToString(CultureInfo.InvariantCulture));
        ChooseEcuWidget.SetItems(ElectricityManager.Instance.GetSwitchesHubIds());
        // An empty hub id means the switch is not joined; the chooser then keeps the None from
        // Init, and only the line label needs a text.
        if (powerSwitch.GetHubId().Length == 0)
        {
            SwitchLineIdLabel?.SetText(Localization.Get(NotConnectedKey));
        }
        else
        {
            SwitchLineIdLabel?.SetText(powerSwitch.GetId());
            ChooseEcuWidget.Select(powerSwitch.GetHubId());
        }
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        if (ChooseEcuWidget != null)
        {
            // Ends the chooser's hold on this panel, so a tap after release no longer reaches the
            // switch.
            ChooseEcuWidget.OnChoose = null;
        }
    }

    private void OnHubChosen(string id)
    {
        // The switch joins first, because the label below reads the hub id back from it.
        powerSwitch?.SetHubId(id);
        // The chooser gives "None" for no hub, which brings the not-connected text. For a joined
        // hub "pcu_2" the label is the power line text followed by " : pcu_2".
        SwitchLineIdLabel?.SetText(id == ChooseWidgetController.None
            ? Localization.Get(NotConnectedKey)
            : string.Format(CultureInfo.InvariantCulture, "{0} : {1}", Localization.Get(PowerLineKey), powerSwitch?.GetHubId()));
    }
}
