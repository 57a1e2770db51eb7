namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A panel that covers the game: while one is shown the player's view is switched off.</summary>
public class UiFullScreenPanelView : UiBasePanelView
{
}
