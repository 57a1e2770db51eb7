using System.Runtime.CompilerServices;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.Ui;

/// <summary>
/// What the recording panel, full-screen panel and dialog keep of their hooks: each hook journalled, the last
/// parameters, and whether the screen listed the view by its first show hook.
/// </summary>
internal sealed class ViewRecorder(UiBaseRootView view)
{
    public Dictionary<string, object>? LastParameters { get; private set; }

    /// <summary>Whether the screen listed the view when its first show hook ran.</summary>
    public bool RegisteredBeforeShow { get; private set; }

    public void Hook([CallerMemberName] string hook = "") => ViewJournal.Add(view, hook);

    public void Init(Dictionary<string, object>? parameters)
    {
        LastParameters = parameters;
        Hook("OnInit");
    }

    /// <summary>Attaches the widget and button, as a real view does once initialised.</summary>
    public void Initialized(RecordingWidgetView? widget, RecordingButton? button)
    {
        widget?.InitWidget(view, null);
        button?.InitWidget(view, null);
        Hook("OnInitialized");
    }

    public void BeforeShow(Dictionary<string, object>? parameters)
    {
        LastParameters = parameters;
        UiBaseScreenView? screen = view.Screen;
        RegisteredBeforeShow = screen != null && (screen.OpenViews.Contains(view) || screen.PanelViews.Any(p => ReferenceEquals(p, view)));
        Hook("OnBeforeShow");
    }
}

/// <summary>
/// Makes a view a recording test view: its hooks are forwarded to a <see cref="ViewRecorder"/>. The overrides are
/// written at build time, because the display tells a panel, a full-screen panel and a dialog apart by base class.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class RecordsViewHooksAttribute : Attribute;
