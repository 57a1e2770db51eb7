/*
 * Checks how touches become UI events: which widget receives them, clipping, clicks against long
 * presses, drag and drop, extra listeners, and the errors of UiInput.Tap. Each test builds a
 * UiScene, places Recorder buttons on it and ticks once before the first touch. It then sends
 * touch phases, or a Tap by object path, and compares the recorded lines, whose order is part of
 * what is tested.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

public sealed class UiInputTests
{
    /// <summary>Depths of the two buttons, then of their panels (-1: no panel, both directly under the root).</summary>
    [Theory]
    [InlineData(0, 1, -1, -1, "Top")]
    [InlineData(5, 1, -1, -1, "Bottom")]
    [InlineData(0, 0, -1, -1, "Top")]
    [InlineData(9, 0, 0, 1, "Top")]
    [InlineData(0, 9, 1, 0, "Bottom")]
    [InlineData(9, 0, 0, 0, "Top")]
    public void The_topmost_of_two_overlapping_buttons_gets_the_tap(int bottomDepth, int topDepth, int bottomPanel, int topPanel, string winner)
    {
        // Between buttons without panels the higher depth wins, 5 over 1, and a tie goes to the
        // later one. With panels, the panel decides first: depth 9 in panel 0 loses to depth 0 in
        // panel 1. It loses even when both panels have depth 0, because the later panel wins the
        // tie and button depths are not compared across panels.
        using var ui = new UiScene();
        var events = new List<string>();
        Recorder bottom = ui.Button("Bottom", Panel(ui, "BottomPanel", bottomPanel), 0f, 0f, 200f, 200f, bottomDepth);
        Recorder top = ui.Button("Top", Panel(ui, "TopPanel", topPanel), 50f, 50f, 200f, 200f, topDepth);
        bottom.Events = events;
        top.Events = events;
        // Lets the new widgets go through a frame before a touch is aimed at them.
        ui.Tick();

        ui.Touch(new Vector2(50f, 50f), TouchPhase.Began);
        ui.Touch(new Vector2(50f, 50f), TouchPhase.Ended);

        Assert.Equal(new[] { winner + ":press", winner + ":release", winner + ":click" }, events);
    }

    [Fact]
    public void A_tap_outside_a_clipping_panel_does_not_reach_its_hidden_children()
    {
        using var ui = new UiScene();
        var panelObject = new GameObject("List", ui.Root.Transform);
        UiPanel panel = panelObject.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        panel.ClipRegion = new Vector4(0f, 0f, 200f, 200f);
        // The item at y = 300 is active and would take the tap but for the panel's clip region.
        Recorder item = ui.Button("Item", panelObject.Transform, 0f, 300f);
        ui.Tick();

        ui.Touch(new Vector2(0f, 300f), TouchPhase.Began);
        ui.Touch(new Vector2(0f, 300f), TouchPhase.Ended);

        Assert.Empty(item.Events);
        // Tap refuses a clipped widget with an exception, so a test script cannot miss its target
        // unnoticed.
        Assert.Contains("is not shown on screen", Assert.Throws<InvalidOperationException>(() => UiInput.Tap(ui.Engine, "UiRoot/List/Item")).Message);
    }

    [Theory]
    [InlineData(0.3f, "B:press,B:release,B:click")]
    [InlineData(0.7f, "B:press,B:long,B:release")]
    public void A_still_hold_clicks_when_short_and_long_presses_when_long(float seconds, string expected)
    {
        using var ui = new UiScene();
        Recorder button = ui.Button("B");
        ui.Tick();

        ui.Touch(Vector2.Zero, TouchPhase.Began);
        // The limit for a long press lies between the two durations tried. Once a long press has
        // fired, the release no longer gives a click.
        ui.Hold(Vector2.Zero, seconds);
        ui.Touch(Vector2.Zero, TouchPhase.Ended);

        Assert.Equal(expected, string.Join(",", button.Events));
    }

    [Fact]
    public void A_drag_ends_before_the_release_and_drops_on_the_object_under_the_finger()
    {
        using var ui = new UiScene();
        var events = new List<string>();
        Recorder source = ui.Button("Source", x: -200f);
        Recorder slot = ui.Button("Slot", x: 200f);
        source.Events = events;
        slot.Events = events;
        ui.Tick();

        ui.Touch(new Vector2(-200f, 0f), TouchPhase.Began);
        // Twenty moves of 20 units carry the finger from the source to the slot. Recorder folds
        // the repeated drag callbacks into one line.
        for (float x = -180f; x <= 200f; x += 20f)
        {
            ui.Touch(new Vector2(x, 0f), TouchPhase.Moved);
        }

        ui.Touch(new Vector2(200f, 0f), TouchPhase.Ended);

        // The slot gets its drop after the drag ends and before the source hears the release, and
        // there is no click after a drag. The slot must still be the hovered object during that
        // release.
        Assert.Equal(new[] { "Source:press", "Source:dragstart", "Source:drag", "Source:dragend", "Slot:drop Source", "Source:release" }, events);
        Assert.Equal(slot.GameObject, source.HoveredAtRelease);
    }

    [Fact]
    public void A_release_away_from_the_pressed_object_does_not_click()
    {
        using var ui = new UiScene();
        Recorder button = ui.Button("B");
        ui.Tick();

        ui.Touch(Vector2.Zero, TouchPhase.Began);
        ui.Touch(new Vector2(5f, 0f), TouchPhase.Moved);
        // Added to the input directly, so the position has to be converted to screen coordinates
        // here. The finger is just 5 units from where it pressed; what sets this apart from a tap
        // is the Canceled phase, which brings a release but no click.
        ui.Engine.Input.AddTouch(new Touch(0, ui.Root.RootToScreen(new Vector2(5f, 0f)), Vector2.Zero, TouchPhase.Canceled));
        ui.Tick();

        Assert.Equal("B:press,B:release", string.Join(",", button.Events));
    }

    [Fact]
    public void Listeners_added_by_other_code_hear_clicks_alongside_the_object_s_own_handlers()
    {
        using var ui = new UiScene();
        Recorder button = ui.Button("B");
        var heard = new List<string>();
        UiEventListener listener = UiEventListener.Get(button.GameObject);
        // The listener sits on the same object as the Recorder, so this also shows that neither
        // one takes the event away from the other.
        listener.Click += go => heard.Add("click " + go.Name);
        listener.Press += (_, down) => heard.Add(down ? "down" : "up");
        ui.Tick();

        UiInput.Tap(ui.Engine, "UiRoot/B");
        // Gives the tap frames in which to play out its press and release before the lists are
        // read.
        ui.Tick(2);

        Assert.Equal(new[] { "down", "up", "click B" }, heard);
        Assert.Contains("B:click", button.Events);
    }

    [Theory]
    [InlineData("UiRoot/Nowhere", "no object at UiRoot/Nowhere")]
    [InlineData("UiRoot/Hidden", "UiRoot/Hidden is not shown")]
    [InlineData("UiRoot/Under", "UiRoot/Under is covered by UiRoot/Over")]
    public void Tapping_a_widget_that_cannot_be_tapped_says_why(string path, string message)
    {
        using var ui = new UiScene();
        ui.Button("Hidden").GameObject.SetActive(false);
        // Shares its place with Over, whose greater depth puts it in front. Tap must then name the
        // covering widget and not click it instead.
        ui.Button("Under", x: 400f, depth: 1);
        ui.Button("Over", x: 400f, depth: 2);
        ui.Tick();

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => UiInput.Tap(ui.Engine, path)).Message);
    }

    private static Transform? Panel(UiScene ui, string name, int depth)
    {
        if (depth < 0)
        {
            return null;
        }

        // The caller makes the bottom panel before the top one, and that order settles the case
        // where both have the same depth.
        var go = new GameObject(name, ui.Root.Transform);
        go.AddComponent<UiPanel>().Depth = depth;
        return go.Transform;
    }
}
