/*
 * Lets the player flip the right-hand area between two modes whose state UiPlayerInventoryPanel
 * owns. Bind stores that panel and hooks the button; a click sets the panel's other mode, and
 * Refresh then redraws title, icon and button from the panel. Refresh must also be called when the
 * panel changes mode by itself.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The title of the right-hand area and the button that switches it between the inbox and the custom panel.</summary>
public sealed class UiPlayerInventoryModeSelectorView : UiBaseWidgetView
{
    private UiPlayerInventoryPanel? owner;

    public GameObject? ChangeModeButton { get; set; }

    public UiSprite? ChangeModeIcon { get; set; }

    public UiLabel? TitleLabel { get; set; }

    /// <summary>
    /// Each call adds another click handler, so bind once per view.
    /// </summary>
    public void Bind(UiPlayerInventoryPanel panel)
    {
        owner = panel;
        if (ChangeModeButton != null)
        {
            UiEventListener.Get(ChangeModeButton).Click += _ => OnClick();
        }
    }

    public void Refresh()
    {
        if (owner == null)
        {
            return;
        }

        // The icon shows where a click leads, while the title below names the current view.
        CustomViewData? other = owner.GetViewData(owner.GetOtherMode());
        if (ChangeModeIcon != null && other != null)
        {
            SpriteHelpers.SetSprite(ChangeModeIcon, other.Icon);
        }

        ChangeModeButton?.SetActive(owner.GetOtherMode() != owner.Mode);
        if (TitleLabel != null)
        {
            CustomViewData? current = owner.GetViewData(owner.Mode);
            TitleLabel.Text = current == null ? string.Empty : Localization.Get(current.LocalizedTitle);
        }
    }

    /// <summary>Without a custom panel there is nothing to switch to.</summary>
    public void OnClick()
    {
        if (owner != null && owner.GetOtherMode() != owner.Mode)
        {
            // The mode changes first because Refresh reads it back.
            owner.SetMode(owner.GetOtherMode());
            Refresh();
        }
    }
}
