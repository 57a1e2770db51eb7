/*
 * Shows a workbench's conversion and keeps the panel in step with it. The base class calls Bind
 * once it has the station's entity; Bind looks up the workbench and its conversion data, fills the
 * conversion view and the results grid, and wires the button. From then on the entity's started
 * and finished events switch the view and refresh the button, until the base class drops those
 * subscriptions on release.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Workbench;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>"WorkbenchPanel" (the gunbench's too): the recipe selector or the progress, the results and the create
/// button, hidden while the bench works and tinted by whether the player can pay when shown again.</summary>
public sealed class UiWorkbenchPanelView : UiStationPanelView
{
    private WorkbenchComponent? workbench;
    private ConversionDataComponent? data;

    public PlayerInventoryBasedConversionView? ConversionView { get; set; }

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public GameObject? CreateButton { get; set; }

    public UiSprite? CreateButtonBackground { get; set; }

    public void RefreshCreateButton()
    {
        if (CreateButton == null || data == null)
        {
            return;
        }

        // Any state but None hides the button, a paused conversion as much as a working one.
        CreateButton.SetActive(data.ConversionState == ConversionState.None);
        if (CreateButtonBackground != null)
        {
            // A missing workbench or conversion yields null, which is not true, so the button
            // takes the not-enough colour. The tint does not disable it: a click still reaches
            // StartProcessing.
            CreateButtonBackground.Color = ColorSchemesManager.GetColor(workbench?.Conversion?.CanStartSelectedRecipe() == true
                ? ColorSchemeKeys.ResourcesEnoughColor
                : ColorSchemeKeys.ResourcesNotEnoughColor);
        }
    }

    protected override void Bind(EntityController entity)
    {
        workbench = entity.GetLogicComponent<WorkbenchComponent>();
        data = entity.GetDataComponent<ConversionDataComponent>();
        if (ConversionView != null && data != null && workbench?.Conversion != null)
        {
            ConversionView.Bind(data, workbench.Conversion);
            ConversionView.InitWidget(this, null);
        }

        // Must follow the lookups above, as it reads both fields. It covers a bench that is
        // already working when the panel opens.
        RefreshCreateButton();
        AttachGrid(DestinationInventorySlotsPanel, InventoryDataComponent.DestinationInventory);
        OnClick(CreateButton, () => workbench?.StartProcessing());
        // SubscribeEntity records each handler so that OnRelease can remove the same delegate;
        // subscribing on the entity directly would skip that cleanup.
        SubscribeEntity(ConversionLogicComponent.CONVERSION_STARTED, _ =>
        {
            ConversionView?.ShowProgress();
            RefreshCreateButton();
        });
        SubscribeEntity(ConversionLogicComponent.CONVERSION_FINISHED, _ =>
        {
            ConversionView?.ShowRecipeSelector();
            RefreshCreateButton();
        });
    }
}
