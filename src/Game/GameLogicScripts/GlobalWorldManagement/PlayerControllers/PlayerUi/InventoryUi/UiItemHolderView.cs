using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>A stack drawn in a slot: its icon, amount, condition bar and category badge; hidden for no stack.</summary>
public sealed class UiItemHolderView : UiBaseWidgetView
{
    public UiSprite? _itemIcon { get; set; }

    public UiLabel? _itemAmountLabel { get; set; }

    public ItemConditionLineWidgetView? _itemConditionWidgetView { get; set; }

    public ItemCategoryIconWidgetView? _itemCategoryWidgetView { get; set; }

    /// <summary>The side of the square the icon is fitted into; the icon's own height when left at 0.</summary>
    public float _startImageHeight { get; set; }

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
        if (_itemIcon != null)
        {
            SpriteHelpers.SetSprite(_itemIcon, holder.GetItem().CommonProperties.Icon);
            SpriteHelpers.FitSpriteSize(_itemIcon, _startImageHeight, _startImageHeight);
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

        _itemConditionWidgetView?.ShowFor(Holder);
        _itemCategoryWidgetView?.ShowFor(Holder);
        if (_itemAmountLabel != null)
        {
            _itemAmountLabel.Text = Holder.GetItem().CommonProperties.IsStackable
                ? Holder.GetAmount().ToString(CultureInfo.InvariantCulture)
                : string.Empty;
        }
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (_startImageHeight == 0f && _itemIcon != null)
        {
            _startImageHeight = _itemIcon.Height;
        }
    }

    protected override void OnInitialized()
    {
        InitHidden(_itemConditionWidgetView);
        InitHidden(_itemCategoryWidgetView);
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
