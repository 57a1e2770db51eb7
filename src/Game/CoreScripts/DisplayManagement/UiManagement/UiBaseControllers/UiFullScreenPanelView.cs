namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A panel that covers the game: while one is shown the player's view is switched off.</summary>
public class UiFullScreenPanelView : UiBasePanelView
{
    /// <summary>The back key with no dialog above the panel: it goes as its close button takes it away. False when the
    /// panel has no way out of its own (a loader, the crossing's map), so the key asks to leave as on the island.</summary>
    public virtual bool OnBackKey()
    {
        Hide();
        return true;
    }
}
