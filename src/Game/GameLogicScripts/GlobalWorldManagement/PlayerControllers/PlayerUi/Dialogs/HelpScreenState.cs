namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.Dialogs;

/// <summary>Where the topic help dialog stands: its categories, one category's topics, or one topic's content.</summary>
public enum HelpScreenState
{
    Categories = 0,
    Items = 1,
    SelectedItem = 2,
}
