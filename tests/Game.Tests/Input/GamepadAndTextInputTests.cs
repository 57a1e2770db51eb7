/*
 * Feeds raw axes, buttons and typed text into the engine's input state and checks what reaches a
 * receiver. An InputRecorder stands in as the receiver and turns each call into a line, so the
 * comparisons cover order and absence as well as content. Input set between two ticks is seen as
 * one frame's change, which is why the placing of the ticks decides the expected lines.
 */
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.Input;

/// <summary>The gamepad's named axes and buttons reaching the receiver, and the on-screen text input.</summary>
public sealed class GamepadAndTextInputTests
{
    [Fact]
    public void Stick_axes_reach_the_receiver_only_when_they_change_and_noise_counts_as_rest()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        var pad = new InputRecorder();
        InputManager.Instance!.GetGamepad()!.SetReceiver(pad);
        InputState input = boot.Engine.Input;

        input.SetAxis("Joystick Horizontal 1", 0.5f);
        input.SetAxis("Joystick Vertical 2", -0.75f);
        boot.Tick();
        // A second frame with the same axes must add no line.
        boot.Tick();
        // Falling from 0.5 to 0.005 is reported as a move to 0,0, since so small a value counts as
        // rest.
        input.SetAxis("Joystick Horizontal 1", 0.005f);
        boot.Tick();
        // The left stick already rests, so this noise gives no line. The right stick's report
        // carries both axes, hence the -0.75 still held from the start.
        input.SetAxis("Joystick Vertical 1", 0.005f);
        input.SetAxis("Joystick Horizontal 2", 0.25f);
        boot.Tick();

        Assert.Equal(new[] { "left 0.5,0", "right 0,-0.75", "left 0,0", "right 0.25,-0.75" }, pad.Take());
    }

    [Fact]
    public void Buttons_report_their_press_and_release_and_both_in_one_frame_report_only_the_press()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        var pad = new InputRecorder();
        InputManager.Instance!.GetGamepad()!.SetReceiver(pad);
        InputState input = boot.Engine.Input;

        input.SetButton("Joystick Y", true);
        input.SetButton("Joystick A", true);
        // Pressed and released before the frame, A yields "A down" and no "A up", then or later.
        input.SetButton("Joystick A", false);
        boot.Tick();
        input.SetButton("Joystick Y", false);
        // Without the "Joystick " prefix the name belongs to no gamepad button, so it leaves no
        // line.
        input.SetButton("A", true);
        boot.Tick();

        // A comes before Y although Y was pressed first: the order is not that of the presses.
        Assert.Equal(new[] { "A down", "Y down", "Y up" }, pad.Take());
    }

    [Fact]
    public void Typing_two_letters_and_confirming_reports_each_text_then_done_and_nothing_after()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        var text = new InputRecorder();
        KeyboardTextInput.GetInstance().Open(text, string.Empty);

        // The line break confirms and closes the input, so the "c" typed after it reaches nobody.
        foreach (string typed in new[] { "a", "b", "\n", "c" })
        {
            boot.Engine.Input.Type(typed);
            boot.Tick();
        }

        Assert.Equal(new[] { "changed a", "changed ab", "done ab" }, text.Take());
        Assert.False(KeyboardTextInput.GetInstance().IsOpen);
    }

    [Fact]
    public void A_second_request_is_refused_while_open_and_escape_cancels_the_first()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        var first = new InputRecorder();
        var second = new InputRecorder();
        KeyboardTextInput input = KeyboardTextInput.GetInstance();
        input.Open(first, "Bob");
        // Refused with a logged error; the first receiver and its text stay in place.
        input.Open(second, "Eve");

        // A backspace removes the last letter, "Bob" to "Bo". The opening text itself is not
        // reported as a change.
        boot.Engine.Input.Type("\b");
        boot.Tick();
        boot.Engine.Input.SetKey(KeyCode.Escape, true);
        boot.Tick();

        Assert.Contains("KeyboardTextInput already have receiver!", boot.Errors);
        Assert.Equal(new[] { "changed Bo", "cancelled" }, first.Take());
        Assert.Empty(second.Take());

        // Cancelling has freed the input, so the receiver refused before is now accepted.
        input.Open(second, "Eve");
        Assert.True(input.IsOpen);
    }
}
