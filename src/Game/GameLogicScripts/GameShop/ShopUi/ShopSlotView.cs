/*
 * Draws the small repeated elements of the shop: a tappable slot for a pack, and a row for one
 * item inside a pack. Both are filled through Bind and skip any sprite or label that is not
 * assigned. A slot does not open anything itself; it passes itself to OnSlotBuyClicked, and the
 * receiver reads Item from it.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameShop.ShopModels;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameShop.ShopUi;

/// <summary>"ShopSlot": one shop item on a category page, its icon, name and price; a tap opens its details.</summary>
public sealed class ShopSlotView : Component
{
    /// <summary>
    /// Keeps a second Bind from adding another click handler, which would report one tap twice.
    /// </summary>
    private bool wired;

    public UiSprite? IconSprite { get; set; }

    public UiLabel? NameLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public Action<ShopSlotView>? OnSlotBuyClicked { get; set; }

    public ShopItem? Item { get; private set; }

    public void Bind(ShopItem item)
    {
        Item = item;
        Refresh();
        if (!wired)
        {
            wired = true;
            // The callback is read at the moment of the tap, so subscribers may be added after
            // Bind, as the shop panel does.
            UiEventListener.Get(GameObject).Click += _ => OnSlotBuyClicked?.Invoke(this);
        }
    }

    public void Refresh()
    {
        if (Item == null)
        {
            return;
        }

        if (IconSprite != null)
        {
            SpriteHelpers.SetSprite(IconSprite, Item.Icon);
            SpriteHelpers.FitSpriteSize(IconSprite, 200f, 300f);
        }

        if (NameLabel != null)
        {
            NameLabel.Text = Localization.Get(Item.LocalizedName).ToUpper(CultureInfo.CurrentCulture);
        }

        if (PriceLabel != null)
        {
            PriceLabel.Text = MoneyFormatter.Format(Item.Price.GetValue());
        }
    }
}

/// <summary>"ShopPackContentItemView": one item of a pack and its amount.</summary>
public sealed class ShopPackContentItemView : Component
{
    public UiSprite? Icon { get; set; }

    [ContentKey("_amountlabel")]
    public UiLabel? AmountLabel { get; set; }

    public void Bind(Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items.ItemBase item, int amount)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (Icon != null)
        {
            SpriteHelpers.SetSprite(Icon, item.CommonProperties.Icon);
            SpriteHelpers.FitSpriteSize(Icon, Icon.Height, Icon.Width);
        }

        SetAmount(amount);
    }

    /// <summary>
    /// Separate from Bind so that a new pack count rewrites only the number: 3 per pack times 5
    /// packs shows "x15".
    /// </summary>
    public void SetAmount(int amount)
    {
        if (AmountLabel != null)
        {
            AmountLabel.Text = "x" + amount.ToString(CultureInfo.CurrentCulture);
        }
    }
}
