/*
 * Draws one craftable item as a list cell and reports clicks on it. SetClickHandler wires the cell
 * once, Bind points it at an item and sets the icon, and Refresh derives the colours, accent and
 * selected frame from the player's level and the selection. Bind leaves those state visuals alone,
 * so call Refresh after it, or a reused cell keeps the look of its previous item.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>One craftable item in the craft panel's list: its icon, greyed below the level it needs, an accent
/// while it waits to be unlocked, and the selected frame.</summary>
public sealed class UiCraftableItemSlotView : UiBaseWidgetView
{
    public UiSprite? BackgroundSprite { get; set; }

    public UiSprite? BackgroundSpriteSelected { get; set; }

    public UiSprite? IconSprite { get; set; }

    public GameObject? AccentIcon { get; set; }

    public CraftableItem? Item { get; private set; }

    public bool Selected { get; private set; }

    /// <summary>Set once per cell: the cell is rebound to other items as the list scrolls.</summary>
    public void SetClickHandler(Action<CraftableItem> onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        // The lambda reads Item at click time, so one subscription serves later bindings too; a
        // second call would add another handler and report each click twice.
        UiEventListener.Get(GameObject).Click += _ =>
        {
            if (Item != null)
            {
                onClick(Item);
            }
        };
    }

    public void Bind(CraftableItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        if (IconSprite != null)
        {
            SpriteHelpers.SetSprite(IconSprite, item.Item.CommonProperties.Icon);
        }
    }

    public void Refresh(int playerLevel, CraftableItem? selected)
    {
        if (Item == null)
        {
            return;
        }

        bool belowLevel = playerLevel < Item.LevelRequirement;
        // With a requirement of 5, level 4 keeps the accent hidden even if the item is not
        // unlocked; level 5 shows it until Unlocked is true.
        AccentIcon?.SetActive(!belowLevel && !Item.Unlocked);
        if (BackgroundSprite != null)
        {
            BackgroundSprite.Color = ColorSchemesManager.GetColor(belowLevel ? ColorSchemeKeys.CraftItemBackgroundLocked : ColorSchemeKeys.CraftItemBackgroundUnlocked);
        }

        if (IconSprite != null)
        {
            IconSprite.Color = belowLevel ? ColorSchemesManager.GetColor(ColorSchemeKeys.CraftItemIconDisabled) : Color.White;
        }

        // Compared by reference: an equal copy does not count as selected, and null selects
        // nothing.
        Selected = ReferenceEquals(Item, selected);
        BackgroundSpriteSelected?.GameObject.SetActive(Selected);
    }
}
