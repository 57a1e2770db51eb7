using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.Ui;

/// <summary>A test panel that journals its hooks and attaches its widget and button when initialised.</summary>
[RecordsViewHooks]
internal sealed partial class RecordingPanelView : UiBasePanelView;
