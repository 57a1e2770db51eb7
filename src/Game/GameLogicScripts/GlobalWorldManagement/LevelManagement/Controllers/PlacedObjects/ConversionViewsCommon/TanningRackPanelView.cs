/*
 * Connects the tanning rack's panel to the entity it is bound to. Bind finds the rack's logic,
 * gives the conversion view its state and conversion before initialising it, attaches the results
 * grid to the destination inventory and routes the start button to the rack. From then on the
 * entity's started and finished events switch the view, so the button handler changes no view
 * itself.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TanningRack;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>"TanningRackPanel": the recipe selector or the progress, the results and the start button.</summary>
public sealed class TanningRackPanelView : UiStationPanelView
{
    private TanningRackComponent? rack;

    public PlayerInventoryBasedConversionView? ConversionView { get; set; }

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public GameObject? StartButton { get; set; }

    public TanningRackComponent? Station => rack;

    protected override void Bind(EntityController entity)
    {
        rack = entity.GetLogicComponent<TanningRackComponent>();
        // If any of the three is missing the conversion view stays uninitialised, while the grid,
        // the button and the events are still set up.
        if (ConversionView != null && entity.GetDataComponent<ConversionDataComponent>() is { } data && rack?.Conversion != null)
        {
            ConversionView.Bind(data, rack.Conversion);
            ConversionView.InitWidget(this, null);
        }

        AttachGrid(DestinationInventorySlotsPanel, InventoryDataComponent.DestinationInventory);
        // The field is read at the click, and the button does nothing when the entity has no rack
        // component.
        OnClick(StartButton, () => rack?.StartProcessing());
        SubscribeEntity(ConversionLogicComponent.CONVERSION_STARTED, _ => ConversionView?.ShowProgress());
        SubscribeEntity(ConversionLogicComponent.CONVERSION_FINISHED, _ => ConversionView?.ShowRecipeSelector());
    }
}
