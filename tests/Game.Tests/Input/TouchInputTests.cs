/*
 * Drives the input system frame by frame and checks the ordered text record of what the touch
 * controller reports to its receiver. Boot starts a game, waits until it is ready and puts an
 * InputRecorder in as receiver; the tests then queue touches, mouse states or keys, and a Tick
 * hands them on. Two records, FirstTouch and SecondTouch, are shared by real fingers and the
 * fingers made from the mouse and wheel. Input queued before the same Tick belongs to one frame,
 * so where a test ticks is part of what it checks.
 */
using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;
using Driftisle.Platform;

namespace Driftisle.Tests.Input;

/// <summary>Touches reaching the touch receiver: two fingers, long presses, cancels, and the mouse as a finger.</summary>
public sealed class TouchInputTests
{
    /// <summary>
    /// Two frames of 0.295 make 0.59 and stay below the limit, while two of 0.3 reach 0.6. The row
    /// with six frames passes the limit by far and still expects a single long press.
    /// </summary>
    [Theory]
    [InlineData(0.295f, 2, false)]
    [InlineData(0.3f, 2, true)]
    [InlineData(0.3f, 6, true)]
    public void A_still_finger_reports_one_long_press_once_held_for_six_tenths_of_a_second(float frameTime, int framesHeld, bool longPress)
    {
        using var boot = Boot(out InputRecorder touches);
        boot.Host.FrameTime = frameTime;

        Touch(boot, 1, new Vector2(50f, 60f), TouchPhase.Began);
        // The Began call has already run one frame, so the remaining wait is one less than
        // framesHeld.
        boot.Tick(framesHeld - 1);
        Touch(boot, 1, new Vector2(50f, 60f), TouchPhase.Ended);

        string[] expected = longPress
            ? new[] { "began 1 50,60", "long 1 50,60", "ended 1 50,60" }
            : new[] { "began 1 50,60", "ended 1 50,60" };
        Assert.Equal(expected, touches.Take());
    }

    /// <summary>
    /// Steps of 8 and 7 give 64 + 49 = 113, which is over 100, so the long press is refused. Four
    /// steps of 5 give exactly 100 and still allow it, although the finger ends farther from its
    /// start (20 against 15): the sum of squares counts, not the distance.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8f, 7f }, false)]
    [InlineData(new[] { 5f, 5f, 5f, 5f }, true)]
    public void Movement_is_the_sum_of_squared_steps_and_more_than_100_forbids_the_long_press(float[] steps, bool longPress)
    {
        using var boot = Boot(out InputRecorder touches);
        boot.Host.FrameTime = 0.05f;
        var at = new Vector2(100f, 100f);
        Touch(boot, 3, at, TouchPhase.Began);
        foreach (float step in steps)
        {
            at.X += step;
            Touch(boot, 3, at, TouchPhase.Moved);
        }

        // Twenty frames of 0.05 are a full second, well past the long press time, so a missing
        // long press can come from movement alone. The finger stays down, which keeps its record
        // readable below.
        boot.Tick(20);

        Assert.Equal(steps.Sum(s => s * s), InputManager.Instance!.GetTouch()!.FirstTouch.Movement);
        Assert.Equal(longPress ? 1 : 0, touches.Take().Count(c => c.StartsWith("long", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_third_finger_is_never_adopted_and_a_cancel_ends_like_a_lift()
    {
        using var boot = Boot(out InputRecorder touches);
        InputState input = boot.Engine.Input;

        // All three fingers begin in one frame; the first two take both records and the third
        // finds none free.
        input.AddTouch(new Touch(1, new Vector2(1f, 1f), default, TouchPhase.Began));
        input.AddTouch(new Touch(2, new Vector2(2f, 2f), default, TouchPhase.Began));
        input.AddTouch(new Touch(3, new Vector2(3f, 3f), default, TouchPhase.Began));
        boot.Tick();
        Touch(boot, 1, new Vector2(1f, 1f), TouchPhase.Canceled);
        // Finger 1 has just freed a record, yet finger 3 cannot claim it with a move or a lift, so
        // neither shows up in the list.
        input.AddTouch(new Touch(3, new Vector2(4f, 4f), default, TouchPhase.Moved));
        input.AddTouch(new Touch(3, new Vector2(4f, 4f), default, TouchPhase.Ended));
        boot.Tick();

        Assert.Equal(new[] { "began 1 1,1", "began 2 2,2", "ended 1 1,1" }, touches.Take());
        Assert.True(InputManager.Instance!.GetTouch()!.FirstTouch.IsFree);
    }

    [Fact]
    public void A_finger_lifted_without_a_receiver_keeps_its_record_until_the_same_finger_begins_again()
    {
        using var boot = Boot(out InputRecorder touches);
        TouchInputController controller = InputManager.Instance!.GetTouch()!;
        Touch(boot, 7, new Vector2(10f, 10f), TouchPhase.Began);
        // With no receiver set, the lift of finger 7 does not free its record, which is why the id
        // is still 7 afterwards.
        controller.SetReceiver(null);
        Touch(boot, 7, new Vector2(10f, 10f), TouchPhase.Ended);
        controller.SetReceiver(touches);
        Assert.Equal(7, controller.FirstTouch.FingerId);

        // Finger 8 has to go to the second record because the first is still held by 7. When 7
        // begins again it gets its old record back with a new start position, not a second one.
        Touch(boot, 8, new Vector2(20f, 20f), TouchPhase.Began);
        Touch(boot, 7, new Vector2(30f, 30f), TouchPhase.Began);

        Assert.Equal(new[] { "began 7 10,10", "began 8 20,20", "began 7 30,30" }, touches.Take());
        Assert.Same(controller.FirstTouch, Tracked(controller, 7));
        Assert.Equal(new Vector2(30f, 30f), controller.FirstTouch.StartPosition);
    }

    [Fact]
    public void The_mouse_button_is_finger_minus_2_at_the_pointer_and_the_platforms_mouse_finger_is_not_a_second_one()
    {
        using var boot = Boot(out InputRecorder touches);
        InputState input = boot.Engine.Input;

        input.SetMouse(new Vector2(200f, 300f));
        input.SetKey(KeyCode.Mouse0, true);
        // Marked as coming from the mouse, this touch must be dropped; otherwise the same press
        // would be reported as finger 0 as well as finger -2.
        input.AddTouch(new Touch(0, new Vector2(200f, 300f), default, TouchPhase.Began, FromMouse: true));
        boot.Tick();
        input.SetMouse(new Vector2(230f, 260f));
        boot.Tick();
        // The pointer rests during this frame, so no second move is recorded.
        boot.Tick();
        input.SetKey(KeyCode.Mouse0, false);
        boot.Tick();

        Assert.Equal(new[] { "began -2 200,300", "moved -2 230,260", "ended -2 230,260" }, touches.Take());
        // The step is 30 across and -40 down, so 900 + 1600 = 2500; the value can still be read
        // after the finger has ended.
        Assert.Equal(2500f, InputManager.Instance!.GetTouch()!.FirstTouch.Movement);
    }

    [Fact]
    public void A_click_within_one_frame_begins_and_ends_the_mouse_finger()
    {
        using var boot = Boot(out InputRecorder touches);
        boot.Engine.Input.SetMouse(new Vector2(5f, 6f));
        // Press and release both arrive before the one Tick, so looking at the key's final state
        // alone would miss the click.
        boot.Engine.Input.SetKey(KeyCode.Mouse0, true);
        boot.Engine.Input.SetKey(KeyCode.Mouse0, false);
        boot.Tick();

        Assert.Equal(new[] { "began -2 5,6", "ended -2 5,6" }, touches.Take());
    }

    /// <summary>
    /// The fingers start 100 to each side of the pointer and move 20 apart per scroll unit, in the
    /// same frame. Scroll 1 takes the left one from 300 to 280, then scroll -2 takes it back by 40
    /// to 320. The first frame without scroll ends both.
    /// </summary>
    [Fact]
    public void The_wheel_is_a_pinch_of_fingers_minus_3_and_minus_4_around_the_pointer()
    {
        using var boot = Boot(out InputRecorder touches);
        InputState input = boot.Engine.Input;

        input.SetMouse(new Vector2(400f, 300f), scroll: 1f);
        boot.Tick();
        input.SetMouse(new Vector2(400f, 300f), scroll: -2f);
        boot.Tick();
        boot.Tick();

        Assert.Equal(
            new[]
            {
                "began -3 300,300", "began -4 500,300", "moved -3 280,300", "moved -4 520,300",
                "moved -3 320,300", "moved -4 480,300",
                "ended -3 320,300", "ended -4 480,300",
            },
            touches.Take());
    }

    [Fact]
    public void A_real_finger_and_the_mouse_are_tracked_side_by_side()
    {
        using var boot = Boot(out InputRecorder touches);
        // The mouse is set first, yet the expected list has the real finger first within the
        // frame.
        boot.Engine.Input.SetMouse(new Vector2(1f, 2f));
        boot.Engine.Input.SetKey(KeyCode.Mouse0, true);
        Touch(boot, 0, new Vector2(9f, 9f), TouchPhase.Began);

        Assert.Equal(new[] { "began 0 9,9", "began -2 1,2" }, touches.Take());
    }

    private static GameBoot Boot(out InputRecorder touches)
    {
        var boot = GameBoot.Start();
        boot.RunUntilReady();
        touches = new InputRecorder();
        InputManager.Instance!.GetTouch()!.SetReceiver(touches);
        return boot;
    }

    /// <summary>
    /// Each call costs one frame. Tests that need several touches in the same frame add them to the
    /// input state directly.
    /// </summary>
    private static void Touch(GameBoot boot, int finger, Vector2 at, TouchPhase phase)
    {
        boot.Engine.Input.AddTouch(new Touch(finger, at, default, phase));
        boot.Tick();
    }

    private static TrackedTouch? Tracked(TouchInputController controller, int finger) =>
        controller.FirstTouch.FingerId == finger ? controller.FirstTouch : controller.SecondTouch.FingerId == finger ? controller.SecondTouch : null;
}
