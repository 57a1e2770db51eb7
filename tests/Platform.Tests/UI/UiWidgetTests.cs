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
        slider.Steps = steps;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        ui.Tick();

        UiInput.Drag(ui.Engine, "UiRoot/Slider", new Vector2((toFraction - 0.5f) * 400f, 0f));
        ui.Tick(12);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, changes[^1], 3);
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

        ui.Engine.Input.Type("ignored");
        ui.Tick();
        UiInput.Tap(ui.Engine, "UiRoot/Name");
        ui.Tick(2);
        Assert.True(field.IsFocused);

        ui.Engine.Input.Type("Ab[c]");
        ui.Tick();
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
        Assert.Equal(new[] { "B:press", "B:release", "B:click" }, recorder.Events);
    }
}
