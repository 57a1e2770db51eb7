/*
 * Fills or blanks one ingredient cell from counts that its caller has already worked out. Show and
 * Disable both set the background and switch the icon and label objects, so a cell can go from one
 * item to another without being blanked in between. ShownItem holds the current item and is null
 * after Disable.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>One ingredient cell of the craft panel: the icon and "held/required", the held count green when enough
/// and red when too few.</summary>
public sealed class CraftRecipeItemView : Component
{
    public const string EnoughColorCode = "00cc33";
    public const string TooFewColorCode = "cc1919";

    public GameObject? Root { get; set; }

    public UiSprite? Background { get; set; }

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public ItemBase? ShownItem { get; private set; }

    /// <summary>
    /// The brackets are label markup, with [-] ending the colour. Holding 3 of 5 gives
    /// "[cc1919]3[-]/5"; an exact 5 of 5 counts as enough and turns green.
    /// </summary>
    public static string AmountText(int held, int required) =>
        "[" + (held >= required ? EnoughColorCode : TooFewColorCode) + "]" + held + "[-]/" + required;

    public void Show(ItemBase item, int held, int required)
    {
        ArgumentNullException.ThrowIfNull(item);
        ShownItem = item;
        if (Background != null)
        {
            Background.Color = ColorSchemesManager.GetColor(ColorSchemeKeys.CraftRecipeItemBackground);
        }

        if (ItemIcon != null)
        {
            // Needed because Disable may have switched this object off.
            ItemIcon.GameObject.SetActive(true);
            SpriteHelpers.SetSprite(ItemIcon, item.CommonProperties.Icon);
        }

        if (AmountLabel != null)
        {
            AmountLabel.GameObject.SetActive(true);
            AmountLabel.Text = AmountText(held, required);
        }
    }

    public void Disable()
    {
        ShownItem = null;
        if (Background != null)
        {
            Background.Color = ColorSchemesManager.GetColor(ColorSchemeKeys.CraftRecipeItemBackgroundDisabled);
        }

        ItemIcon?.GameObject.SetActive(false);
        AmountLabel?.GameObject.SetActive(false);
    }
}
