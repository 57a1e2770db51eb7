namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A dialog: a new instance on every open, counted as shown from its registration.</summary>
public class UiBaseDialogView : UiBaseRootView
{
    /// <summary>The back key (Escape) on the topmost dialog: it goes the way its cancel or back button goes.</summary>
    public virtual void OnBackKey() => Close();
}
