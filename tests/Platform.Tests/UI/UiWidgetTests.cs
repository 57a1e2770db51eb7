/*
 * Drives sliders, a text field and a button through simulated input and checks the state they end
 * in. Each test builds a UiScene, adds the widget and ticks once before any input reaches it.
 * Input comes from ui.Touch, the UiInput gestures or the engine's Input, and further ticks let the
 * widget act on gestures, keys and typed text. Keys and typed text reach a widget only after a tap
 * has selected or focused it, so the order of tap, tick and input matters.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.Tests.UI;

public sealed class UiWidgetTests
{
    [Theory]
    [InlineData(0, 0.75f, 0.75f)]
    [InlineData(5, 0.7f, 0.75f)]
    [InlineData(3, 0.2f, 0f)]
    [InlineData(0, 2f, 1f)]
    public void Dragging_a_slider_sets_its_value_in_steps(int steps, float toFraction, float expected)
    {
        using var ui = new UiScene();
        UiSlider slider = ui.Add<UiSlider>("Slider", width: 400f, height: 40f);
        // Steps counts the positions including both ends: 5 gives 0, 0.25, 0.5, 0.75 and 1, so 0.7
        // snaps to 0.75, and with 3 a drag to 0.2 snaps to 0. Zero leaves the value continuous.
        slider.Steps = steps;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        ui.Tick();

        // Turns a fraction of the 400 wide track into a distance from its middle: 0.75 gives 100.
        // The fraction 2 gives 600, far past the end, and must clamp to 1.
        UiInput.Drag(ui.Engine, "UiRoot/Slider", new Vector2((toFraction - 0.5f) * 400f, 0f));
        ui.Tick(12);

        Assert.Equal(expected, slider.Value, 3);
        // A drag may report several values on its way, so only the last one is compared.
        Assert.Equal(expected, changes[^1], 3);
    }

    [Fact]
    public void A_vertical_slider_follows_a_drag_up_and_springs_back_to_its_rest_when_let_go()
    {
        using var ui = new UiScene();
        UiSlider slider = ui.Add<UiSlider>("Throttle", width: 60f, height: 400f);
        slider.Vertical = true;
        slider.RestValue = 0.5f;
        slider.Value = 0.5f;
        slider.SpringSpeed = 4f;
        ui.Tick();

        ui.Touch(Vector2.Zero, TouchPhase.Began);
        Assert.True(slider.IsHeld);
        ui.Touch(new Vector2(0f, 190f), TouchPhase.Moved);
        ui.Touch(new Vector2(0f, 190f), TouchPhase.Stationary);
        // The track runs from -200 to 200, so 190 is (190 + 200) / 400 = 0.975. Axis maps the same
        // value to -1..1: 2 x 0.975 - 1 = 0.95.
        Assert.Equal(0.975f, slider.Value, 2);
        Assert.Equal(0.95f, slider.Axis, 2);

        ui.Touch(new Vector2(0f, 190f), TouchPhase.Ended);
        // The spring works over time, so the value needs ticks after the release to get back to
        // 0.5.
        ui.Tick(60);
        Assert.False(slider.IsHeld);
        Assert.Equal(0.5f, slider.Value, 3);
    }

    [Theory]
    [InlineData(false, 0, KeyCode.RightArrow, null, 0.6f)]
    [InlineData(false, 0, KeyCode.LeftArrow, null, 0.4f)]
    [InlineData(false, 5, KeyCode.None, "DPadRight", 0.75f)]
    [InlineData(true, 5, KeyCode.DownArrow, null, 0.25f)]
    [InlineData(true, 0, KeyCode.None, "DPadUp", 0.6f)]
    [InlineData(true, 0, KeyCode.RightArrow, null, 0.5f)]
    public void A_selected_slider_steps_with_the_keys_and_the_d_pad_along_its_direction(bool vertical, int steps, KeyCode key, string? button, float expected)
    {
        using var ui = new UiScene();
        UiSlider slider = ui.Add<UiSlider>("Slider", width: vertical ? 40f : 400f, height: vertical ? 400f : 40f);
        slider.Vertical = vertical;
        slider.Steps = steps;
        ui.Tick();
        UiInput.Tap(ui.Engine, "UiRoot/Slider");
        ui.Tick(2);
        Assert.True(slider.IsSelected);
        // Set after the tap, so that the start is 0.5 whatever the tap did to the value. A press
        // then moves it by 0.1 without steps, or by one position, 0.25, with 5 steps; an arrow
        // across the slider's direction leaves it alone.
        slider.Value = 0.5f;

        if (key != KeyCode.None)
        {
            ui.Engine.Input.SetKey(key, true);
            ui.Tick();
            ui.Engine.Input.SetKey(key, false);
        }
        else
        {
            ui.Engine.Input.SetButton(button!, true);
            ui.Tick();
            ui.Engine.Input.SetButton(button!, false);
        }

        // More ticks after the release show that one short press makes one step and no more.
        ui.Tick(3);
        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void A_slider_that_is_not_selected_or_takes_no_keys_ignores_them()
    {
        using var ui = new UiScene();
        UiSlider slider = ui.Add<UiSlider>("Slider", width: 400f, height: 40f);
        slider.Value = 0.5f;
        ui.Tick();
        ui.Engine.Input.SetKey(KeyCode.RightArrow, true);
        ui.Tick();
        ui.Engine.Input.SetKey(KeyCode.RightArrow, false);
        Assert.Equal(0.5f, slider.Value, 3);

        UiInput.Tap(ui.Engine, "UiRoot/Slider");
        ui.Tick(2);
        // The slider is selected now, so TakesKeys is the only thing left that can stop the key.
        slider.Value = 0.5f;
        slider.TakesKeys = false;
        ui.Engine.Input.SetKey(KeyCode.RightArrow, true);
        ui.Tick();
        Assert.Equal(0.5f, slider.Value, 3);
    }

    [Fact]
    public void A_text_field_takes_typed_text_after_a_tap_and_submits_on_return()
    {
        using var ui = new UiScene();
        UiInputField field = ui.Add<UiInputField>("Name", width: 400f, height: 60f);
        field.Label = ui.Add<UiLabel>("Text", field.Transform, width: 400f, height: 60f);
        field.CharacterLimit = 5;
        field.DefaultText = "Your name";
        string? submitted = null;
        field.Submitted += text => submitted = text;
        ui.Tick();
        Assert.Equal("Your name", field.Label.Text);

        // Ticking before the tap uses this text up while the field has no focus; otherwise it
        // could end up in the value.
        ui.Engine.Input.Type("ignored");
        ui.Tick();
        UiInput.Tap(ui.Engine, "UiRoot/Name");
        ui.Tick(2);
        Assert.True(field.IsFocused);

        ui.Engine.Input.Type("Ab[c]");
        ui.Tick();
        // The field is full with "Ab[c]". The backspace takes off the "]", "d" fills the fifth
        // place again and "efg" goes over the limit and is dropped.
        ui.Engine.Input.Type("\bdefg");
        ui.Tick();
        Assert.Equal("Ab[cd", field.Value);
        Assert.Equal("Ab[cd", field.Label.PlainText);

        ui.Engine.Input.Type("\n");
        ui.Tick();
        Assert.Equal("Ab[cd", submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_button_shows_its_pressed_and_disabled_colours()
    {
        using var ui = new UiScene();
        Recorder recorder = ui.Button("B");
        UiButton button = recorder.GameObject.AddComponent<UiButton>();
        var widget = recorder.GameObject.GetComponent<UiWidget>()!;
        ui.Tick();

        ui.Touch(Vector2.Zero, TouchPhase.Began);
        Assert.Equal(button.PressedColor, widget.Color);
        ui.Touch(Vector2.Zero, TouchPhase.Ended);
        Assert.Equal(Color.White, widget.Color);

        button.IsEnabled = false;
        ui.Touch(Vector2.Zero, TouchPhase.Began);
        ui.Touch(Vector2.Zero, TouchPhase.Ended);
        Assert.Equal(button.DisabledColor, widget.Color);
        // The second touch, on the disabled button, adds no events: the list holds just the first
        // touch's three.
        Assert.Equal(new[] { "B:press", "B:release", "B:click" }, recorder.Events);
    }
}
