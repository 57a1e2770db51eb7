/*
 * Tags a tooltip with its kind, which UIbaseTooltip.SetModel stores.
 */
namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.Tooltips;

public enum UiTooltipType
{
    ItemHolderTooltip = 0,
}
