using System.Numerics;
using Driftisle.CoreScripts.InputManagement;
using Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.MapCameras;

/// <summary>
/// Turns the touches of the input manager into pinch zoom, one-finger panning, long presses and taps for one map
/// camera, while it is the touch controller's receiver. A third finger is ignored.
/// </summary>
public sealed class TouchInputCameraController : ITouchReceiver
{
    /// <summary>A touch held shorter than this and ending closer than <see cref="TapMaxDistance"/> is a tap.</summary>
    public const float TapMaxTime = 0.2f;

    public const float TapMaxDistance = 20f;

    private TrackedTouch? first;
    private TrackedTouch? second;
    private Vector2 pinch;
    private Vector2 lastPosition;
    private ITouchReceiver? replaced;

    public TouchInputCameraController(IMapCameraView receiver)
    {
        Receiver = receiver;
    }

    public IMapCameraView Receiver { get; }

    public bool IsEnabled { get; private set; }

    /// <summary>Takes the touches from whoever had them (the HUD's joystick while a level runs).</summary>
    public void EnableInput()
    {
        first = null;
        second = null;
        TouchInputController? touch = InputManager.Instance?.GetTouch();
        if (touch == null || IsEnabled)
        {
            return;
        }

        replaced = touch.Receiver;
        touch.SetReceiver(this);
        IsEnabled = true;
    }

    /// <summary>Hands the touches back to the receiver it took them from, so the HUD's joystick works again at once.</summary>
    public void DisableInput()
    {
        first = null;
        second = null;
        if (!IsEnabled)
        {
            return;
        }

        IsEnabled = false;
        TouchInputController? touch = InputManager.Instance?.GetTouch();
        if (touch != null && ReferenceEquals(touch.Receiver, this))
        {
            touch.SetReceiver(replaced);
        }

        replaced = null;
    }

    public void OnTouchBegan(TrackedTouch touch)
    {
        ArgumentNullException.ThrowIfNull(touch);
        if (first == null)
        {
            first = touch;
        }
        else if (second == null && !ReferenceEquals(first, touch))
        {
            second = touch;
        }
        else
        {
            return;
        }

        ResetReference();
    }

    public void OnTouchMoved(TrackedTouch touch)
    {
        if (first != null && second != null)
        {
            Vector2 d = first.CurrentPosition - second.CurrentPosition;
            Receiver.Zoom(d.Length() - pinch.Length());
            pinch = d;
        }
        else if ((first ?? second) is { } single)
        {
            Receiver.Pan(single.CurrentPosition - lastPosition);
            lastPosition = single.CurrentPosition;
        }
    }

    public void OnLongPress(TrackedTouch touch)
    {
        ArgumentNullException.ThrowIfNull(touch);
        Receiver.LongPress(touch.CurrentPosition);
    }

    public void OnTouchEnded(TrackedTouch touch)
    {
        ArgumentNullException.ThrowIfNull(touch);
        if (ReferenceEquals(touch, first))
        {
            first = null;
            if (touch.HeldTime < TapMaxTime && Vector2.Distance(touch.CurrentPosition, touch.StartPosition) < TapMaxDistance)
            {
                Receiver.Tap(touch.CurrentPosition);
            }
        }
        else if (ReferenceEquals(touch, second))
        {
            second = null;
        }
        else
        {
            return;
        }

        ResetReference();
    }

    private void ResetReference()
    {
        if (first != null && second != null)
        {
            pinch = first.CurrentPosition - second.CurrentPosition;
        }
        else if ((first ?? second) is { } single)
        {
            lastPosition = single.CurrentPosition;
        }
    }
}
