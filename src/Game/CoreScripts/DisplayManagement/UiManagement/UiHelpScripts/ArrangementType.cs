/*
 * Gives the two layout directions fixed numeric values, 0 and 1.
 */
namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

public enum ArrangementType
{
    Horizontal = 0,
    Vertical = 1,
}
