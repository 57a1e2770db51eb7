/*
 * Binds an electric oven to its panel: the power button, the recipe or progress view, the output
 * slots and the chooser of control units. Bind does the wiring and subscribes to the conversion
 * messages. These keep the view and the button's label in step when work starts, ends, pauses or
 * resumes other than by a tap. OnRelease drops the chooser's handler.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Electricity.Panels;

/// <summary>"ElectricOvenPanel": the recipe or the progress, the cooked items, the control unit it draws from and the
/// power button, whose label follows the oven.</summary>
public sealed class UiElectricOvenPanelView : UiStationPanelView
{
    private ElectricOvenLogicComponent? oven;

    public ChooseWidgetController? ChooseWidget { get; set; }

    public InventorySlotsPanel? OutputInventoryPanel { get; set; }

    public PlayerInventoryBasedConversionView? ConversionView { get; set; }

    public GameObject? ControlConversionButton { get; set; }

    public UiLabel? ControlConversionLabel { get; set; }

    /// <summary>
    /// Names the action a tap would do, not the state: a working oven offers power off. With no
    /// oven bound it offers power on.
    /// </summary>
    public void RefreshLabel() =>
        ControlConversionLabel.SetText(Localization.Get(oven?.IsWorking == true ? "ui-power_off" : "ui-power_on"));

    protected override void Bind(EntityController entity)
    {
        oven = entity.GetLogicComponent<ElectricOvenLogicComponent>();
        // Unlike the parts below, which are bound independently, the oven is required; without it
        // the panel stays unwired.
        if (oven == null)
        {
            return;
        }

        OnClick(ControlConversionButton, () =>
        {
            // The state is read at the time of the tap, so one handler serves both directions, and
            // the label is refreshed after the call because its text follows IsWorking.
            if (oven.IsWorking)
            {
                oven.TurnOff();
            }
            else
            {
                oven.TurnOn();
            }

            RefreshLabel();
        });
        RefreshLabel();
        // The conversion view needs both the logic and its data; lacking either, the rest of the
        // panel still works.
        if (ConversionView != null && oven.Conversion != null && entity.GetDataComponent<ConversionDataComponent>() is { } data)
        {
            ConversionView.Bind(data, oven.Conversion);
            ConversionView.InitWidget(this, null);
        }

        AttachGrid(OutputInventoryPanel, InventoryDataComponent.DestinationInventory);
        if (ChooseWidget != null)
        {
            ChooseWidget.Init();
            ChooseWidget.OnChoose = oven.SetHubId;
            // Filled before the selection below, since the chooser refuses ids it does not list.
            ChooseWidget.SetItems(ElectricityManager.Instance.GetSwitchesHubIds());
            // The present choice is read from the data of the oven's switch. A missing switch or
            // an empty id fails the pattern and leaves the chooser at None.
            if (oven.Switch?.Data.HubId is { Length: > 0 } hub)
            {
                ChooseWidget.Select(hub);
            }
        }

        // The view turns to progress at the start and back to the recipe selector at the finish.
        SubscribeEntity(ConversionLogicComponent.CONVERSION_STARTED, _ =>
        {
            ConversionView?.ShowProgress();
            RefreshLabel();
        });
        SubscribeEntity(ConversionLogicComponent.CONVERSION_FINISHED, _ =>
        {
            ConversionView?.ShowRecipeSelector();
            RefreshLabel();
        });
        // Pausing and resuming leave the progress view in place and may change only the label.
        SubscribeEntity(ConversionLogicComponent.CONVERSION_PAUSED, _ => RefreshLabel());
        SubscribeEntity(ConversionLogicComponent.CONVERSION_RESUMED, _ => RefreshLabel());
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        if (ChooseWidget != null)
        {
            ChooseWidget.OnChoose = null;
        }
    }
}
