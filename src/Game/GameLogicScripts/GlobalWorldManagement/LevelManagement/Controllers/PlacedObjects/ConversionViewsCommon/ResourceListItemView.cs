/*
 * Draws one resource cell in one of three forms: a checkout line with held and needed counts, a
 * plain requirement with one amount, or an empty slot. Each form records the item, or null for an
 * empty slot, and sets the background and the icon before or along with its labels. The sprites
 * and labels are optional, and an unassigned one is skipped, so differently built cells can share
 * this code. Colours are looked up by key in the colour scheme.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>One resource cell of a station: the item's icon, what the player holds and what is needed, the held
/// count green when enough and red when not.</summary>
public sealed class ResourceListItemView : Component
{
    public UiSprite? ItemIcon { get; set; }

    public UiLabel? HaveAmountLabel { get; set; }

    public UiLabel? NeedAmountLabel { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    /// <summary>The icon's box; the sprite keeps its proportions inside it.</summary>
    public int MaxIconSize { get; set; } = 72;

    /// <summary>
    /// Null after ShowEmpty and until the first Show call.
    /// </summary>
    public ItemBase? Item { get; private set; }

    public void ShowCheckout(ResourceCheckoutData line)
    {
        Item = line.Item;
        SetBackground(ColorSchemeKeys.CraftRecipeItemBackground);
        ShowIcon(line.Item);
        if (HaveAmountLabel != null)
        {
            // Switched on again because ShowEmpty may have hidden it.
            HaveAmountLabel.GameObject.SetActive(true);
            HaveAmountLabel.Text = line.AvailableAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The verdict comes with the line; the cell does not compare the two amounts itself.
            HaveAmountLabel.Color = ColorSchemesManager.GetColor(line.IsEnough ? ColorSchemeKeys.ResourcesEnoughColor : ColorSchemeKeys.ResourcesNotEnoughColor);
        }

        if (NeedAmountLabel != null)
        {
            NeedAmountLabel.GameObject.SetActive(true);
            // The slash joins the two labels: 3 held of 5 needed reads "3" and "/5".
            NeedAmountLabel.Text = "/" + line.RequiredAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void ShowRequirement(ItemBase item, int amount)
    {
        // Checked before anything is touched, so a failed call leaves the cell as it was.
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        SetBackground(ColorSchemeKeys.CraftRecipeItemBackground);
        ShowIcon(item);
        if (NeedAmountLabel != null)
        {
            NeedAmountLabel.GameObject.SetActive(true);
            // No slash here, since this form sets no held count: a need of 5 reads "5".
            NeedAmountLabel.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void ShowEmpty()
    {
        Item = null;
        ItemIcon?.GameObject.SetActive(false);
        NeedAmountLabel?.GameObject.SetActive(false);
        // Only a cell with a held-count label takes the disabled background when empty; one
        // without it keeps the ordinary background.
        if (HaveAmountLabel != null)
        {
            HaveAmountLabel.GameObject.SetActive(false);
            SetBackground(ColorSchemeKeys.CraftRecipeItemBackgroundDisabled);
        }
        else
        {
            SetBackground(ColorSchemeKeys.CraftRecipeItemBackground);
        }
    }

    private void ShowIcon(ItemBase item)
    {
        if (ItemIcon != null)
        {
            // Needed after ShowEmpty, which switches the icon's object off.
            ItemIcon.GameObject.SetActive(true);
            SpriteHelpers.SetSprite(ItemIcon, item.CommonProperties.Icon);
        }
    }

    private void SetBackground(string key)
    {
        if (BackgroundSprite != null)
        {
            BackgroundSprite.Color = ColorSchemesManager.GetColor(key);
        }
    }
}
