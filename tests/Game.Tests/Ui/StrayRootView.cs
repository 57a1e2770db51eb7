using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.Ui;

/// <summary>A root view of no known kind.</summary>
internal sealed class StrayRootView : UiBaseRootView
{
}
