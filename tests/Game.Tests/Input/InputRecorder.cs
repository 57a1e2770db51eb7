/*
 * Records input callbacks as text so that tests can compare a whole sequence of calls with an
 * array of strings. Each callback adds one line to a shared list in the order it arrives,
 * whichever device it came from, and Take hands over the lines and empties the list so that the
 * next comparison starts afresh.
 */
using System.Globalization;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.Platform;

namespace Driftisle.Tests.Input;

/// <summary>A receiver of every kind that writes each call as one short line, e.g. "began -2 200,300".</summary>
internal sealed class InputRecorder : ITouchReceiver, IGamepadReceiver, IKeyboardReceiver, ITextInputReceiver
{
    public List<string> Calls { get; } = new();

    public void OnTouchBegan(TrackedTouch touch) => Touch("began", touch);

    public void OnTouchMoved(TrackedTouch touch) => Touch("moved", touch);

    public void OnLongPress(TrackedTouch touch) => Touch("long", touch);

    public void OnTouchEnded(TrackedTouch touch) => Touch("ended", touch);

    /// <summary>
    /// Both axes are written even when only one has moved, so a line shows the stick's full
    /// position.
    /// </summary>
    public void OnLeftStick(GamepadStick stick) => Calls.Add("left " + Format(stick.Value.X) + "," + Format(stick.Value.Y));

    public void OnRightStick(GamepadStick stick) => Calls.Add("right " + Format(stick.Value.X) + "," + Format(stick.Value.Y));

    public void OnButton(GamepadButton button, bool pressed) => Calls.Add(button + (pressed ? " down" : " up"));

    public void OnKeyDown(KeyCode key) => Calls.Add("down " + key);

    public void OnKeyUp(KeyCode key) => Calls.Add("up " + key);

    public void OnKeyHeld(KeyCode key) => Calls.Add("held " + key);

    /// <summary>
    /// Marks the end of a keyboard poll, so a frame without key activity still leaves a line.
    /// </summary>
    public void OnKeysPolled() => Calls.Add("polled");

    public void OnTextChanged(string text) => Calls.Add("changed " + text);

    public void OnTextDone(string text) => Calls.Add("done " + text);

    public void OnTextCancelled() => Calls.Add("cancelled");

    /// <summary>The calls so far, then forgets them.</summary>
    public string[] Take()
    {
        // Copied before clearing, because Clear empties the very list the caller would otherwise
        // receive.
        string[] calls = Calls.ToArray();
        Calls.Clear();
        return calls;
    }

    /// <summary>
    /// The invariant culture keeps the point in "0.5"; a decimal comma would blur with the comma
    /// between X and Y.
    /// </summary>
    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void Touch(string kind, TrackedTouch touch) =>
        Calls.Add(kind + " " + touch.FingerId + " " + Format(touch.CurrentPosition.X) + "," + Format(touch.CurrentPosition.Y));
}
