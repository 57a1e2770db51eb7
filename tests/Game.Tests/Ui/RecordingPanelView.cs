using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.Ui;

/// <summary>A test view that journals its hooks and attaches its widget and button when initialised.</summary>
internal sealed class RecordingPanelView : UiBasePanelView
{
    public RecordingWidgetView? Widget { get; set; }

    public RecordingButton? Button { get; set; }

    public Dictionary<string, object>? LastParameters { get; private set; }

    /// <summary>Whether the screen listed the view when its first show hook ran.</summary>
    public bool RegisteredBeforeShow { get; private set; }

    protected override void OnPreInit()
    {
        base.OnPreInit();
        ViewJournal.Add(this, "OnPreInit");
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        LastParameters = parameters;
        ViewJournal.Add(this, "OnInit");
    }

    protected override void OnInitialized()
    {
        Widget?.InitWidget(this, null);
        Button?.InitWidget(this, null);
        ViewJournal.Add(this, "OnInitialized");
    }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        LastParameters = parameters;
        RegisteredBeforeShow = Screen != null && (Screen.OpenViews.Contains(this) || Screen.PanelViews.Any(p => ReferenceEquals(p, this)));
        ViewJournal.Add(this, "OnBeforeShow");
    }

    protected override void OnShow() => ViewJournal.Add(this, "OnShow");

    protected override void OnHide() => ViewJournal.Add(this, "OnHide");

    protected override void OnUpdate(float dt) => ViewJournal.Add(this, "OnUpdate");

    protected override void OnRelease() => ViewJournal.Add(this, "OnRelease");
}
