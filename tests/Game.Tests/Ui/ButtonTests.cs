/*
 * Opens a test panel through UiBoot, sends touches to its button and reads what the button, the
 * view journal or the log recorded. UiInput.Tap addresses a button by path and throws when it is
 * covered or blocked, while TouchAt sends raw touches to a screen position and lets them land on
 * whatever is on top. The tests tick three frames after a touch before they read the results.
 * Callbacks are therefore set before the touch they should see.
 */
using System.Numerics;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.Ui;

/// <summary>Buttons on real views, tapped through the toolkit's hit-testing.</summary>
public sealed class ButtonTests
{
    private const string ButtonPath = "UiRoot/GamePlayScreen/PanelsRoot/TestPanel/Content/Button";

    [Fact]
    public void A_tap_presses_releases_and_clicks_with_the_hook_before_the_callback()
    {
        using var ui = new UiBoot();
        RecordingButton button = ui.OpenPanel().Button!;
        var calls = new List<string>();
        // The callback writes down how many OnClick hooks have been journalled by the time it
        // runs. The expected "click:1" shows that the hook came first; "click:0" would mean the
        // callback did.
        button.SetClickAction(() => calls.Add("click:" + ViewJournal.Entries.Count(e => e.Hook == "OnClick")));
        button.SetPressAction(pressed => calls.Add("press:" + pressed));

        UiInput.Tap(ui.Engine, ButtonPath);
        ui.Boot.Tick(3);

        Assert.Equal(new[] { "press:True", "press:False", "click:1" }, calls);
    }

    [Fact]
    public void The_click_hook_runs_without_a_callback_and_a_new_callback_replaces_the_old()
    {
        using var ui = new UiBoot();
        RecordingButton button = ui.OpenPanel().Button!;
        int first = 0;
        int second = 0;
        // This tap happens while no callback is set. It must still reach the hook, which is why
        // two hooks are counted below for a single callback run.
        UiInput.Tap(ui.Engine, ButtonPath);
        ui.Boot.Tick(3);
        button.SetClickAction(() => first++);
        button.SetClickAction(() => second++);

        UiInput.Tap(ui.Engine, ButtonPath);
        ui.Boot.Tick(3);

        Assert.Equal(2, ViewJournal.Entries.Count(e => e.Hook == "OnClick"));
        Assert.Equal((0, 1), (first, second));
    }

    // The dialog's full-size blocker sits at depth 0, under the panel's button at 10, until the dialog is opened above
    // the other UI with a depth of 5002.
    [Theory]
    [InlineData(null, 1)]
    [InlineData(5002, 0)]
    public void Touches_go_to_the_topmost_object_by_depth(int? depth, int clicks)
    {
        using var ui = new UiBoot();
        RecordingButton button = ui.OpenPanel().Button!;
        int clicked = 0;
        button.SetClickAction(() => clicked++);
        // A null argument leaves the dialog at its own depth. With 5002 the blocker lies over the
        // button and takes the touch.
        ui.OpenDialog(UiBoot.BlockerDialog, depth is int d ? new Dictionary<string, object> { ["depth"] = d } : null);

        // Tap cannot be used here, because it throws on a covered button before any touch shows
        // who receives it.
        TouchAt(ui, button.GameObject);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_closed_dialog_stops_covering_the_button()
    {
        using var ui = new UiBoot();
        RecordingButton button = ui.OpenPanel().Button!;
        int clicked = 0;
        button.SetClickAction(() => clicked++);
        RecordingDialogView dialog = ui.OpenDialog(UiBoot.BlockerDialog, new Dictionary<string, object> { ["depth"] = 5002 });
        var covered = Assert.Throws<InvalidOperationException>(() => UiInput.Tap(ui.Engine, ButtonPath));
        Assert.Contains("covered by UiRoot/GamePlayScreen/DialogsRoot/TestBlockerDialog/Content/Blocker", covered.Message);

        // The same tap that threw above has to succeed after the close and one tick.
        dialog.Close();
        ui.Boot.Tick();
        UiInput.Tap(ui.Engine, ButtonPath);
        ui.Boot.Tick(3);

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void Custom_button_elements_are_checked_once_and_looked_up_by_their_first_entry()
    {
        using var ui = new UiBoot();
        RecordingPanelView panel = ui.OpenPanel();
        UiLabel label = panel.Button!.GetElement<UiLabel>(ButtonElementType.MainLabel)!;
        var go = new GameObject("Odd");
        var button = go.AddComponent<UiButtonCustom>();
        // Two faults are set up: IconSprite has two entries, the first a label and the second a
        // sprite, and MainLabel has no widget.
        button.ButtonElements = new List<ButtonElement>
        {
            new() { ElementType = ButtonElementType.IconSprite, Widget = label },
            new() { ElementType = ButtonElementType.IconSprite, Widget = panel.Button.GetElement<UiSprite>(ButtonElementType.BackgroundSprite) },
            new() { ElementType = ButtonElementType.MainLabel },
        };

        // Initialising reports one error for each faulty element type, in the order of the list.
        // The log is then cleared so that later checks see only what the lookups add.
        button.InitWidget(panel, null);
        Assert.Equal(new[] { "Error in set of button elements of type IconSprite on Odd", "Error in set of button elements of type MainLabel on Odd" }, ui.Boot.Errors);
        ui.Boot.ClearLog();

        // The second IconSprite entry is a sprite and would fit, but the lookup stops at the
        // first, a label, and gives null without logging. A type with no entry at all gives null
        // and an error.
        Assert.Null(button.GetElement<UiSprite>(ButtonElementType.IconSprite));
        Assert.Empty(ui.Boot.Errors);
        Assert.Null(button.GetElement<UiSprite>(ButtonElementType.OutlineSprite));
        Assert.Equal(new[] { "No button elements of type OutlineSprite on Odd" }, ui.Boot.Errors);
        Assert.Same(go, button.GetRootObject());
        Assert.Same(label, panel.Button.GetElement<UiLabel>(ButtonElementType.MainLabel));
    }

    [Fact]
    public void An_error_state_blocks_the_button_and_a_safe_action_state_frees_it_again()
    {
        using var ui = new UiBoot();
        RecordingButton custom = ui.OpenPanel().Button!;
        // The state component sits on the same object as the recording button, so its states act
        // on the button that is tapped. Its background sprite has to be handed over by hand.
        var button = custom.GameObject.AddComponent<UiBackgroundAndLabelButton>();
        button.BackgroundSprite = custom.GetElement<UiSprite>(ButtonElementType.BackgroundSprite);
        int clicked = 0;
        custom.SetClickAction(() => clicked++);

        button.SetErrorState();
        Assert.Equal(ColorSchemesManager.GetColor("button_line_error"), button.BackgroundSprite!.Color);
        Assert.Throws<InvalidOperationException>(() => UiInput.Tap(ui.Engine, ButtonPath));

        // The safe action state must undo the block as well as change the colour. The final count
        // of 1 shows that only the second tap reached the callback.
        button.SetSafeActionState();
        UiInput.Tap(ui.Engine, ButtonPath);
        ui.Boot.Tick(3);

        Assert.Equal(ColorSchemesManager.GetColor("button_line_safe_action"), button.BackgroundSprite.Color);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void Element_buttons_without_a_collider_warn_when_activated()
    {
        using var ui = new UiBoot();
        var go = new GameObject("Bare");
        go.AddComponent<UiBackgroundIconLabelButton>();
        var controller = go.AddComponent<ButtonController>();
        // The object has neither a collider nor a background sprite. Both lacks are reported as
        // warnings, in this order, and neither one throws.
        controller.SetBackgroundColor(Color.White);

        Assert.Equal(new[] { "Button Bare have no collider", "Background sprite is null" }, ui.Boot.Log.Where(l => l.Type == LogType.Warning).Select(l => l.Message));
        Assert.Same(go, controller.GetComponent<UiBaseButtonController>()!.GetButtonObject());
        Assert.Null(go.GetComponent<UiBackgroundIconLabelButton>()!.GetMainLabel());
    }

    /// <summary>
    /// Touches the centre of an object's hit rectangle without checking what lies over it. The
    /// rectangle is read after a Refresh because the caller may have just opened a dialog without
    /// ticking.
    /// </summary>
    private static void TouchAt(UiBoot ui, GameObject target)
    {
        UiRenderSystem render = UiRenderSystem.For(ui.Engine);
        render.Refresh();
        Assert.True(render.TryGetHitRect(target, out Rect rect));
        // The rectangle measures Y from the opposite edge to touches, so it is flipped: on a
        // screen 720 high, a centre at 100 becomes a touch at 620.
        var at = new Vector2(rect.Center.X, ui.Engine.Input.ScreenSize.Y - rect.Center.Y);
        UiInput input = UiInput.For(ui.Engine);
        input.Inject(new Touch(UiInput.InjectedFinger, at, Vector2.Zero, TouchPhase.Began));
        input.Inject(new Touch(UiInput.InjectedFinger, at, Vector2.Zero, TouchPhase.Ended));
        ui.Boot.Tick(3);
    }
}
