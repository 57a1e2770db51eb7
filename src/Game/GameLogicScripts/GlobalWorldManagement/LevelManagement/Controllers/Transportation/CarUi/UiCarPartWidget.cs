/*
 * Shows one item slot of the car through an ItemHolderSlotViewController. The slot view is
 * initialized together with the widget, and Bind then gives it the slot to show. InitSlotView also
 * serves the gas tank and body widgets.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>One part slot of the hood panel.</summary>
public class UiCarPartWidget : UiBaseWidgetView
{
    [ContentKey("_itemSlotView")]
    public ItemHolderSlotViewController? ItemSlotView { get; set; }

    /// <summary>
    /// A null slot throws, even when no slot view is assigned, so callers check their data first.
    /// </summary>
    public void Bind(ItemHolderSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ItemSlotView?.BindSlot(slot);
    }

    protected override void OnInitialized() => InitSlotView(this, ItemSlotView);

    /// <summary>
    /// Does nothing for a missing or already initialized view.
    /// </summary>
    internal static void InitSlotView(UiBaseView parent, ItemHolderSlotViewController? view)
    {
        if (view != null && !view.IsInitialized)
        {
            view.InitWidget(parent, null);
        }
    }
}
