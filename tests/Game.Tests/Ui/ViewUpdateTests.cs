/*
 * Ticks the booted game and reads the OnUpdate entries in ViewJournal to learn which views were
 * updated and in what order. Each test opens its views first and clears the journal just before
 * the step it measures, otherwise the hooks from opening would be counted too. Further tests cover
 * widget depths, attaching a widget twice and closing a view whose widgets are already gone.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>What a frame updates, in which order, and what depth a view is drawn at.</summary>
public sealed class ViewUpdateTests
{
    [Fact]
    public void Dialogs_then_panels_then_full_screen_panels_update_last_to_first_each_after_its_widgets()
    {
        using var ui = new UiBoot();
        RecordingPanelView a = ui.OpenPanel(UiBoot.Panel);
        RecordingPanelView b = ui.OpenPanel(UiBoot.PanelB);
        RecordingFullScreenPanelView f = ui.OpenFullScreen();
        RecordingDialogView d1 = ui.OpenDialog();
        RecordingDialogView d2 = ui.OpenDialog();
        ViewJournal.Clear();

        ui.Boot.Tick();

        // Within a view: its child widgets from the last attached (the button) to the first, then the view.
        var expected = new List<UiBaseView>();
        // Opened as a, b, f, d1, d2. Each kind runs in reverse of its opening order, dialogs
        // first, which gives d2, d1, then b, a, then f.
        foreach (UiBaseView view in new UiBaseView[] { d2, d1, b, a, f })
        {
            expected.Add(view.ChildViews[1]);
            expected.Add(view.ChildViews[0]);
            expected.Add(view);
        }

        Assert.Equal(expected, ViewJournal.Entries.Where(e => e.Hook == "OnUpdate").Select(e => e.View));
    }

    [Fact]
    public void A_hidden_view_updates_neither_itself_nor_its_active_widgets()
    {
        using var ui = new UiBoot();
        RecordingPanelView panel = ui.OpenPanel();
        panel.Hide();
        // The widget still counts as shown, so the missing updates must come from its hidden
        // parent and not from its own state.
        Assert.True(panel.Widget!.IsShown());
        ViewJournal.Clear();

        ui.Boot.Tick();

        Assert.DoesNotContain(ViewJournal.Entries, e => e.Hook == "OnUpdate");
    }

    [Fact]
    public void A_hidden_screen_updates_nothing_and_does_not_refresh()
    {
        using var ui = new UiBoot();
        ui.Screen.GameObject.SetActive(false);
        ui.OpenPanel();
        ui.OpenDialog();
        ViewJournal.Clear();

        ui.Boot.Tick();

        Assert.Empty(ViewJournal.Entries);
        Assert.False(ui.Screen.IsControlOff);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(5002, 5002)]
    public void The_depth_parameter_raises_every_depth_under_the_view(int? depth, int raise)
    {
        using var ui = new UiBoot();
        var parameters = depth is int d ? new Dictionary<string, object> { ["depth"] = d } : null;

        RecordingDialogView dialog = ui.OpenDialog(parameters: parameters);

        int[] depths = dialog.GetComponentsInChildren<UiWidget>(true).Select(w => w.Depth).ToArray();
        // The widgets' own depths are 1, 2, 10 and 11. A depth of 5002 is added to each, giving
        // 5003, 5004, 5012 and 5013, so their relative order is kept; without parameters nothing
        // is added.
        Assert.Equal(new[] { 1 + raise, 2 + raise, 10 + raise, 11 + raise }, depths);
    }

    [Fact]
    public void A_widget_attached_twice_keeps_its_first_parent()
    {
        using var ui = new UiBoot();
        RecordingPanelView first = ui.OpenPanel(UiBoot.Panel);
        RecordingPanelView other = ui.OpenPanel(UiBoot.PanelB);
        RecordingWidgetView widget = first.Widget!;

        // The second call logs an error and leaves both the parent and the other panel's child
        // list as they were.
        widget.InitWidget(other, null);

        Assert.Contains("BaseWidgetView already initialized ", ui.Boot.Errors);
        Assert.Same(first, widget.ParentView);
        Assert.DoesNotContain(widget, other.ChildViews);
    }

    [Fact]
    public void A_destroyed_widget_is_skipped_when_its_view_is_destroyed()
    {
        using var ui = new UiBoot();
        RecordingPanelView panel = ui.OpenPanel();
        // The children go by two routes: the button through DestroyWidget, the widget by
        // destroying its game object directly. The tick completes this before the journal is
        // cleared, so only the panel's own OnRelease may follow.
        panel.Button!.DestroyWidget();
        GameObject.Destroy(panel.Widget!.GameObject);
        ui.Boot.Tick();
        ViewJournal.Clear();

        panel.Close();

        Assert.Equal(new[] { "OnRelease" }, ViewJournal.Entries.Select(e => e.Hook));
        Assert.Empty(ui.Screen.PanelViews);
    }
}
