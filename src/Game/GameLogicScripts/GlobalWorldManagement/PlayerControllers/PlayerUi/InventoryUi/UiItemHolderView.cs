using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>A stack drawn in a slot: its icon, amount, condition bar and category badge; hidden for no stack.</summary>
public sealed class UiItemHolderView : UiBaseWidgetView
{
    public UiSprite? ItemIcon { get; set; }

    public UiLabel? ItemAmountLabel { get; set; }

    public ItemConditionLineWidgetView? ItemConditionWidgetView { get; set; }

    public ItemCategoryIconWidgetView? ItemCategoryWidgetView { get; set; }

    /// <summary>The side of the square the icon is fitted into; the icon's own height when left at 0.</summary>
    public float StartImageHeight { get; set; }

    public ItemHolder Holder { get; private set; } = ItemHolderNull.Instance;

    public void ShowHolder(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        Holder = holder;
        if (holder.IsNull)
        {
            Hide();
            return;
        }

        RefreshDetails();
        if (ItemIcon != null)
        {
            SpriteHelpers.SetSprite(ItemIcon, holder.GetItem().CommonProperties.Icon);
            SpriteHelpers.FitSpriteSize(ItemIcon, StartImageHeight, StartImageHeight);
        }

        Show(null);
    }

    /// <summary>Amount, condition and category of the shown stack, which can change without slot notifications.</summary>
    public void RefreshDetails()
    {
        if (Holder.IsNull)
        {
            return;
        }

        ItemConditionWidgetView?.ShowFor(Holder);
        ItemCategoryWidgetView?.ShowFor(Holder);
        if (ItemAmountLabel != null)
        {
            ItemAmountLabel.Text = Holder.GetItem().CommonProperties.IsStackable
                ? Holder.GetAmount().ToString(CultureInfo.InvariantCulture)
                : string.Empty;
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (StartImageHeight == 0f && ItemIcon != null)
        {
            StartImageHeight = ItemIcon.Height;
        }
    }

    protected override void OnInitialized()
    {
        InitHidden(ItemConditionWidgetView);
        InitHidden(ItemCategoryWidgetView);
    }

    private void InitHidden(UiBaseWidgetView? widget)
    {
        if (widget != null)
        {
            widget.InitWidget(this, null);
            widget.Hide();
        }
    }
}
