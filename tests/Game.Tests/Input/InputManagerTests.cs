/*
 * Checks the input manager's rules on a booted game: a single live instance, one receiver for each
 * kind of input, and a keyboard poll on every frame. Receivers are InputRecorders whose lines show
 * who was called and in what order. Device state is set first and delivered by the next tick.
 */
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.Input;

/// <summary>The manager itself: one instance, one receiver per kind, and the keyboard polled every frame.</summary>
public sealed class InputManagerTests
{
    [Fact]
    public void A_second_manager_is_refused_with_an_error_and_gets_no_controllers()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        InputManager first = InputManager.Instance!;

        // Create still returns an object, but the instance stays the first one and the new
        // manager's getters give null.
        InputManager second = InputManager.Create();

        Assert.NotSame(first, second);
        Assert.Same(first, InputManager.Instance);
        Assert.Contains("Attempt of creating second InputManager", boot.Errors);
        Assert.Null(second.GetTouch());
        Assert.Null(second.GetGamepad());
        Assert.Null(second.GetKeyboard());
        Assert.NotNull(first.GetTouch());
        // Ticking a manager without controllers must not throw.
        second.Tick(0.1f);
    }

    [Fact]
    public void Each_kind_has_one_receiver_which_a_new_one_replaces()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        InputManager input = InputManager.Instance!;
        var first = new InputRecorder();
        var second = new InputRecorder();

        input.GetTouch()!.SetReceiver(first);
        input.GetTouch()!.SetReceiver(second);
        input.GetGamepad()!.SetReceiver(first);
        input.GetKeyboard()!.SetReceiver(first);
        input.GetKeyboard()!.SetReceiver(second);
        boot.Engine.Input.AddTouch(new Touch(1, new(10f, 10f), default, TouchPhase.Began));
        boot.Engine.Input.SetKey(KeyCode.E, true);
        boot.Tick();

        // Touches are delivered before keys within the frame, and the replaced receiver hears
        // nothing.
        Assert.Equal(new[] { "began 1 10,10", "down E", "polled" }, second.Take());
        Assert.Empty(first.Take());

        input.GetKeyboard()!.SetReceiver(null);
        // Clearing the keyboard's receiver puts a do-nothing one in its place, while the gamepad's
        // is left null.
        Assert.IsType<NullKeyboardReceiver>(input.GetKeyboard()!.Receiver);
        input.GetGamepad()!.SetReceiver(null);
        Assert.Null(input.GetGamepad()!.Receiver);
    }

    [Fact]
    public void The_keyboard_reports_its_watched_keys_in_order_then_the_end_of_the_poll()
    {
        using var boot = GameBoot.Start();
        boot.RunUntilReady();
        var keys = new InputRecorder();
        InputManager.Instance!.GetKeyboard()!.SetReceiver(keys);
        InputState state = boot.Engine.Input;

        state.SetKey(KeyCode.Space, true);
        state.SetKey(KeyCode.E, true);
        state.SetKey(KeyCode.LeftShift, true);
        state.SetKey(KeyCode.W, true);
        state.SetKey(KeyCode.Tab, true);
        boot.Tick();
        // The order is the keyboard's own, not that of the presses, and Tab is not watched. E and
        // Space report the moment of pressing; W and LeftShift report being held, frame after
        // frame.
        Assert.Equal(new[] { "down E", "down Space", "held W", "held LeftShift", "polled" }, keys.Take());

        state.SetKey(KeyCode.E, false);
        state.SetKey(KeyCode.W, false);
        boot.Tick();
        // Space is still down but was already reported. Letting go of W gives no "up" line; its
        // "held" line just stops.
        Assert.Equal(new[] { "up E", "held LeftShift", "polled" }, keys.Take());

        InputManager.Instance.GetKeyboard()!.SetReceiver(null);
        state.SetKey(KeyCode.Space, false);
        boot.Tick();
        Assert.Empty(keys.Take());
    }
}
