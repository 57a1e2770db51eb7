using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The equipment area: backpack, the four clothing zones over the character preview, and the drop area.</summary>
public sealed class UiPlayerEquipmentWidgetView : UiBaseWidgetView
{
    public UiBackpackSlotView? BackpackSlotViewView { get; set; }

    public UiClothingSlotView? HatSlotView { get; set; }

    public UiClothingSlotView? VestSlotView { get; set; }

    public UiClothingSlotView? PantsSlotView { get; set; }

    public UiClothingSlotView? BootsSlotView { get; set; }

    public UiDropItemView? DropToTheGroundArea { get; set; }

    /// <summary>Where the preview's picture is drawn.</summary>
    public UiTexture? PreviewImage { get; set; }

    protected override void OnInitialized()
    {
        foreach (UiBaseWidgetView? child in new UiBaseWidgetView?[] { BackpackSlotViewView, HatSlotView, VestSlotView, PantsSlotView, BootsSlotView, DropToTheGroundArea })
        {
            child?.InitWidget(this, null);
        }
    }
}
