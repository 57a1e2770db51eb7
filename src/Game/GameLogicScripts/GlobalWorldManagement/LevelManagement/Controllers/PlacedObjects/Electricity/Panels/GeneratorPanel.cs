/*
 * Binds a generator to its panel: the figures are written once on Bind, and the chooser lists the
 * generator hubs the manager knows. A choice goes straight to the generator's SetHubId. OnRelease
 * cuts that link again.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>"GeneratorPanel": the generator's power and fuel use, and the control unit it feeds.</summary>
public sealed class GeneratorPanel : UiStationPanelView
{
    private PowerGeneratorLogicComponent? generator;

    public UiLabel? PowerAmount { get; set; }

    public UiLabel? FuelConsumptionAmount { get; set; }

    public ChooseWidgetController? ChooseEcuWidget { get; set; }

    protected override void Bind(EntityController entity)
    {
        ChooseEcuWidget?.Init();
        generator = entity.GetLogicComponent<PowerGeneratorLogicComponent>();
        // Without the generator or the chooser nothing more is bound, and the two amounts are left
        // unwritten too.
        if (generator == null || ChooseEcuWidget == null)
        {
            return;
        }

        ChooseEcuWidget.OnChoose = id => generator.SetHubId(id);
        ChooseEcuWidget.SetItems(ElectricityManager.Instance.GetGeneratorsHubIds());
        PowerAmount?.SetText(generator.MaxPower.ToString(CultureInfo.InvariantCulture));
        FuelConsumptionAmount?.SetText(generator.FuelConsumptionPerHour.ToString(CultureInfo.InvariantCulture));
        // Comes after SetItems because Select ignores ids that are not listed. An empty hub id is
        // ignored as well, which leaves the None set by Init.
        ChooseEcuWidget.Select(generator.GetHubId());
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        if (ChooseEcuWidget != null)
        {
            // The handler holds the generator, so it is dropped on release to keep a later tap
            // from rewiring it.
            ChooseEcuWidget.OnChoose = null;
        }
    }
}
