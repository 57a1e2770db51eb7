/*
 * Logs its init, show, hide and release callbacks in Heard in the order they arrive and keeps the
 * parameters it was given, so a test can check how its host drives it.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.InventoryScreen;

/// <summary>A custom panel of the inventory screen that notes what the screen tells it.</summary>
internal sealed class RecordingCustomPanel : UiBaseWidgetView
{
    public List<string> Heard { get; } = new();

    public Dictionary<string, object>? InitParameters { get; private set; }

    public Dictionary<string, object>? ShowParameters { get; private set; }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        InitParameters = parameters;
        Heard.Add("init");
    }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        // A show without parameters leaves the earlier ones standing, so ShowParameters holds the
        // last non-null set.
        if (parameters != null)
        {
            ShowParameters = parameters;
        }

        Heard.Add("show");
    }

    protected override void OnHide() => Heard.Add("hide");

    protected override void OnRelease() => Heard.Add("release");
}
