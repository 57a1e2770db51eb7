/*
 * Draws the category icon of a stack's item, fitted to a square of IconSize, and hides itself when
 * there is nothing to draw.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The small category badge in a slot's corner.</summary>
public sealed class ItemCategoryIconWidgetView : UiBaseWidgetView
{
    public const float IconSize = 34f;

    public UiSprite? CategoryIcon { get; set; }

    public void ShowFor(ItemHolder holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        string key = holder.GetItem().CommonProperties.CategoryIcon;
        // An item without an icon key, or a view with no sprite assigned, hides the badge so that
        // an earlier stack's icon does not linger.
        if (string.IsNullOrEmpty(key) || CategoryIcon == null)
        {
            Hide();
            return;
        }

        SpriteHelpers.SetSprite(CategoryIcon, key);
        SpriteHelpers.FitSpriteSize(CategoryIcon, IconSize, IconSize);
        Show(null);
    }
}
