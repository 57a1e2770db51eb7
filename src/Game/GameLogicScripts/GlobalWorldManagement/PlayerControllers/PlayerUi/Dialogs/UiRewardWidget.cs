/*
 * Writes one reward into its widget: Set formats the count independently of the device's culture
 * and sets the sprite for the icon key, skipping a label or icon that is not assigned.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.Dialogs;

/// <summary>"RewardItem": one reward of a level-up, its picture and its amount.</summary>
public sealed class UiRewardWidget : UiBaseWidgetView
{
    public UiLabel? CountLabel { get; set; }

    public UiSprite? Icon { get; set; }

    public void Set(string iconKey, int count)
    {
        if (CountLabel != null)
        {
            CountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        }

        if (Icon != null)
        {
            SpriteHelpers.SetSprite(Icon, iconKey);
        }
    }
}
