/*
 * Opens and closes views through the display manager of a UiBoot that each test creates and
 * disposes, then checks what is left behind. The evidence comes from the screen's view lists, the
 * hooks written to ViewJournal and the messages a MessageRecorder collects on the UI events topic.
 * Where only later steps matter, the journal is cleared or the recorder created after the setup
 * opens, so moving those lines changes what the asserts see. Checks on destroyed objects come
 * after a tick of the booted game.
 */
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.Platform;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.Ui;

/// <summary>Screens, panels and dialogs opened and closed by asset name through the game's display manager.</summary>
public sealed class ViewOpeningTests
{
    [Fact]
    public void The_game_play_screen_is_open_with_its_roots()
    {
        using var ui = new UiBoot();
        UiBaseScreenView screen = ui.Screen;

        Assert.Equal("GamePlayScreen", screen.GameObject.Name);
        Assert.Same(ui.Display.UiRoot!.GameObject, screen.Transform.Parent!.GameObject);
        Assert.Equal(new[] { "PanelsRoot", "FullScreenPanelsRoot", "DialogsRoot" }, new[] { screen.PanelsRoot!.Name, screen.FullScreenPanelsRoot!.Name, screen.DialogsRoot!.Name });
        Assert.NotNull(ui.Display.InterfaceCamera);
        Assert.NotNull(ui.Display.AtlasManager);
        Assert.True(screen.IsShown());
    }

    [Fact]
    public void A_panel_opened_the_first_time_is_initialised_registered_and_then_shown()
    {
        using var ui = new UiBoot();
        var parameters = new Dictionary<string, object> { ["k"] = 1 };

        RecordingPanelView panel = ui.OpenPanel(parameters: parameters);

        // The whole sequence is compared, so a missing, extra or reordered hook fails. HooksOf
        // filters by view, which keeps entries of the panel's child widgets out.
        Assert.Equal(new[] { "OnPreInit", "OnInit", "OnInitialized", "OnBeforeShow", "OnShow" }, ViewJournal.HooksOf(panel));
        // ViewRecorder sets this inside the OnBeforeShow hook by searching the screen's lists, so
        // it holds only if the panel was listed before that hook ran.
        Assert.True(panel.RegisteredBeforeShow);
        Assert.Same(parameters, panel.LastParameters);
        Assert.Equal(UiBoot.Panel, panel.ViewName);
        Assert.Same(ui.Screen, panel.Screen);
        Assert.Same(ui.Screen.PanelsRoot!.Transform, panel.Transform.Parent);
        Assert.True(panel.Shown && panel.IsShown() && panel.IsInitialized);
        Assert.Equal(new[] { panel }, ui.Screen.PanelViews);
        // A plain panel is listed in PanelViews only, whereas a dialog goes into both DialogViews
        // and OpenViews.
        Assert.Empty(ui.Screen.OpenViews);
    }

    [Fact]
    public void Opening_a_panel_again_shows_the_same_one_with_the_new_parameters()
    {
        using var ui = new UiBoot();
        RecordingPanelView first = ui.OpenPanel();
        // Hiding, unlike closing, keeps the panel listed, so the second open can return the same
        // instance. With the journal cleared below, a repeated init hook would show up in the
        // comparison.
        first.Hide();
        Assert.False(first.IsShown());
        ViewJournal.Clear();
        var again = new Dictionary<string, object> { ["again"] = true };

        RecordingPanelView second = ui.OpenPanel(parameters: again);

        Assert.Same(first, second);
        Assert.Equal(new[] { "OnBeforeShow", "OnShow" }, ViewJournal.HooksOf(second));
        Assert.Same(again, second.LastParameters);
        Assert.True(second.IsShown());
        Assert.Single(ui.Screen.PanelViews);
    }

    [Fact]
    public void Every_dialog_open_makes_a_new_registered_dialog_without_show_hooks()
    {
        using var ui = new UiBoot();
        var uiEvents = new MessageRecorder(Topic.UiEvents);

        RecordingDialogView a = ui.OpenDialog();
        RecordingDialogView b = ui.OpenDialog();

        Assert.NotSame(a, b);
        Assert.Equal(new[] { a, b }, ui.Screen.DialogViews);
        Assert.Equal(new UiBaseRootView[] { a, b }, ui.Screen.OpenViews);
        Assert.Equal(2, ui.Screen.GetDialogCount());
        // Dialogs end up shown although OnBeforeShow and OnShow do not run, so setup placed in
        // those hooks would be skipped for a dialog.
        Assert.All(new[] { a, b }, d => Assert.Equal(new[] { "OnPreInit", "OnInit", "OnInitialized" }, ViewJournal.HooksOf(d)));
        Assert.True(a.Shown && b.Shown);
        Assert.Same(ui.Screen.DialogsRoot!.Transform, a.Transform.Parent);
        Assert.Equal(new (string?, object?)[] { ("dialog_view_added", a), ("dialog_view_added", b) }, uiEvents.Messages);
    }

    [Fact]
    public void A_full_screen_panel_lives_under_the_panels_root_and_is_found_again()
    {
        using var ui = new UiBoot();
        RecordingFullScreenPanelView panel = ui.OpenFullScreen();

        // The screen also has a FullScreenPanelsRoot, but the parent here is PanelsRoot; only the
        // list, FullScreenPanelViews, separates the two kinds.
        Assert.Same(ui.Screen.PanelsRoot!.Transform, panel.Transform.Parent);
        Assert.Equal(new[] { panel }, ui.Screen.FullScreenPanelViews);
        Assert.Empty(ui.Screen.PanelViews);
        Assert.Same(panel, ui.OpenFullScreen());
        Assert.Single(ui.Screen.FullScreenPanelViews);
    }

    [Fact]
    public void Find_panel_prefers_the_plain_panel_of_a_name()
    {
        using var ui = new UiBoot();
        RecordingPanelView plain = ui.OpenPanel();
        // Sets up a name clash by hand: a copy of the full-screen asset is initialised under the
        // plain panel's name. Going through OpenPanel would only return the panel already open.
        // InitRootView is enough to list the copy, as the later lookup finds it without an AddView
        // call.
        GameObject copy = AssetResourcesManager.AddChildObject(ui.Screen.PanelsRoot!, UiBoot.FullScreenPanel)!;
        var fullScreen = copy.GetComponent<RecordingFullScreenPanelView>()!;
        fullScreen.InitRootView(UiBoot.Panel, ui.Screen, null);

        Assert.Same(plain, ui.Screen.FindPanel(UiBoot.Panel));
        // Taking the plain panel off the list lets the same lookup fall through to the full-screen
        // one.
        ui.Screen.RemoveView(plain);
        Assert.Same(fullScreen, ui.Screen.FindPanel(UiBoot.Panel));
        Assert.Null(ui.Screen.FindPanel("testpanel"));
    }

    [Fact]
    public void Closing_a_dialog_unregisters_it_then_destroys_its_widgets_last_to_first_then_itself()
    {
        using var ui = new UiBoot();
        RecordingDialogView dialog = ui.OpenDialog();
        var uiEvents = new MessageRecorder(Topic.UiEvents);
        ViewJournal.Clear();

        dialog.Close();
        // The second call must do nothing: a repeated removal would add another message or another
        // OnRelease to the exact lists below.
        dialog.Close();

        Assert.Empty(ui.Screen.DialogViews);
        Assert.Empty(ui.Screen.OpenViews);
        Assert.Equal(new (string?, object?)[] { ("dialog_view_removed", dialog) }, uiEvents.Messages);
        // ViewRecorder attaches the widget first and the button second, so releasing last to first
        // gives button, widget, then the dialog itself.
        Assert.Equal(new (UiBaseView, string)[] { (dialog.Button!, "OnRelease"), (dialog.Widget!, "OnRelease"), (dialog, "OnRelease") }, ViewJournal.Entries);
        ui.Boot.Tick();
        Assert.True(dialog.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Two ways to fail: the first name has no asset, the second loads an asset that lacks the view
    /// component. The second text names the panel type, so it can only come from the OpenPanel
    /// call; for the dialog just the null result and empty lists are checked.
    /// </summary>
    [Theory]
    [InlineData("NotAnAsset", "NotAnAsset not exist in path")]
    [InlineData(UiBoot.NoView, "TestNoView has no UiBasePanelView")]
    public void An_asset_that_gives_no_view_opens_nothing(string name, string error)
    {
        using var ui = new UiBoot();

        Assert.Null(ui.Display.OpenPanel(name, null));
        Assert.Null(ui.Display.OpenDialog(name, null));

        Assert.Contains(error, ui.Boot.Errors);
        Assert.Empty(ui.Screen.PanelViews);
        Assert.Empty(ui.Screen.DialogViews);
        // The tick lets any copy awaiting destruction go before the roots' children are counted.
        ui.Boot.Tick();
        Assert.Empty(ui.Screen.PanelsRoot!.Transform.Children);
        Assert.Empty(ui.Screen.DialogsRoot!.Transform.Children);
    }

    [Fact]
    public void Opening_a_screen_closes_every_view_of_the_old_one_first()
    {
        using var ui = new UiBoot();
        UiBaseScreenView old = ui.Screen;
        RecordingDialogView dialog = ui.OpenDialog();
        RecordingPanelView panel = ui.OpenPanel();
        var uiEvents = new MessageRecorder(Topic.UiEvents);

        // Uses the name of the screen already open: unlike a panel, a screen is not reused but
        // replaced by a new instance.
        UiBaseScreenView fresh = ui.Display.OpenScreen(DisplayManager.GAME_PLAY_SCREEN_NAME, null)!;

        Assert.NotSame(old, fresh);
        // Replacing a screen logs this text as an error in normal operation, so an empty error
        // list cannot be expected here.
        Assert.Contains("ManualDestroy of ScreenView", ui.Boot.Errors);
        Assert.Equal(new (string?, object?)[] { ("dialog_view_removed", dialog) }, uiEvents.Messages);
        Assert.Contains((panel, "OnRelease"), ViewJournal.Entries);
        Assert.Null(fresh.FindPanel(UiBoot.Panel));
        ui.Boot.Tick();
        Assert.True(old.GameObject.IsDestroyed && panel.GameObject.IsDestroyed && dialog.GameObject.IsDestroyed);
    }

    [Fact]
    public void Without_a_screen_panels_and_dialogs_do_not_open()
    {
        using var ui = new UiBoot();
        ui.Screen.CloseAll();
        // Asking for a screen asset that does not exist leaves no current screen, which is the
        // state the three asserts need.
        ui.Display.OpenScreen("NotAnAsset", null);

        Assert.Null(ui.Display.CurrentScreen());
        Assert.Null(ui.Display.OpenPanel(UiBoot.Panel, null));
        Assert.Null(ui.Display.OpenDialog(UiBoot.Dialog, null));
    }

    [Fact]
    public void A_view_of_no_known_kind_is_refused_by_the_screen()
    {
        using var ui = new UiBoot();
        var stray = new GameObject("Stray").AddComponent<StrayRootView>();

        ui.Screen.AddView(stray);
        ui.Screen.RemoveView(stray);

        // AddView and RemoveView log the same text, hence the repeated entry; the exact match also
        // rules out other errors since boot.
        Assert.Equal(new[] { "Unknown View Type OnAdd", "Unknown View Type OnAdd" }, ui.Boot.Errors);
        Assert.Empty(ui.Screen.OpenViews);
        Assert.Empty(ui.Screen.PanelViews);
    }
}
