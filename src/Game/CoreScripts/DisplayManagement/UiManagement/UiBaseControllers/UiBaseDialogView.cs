namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A dialog: a new instance on every open, counted as shown from its registration.</summary>
public class UiBaseDialogView : UiBaseRootView
{
}
