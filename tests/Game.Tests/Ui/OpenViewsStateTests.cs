/*
 * Opens, hides and closes dialogs and panels on a started UI and reads the screen's state around
 * each tick. Control and full-screen mode are worked out when the screen refreshes during a tick,
 * not when a view opens or closes, so what counts is the set of views shown at that moment. A
 * MessageRecorder on the camera topic checks that a change of mode is announced once, and it is
 * made just before the changes it should hear.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.Ui;

/// <summary>The player's control and the full-screen mode as dialogs and full-screen panels come and go.</summary>
public sealed class OpenViewsStateTests
{
    [Fact]
    public void The_first_dialog_takes_control_and_the_last_to_close_gives_it_back_at_the_next_refresh()
    {
        using var ui = new UiBoot();
        RecordingDialogView a = ui.OpenDialog();
        RecordingDialogView b = ui.OpenDialog();
        // Opening alone changes nothing; the flag waits for the refresh in the next tick.
        Assert.False(ui.Screen.IsControlOff);

        ui.Boot.Tick();
        Assert.True(ui.Screen.IsControlOff);
        Assert.Equal(2, ui.Screen.ShownCount);

        a.Close();
        ui.Boot.Tick();
        // One dialog is still open, so closing the other must not give control back.
        Assert.True(ui.Screen.IsControlOff);

        b.Close();
        // Closing is deferred like opening: control stays off until the tick below.
        Assert.True(ui.Screen.IsControlOff);
        ui.Boot.Tick();
        Assert.False(ui.Screen.IsControlOff);
        Assert.Equal(0, ui.Screen.ShownCount);
    }

    [Fact]
    public void A_dialog_opened_and_closed_in_one_frame_never_takes_control()
    {
        using var ui = new UiBoot();
        // Both changes fall between two refreshes, so the refresh finds no dialog to count.
        ui.OpenDialog().Close();

        ui.Boot.Tick();

        Assert.False(ui.Screen.IsControlOff);
    }

    [Fact]
    public void Plain_panels_never_take_control()
    {
        using var ui = new UiBoot();
        ui.OpenPanel();
        ui.OpenPanel(UiBoot.PanelB);

        ui.Boot.Tick();

        Assert.False(ui.Screen.IsControlOff);
        Assert.Equal(0, ui.Screen.ShownCount);
    }

    [Fact]
    public void The_shown_flag_counts_not_the_root_object()
    {
        using var ui = new UiBoot();
        // This dialog reports that it is not shown even after opening, yet the refresh below has
        // to count it.
        RecordingDialogView savedHidden = ui.OpenDialog(UiBoot.HiddenDialog);
        Assert.False(savedHidden.IsShown());

        ui.Boot.Tick();
        Assert.True(ui.Screen.IsControlOff);

        savedHidden.Hide();
        ui.Boot.Tick();
        Assert.False(ui.Screen.IsControlOff);
        // Hide takes the dialog out of the count but leaves it registered; only its shown state
        // has changed.
        Assert.Single(ui.Screen.DialogViews);
    }

    [Fact]
    public void A_full_screen_panel_shown_over_a_dialog_switches_the_mode_on_once()
    {
        using var ui = new UiBoot();
        var camera = new MessageRecorder(Topic.Camera);
        ui.OpenDialog();
        ui.Boot.Tick();
        // A dialog takes control without touching the full-screen mode, so the camera hears
        // nothing.
        Assert.Empty(camera.Messages);

        RecordingFullScreenPanelView map = ui.OpenFullScreen();
        // Three refreshes with the same views must give one message, not three.
        ui.Boot.Tick(3);

        Assert.True(ui.Screen.IsControlOff && ui.Screen.IsFullScreenMode);
        Assert.Equal(new (string?, object?)[] { ("FullScreenPanelMode", true) }, camera.Messages);

        map.Close();
        ui.Boot.Tick();
        Assert.False(ui.Screen.IsFullScreenMode);
        // The dialog under the map is still open and keeps control off, although the full-screen
        // mode has ended.
        Assert.True(ui.Screen.IsControlOff);
        Assert.Equal(new (string?, object?)[] { ("FullScreenPanelMode", true), ("FullScreenPanelMode", false) }, camera.Messages);
    }

    // A dialog closing while a map opens leaves the count unchanged, yet the map must switch the HUD off;
    // and a map hiding while a dialog opens must switch it back on.
    [Fact]
    public void A_dialog_closing_as_a_full_screen_panel_opens_in_the_same_frame_switches_the_mode_on()
    {
        using var ui = new UiBoot();
        var camera = new MessageRecorder(Topic.Camera);
        RecordingDialogView dialog = ui.OpenDialog();
        ui.Boot.Tick();

        dialog.Close();
        ui.OpenFullScreen();
        ui.Boot.Tick();

        // The count was 1 before the tick too, so the mode cannot be derived from a change in the
        // count.
        Assert.Equal(1, ui.Screen.ShownCount);
        Assert.True(ui.Screen.IsControlOff);
        Assert.True(ui.Screen.IsFullScreenMode);
        Assert.Equal(new (string?, object?)[] { ("FullScreenPanelMode", true) }, camera.Messages);
    }

    [Fact]
    public void A_full_screen_panel_hiding_as_a_dialog_opens_in_the_same_frame_switches_the_mode_off()
    {
        using var ui = new UiBoot();
        RecordingFullScreenPanelView map = ui.OpenFullScreen();
        ui.Boot.Tick();
        Assert.True(ui.Screen.IsFullScreenMode);
        // Made after the map has switched the mode on, so the list below holds just the message
        // that switches it off.
        var camera = new MessageRecorder(Topic.Camera);

        map.Hide();
        ui.OpenDialog();
        ui.Boot.Tick();

        Assert.True(ui.Screen.IsControlOff);
        Assert.False(ui.Screen.IsFullScreenMode);
        Assert.Equal(new (string?, object?)[] { ("FullScreenPanelMode", false) }, camera.Messages);
        Assert.Single(ui.Screen.FullScreenPanelViews);
    }

    [Fact]
    public void The_open_views_list_holds_dialogs_and_full_screen_panels_in_registration_order()
    {
        using var ui = new UiBoot();
        RecordingDialogView d = ui.OpenDialog();
        ui.OpenPanel();
        RecordingFullScreenPanelView f = ui.OpenFullScreen();

        // The plain panel opened between the two is left out, and the others keep their order.
        Assert.Equal(new UiBaseRootView[] { d, f }, ui.Screen.OpenViews);
    }
}
