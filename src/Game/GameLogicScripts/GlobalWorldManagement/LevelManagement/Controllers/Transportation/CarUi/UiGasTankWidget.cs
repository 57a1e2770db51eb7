/*
 * Shows a gas tank's fuel slot and its fill level. Bind moves the widget's observer registration
 * from the previous slot to the new one, and each model change then leads to Refresh, which reads
 * the fraction from the tank again.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>The tank's fuel slot and gauge; the gauge follows every change of the slot.</summary>
public sealed class UiGasTankWidget : UiBaseWidgetView, IModelObserver
{
    private GasTankLogicComponent? tank;
    private ItemHolderSlot? slot;

    [ContentKey("_gasolineInsideAmount")]
    public UiSprite? GasolineInsideAmount { get; set; }

    [ContentKey("_itemSlotView")]
    public ItemHolderSlotViewController? ItemSlotView { get; set; }

    public void Bind(GasTankLogicComponent? tankLogic)
    {
        // Must run before the field is replaced; otherwise the old slot would go on notifying this
        // widget after it was bound to another tank.
        slot?.RemoveObserver(this);
        tank = tankLogic;
        slot = tankLogic?.GetFuelSlot();
        if (slot != null)
        {
            ItemSlotView?.BindSlot(slot);
            slot.AddObserver(this);
        }

        // Draws the level at once, since the observer only reports later changes.
        Refresh();
    }

    /// <summary>
    /// The changed name and value are ignored, as the gauge is computed from the tank.
    /// </summary>
    public void OnModelChanged(IObservableModel sender, string name, object? value) => Refresh();

    public void Refresh()
    {
        if (GasolineInsideAmount != null)
        {
            // Without a tank the gauge is empty.
            GasolineInsideAmount.FillAmount = tank?.GetFillFraction() ?? 0f;
        }
    }

    protected override void OnInitialized() => UiCarPartWidget.InitSlotView(this, ItemSlotView);

    protected override void OnRelease() => slot?.RemoveObserver(this);
}
