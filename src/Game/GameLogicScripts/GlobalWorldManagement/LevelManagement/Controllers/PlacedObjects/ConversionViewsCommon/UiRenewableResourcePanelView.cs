using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Renewable;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>The panel of a station that hands out what gathers in it by itself (the well's water, the refinery's
/// gasoline): the share of a full store as a bar, a figure rewritten only when its tenths change, and the results to
/// take.</summary>
public abstract class UiRenewableResourcePanelView : UiStationPanelView
{
    private int shownTenths = -1;

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public UiSprite? FillProgressBar { get; set; }

    public UiLabel? PercentLabel { get; set; }

    protected abstract RenewableResource? Resource { get; }

    protected sealed override void Bind(EntityController entity)
    {
        BindStation(entity);
        AttachGrid(DestinationInventorySlotsPanel, InventoryDataComponent.DestinationInventory);
    }

    protected abstract void BindStation(EntityController entity);

    /// <summary>The figure shown, in tenths.</summary>
    protected abstract int Tenths(float amount, float share);

    protected abstract string Text(float figure);

    protected override void OnUpdate(float dt)
    {
        if (Resource is not { } resource)
        {
            return;
        }

        float share = resource.MaxAmount > 0f ? Math.Clamp(resource.GetAmount() / resource.MaxAmount, 0f, 1f) : 0f;
        if (FillProgressBar != null)
        {
            FillProgressBar.FillAmount = share;
        }

        int tenths = Tenths(resource.GetAmount(), share);
        if (PercentLabel != null && tenths != shownTenths)
        {
            shownTenths = tenths;
            PercentLabel.Text = Text(tenths / 10f);
        }
    }
}
