/*
 * Receives the selections and confirmed clicks of a SelectableList, by item text.
 */
namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

public interface ISelectableListListener
{
    void OnItemSelected(string text);

    void OnItemClicked(string text);
}
