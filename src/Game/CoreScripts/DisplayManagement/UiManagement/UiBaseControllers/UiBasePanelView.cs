namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

/// <summary>A panel: one instance per asset name, shown again when opened again.</summary>
public class UiBasePanelView : UiBaseRootView
{
}
