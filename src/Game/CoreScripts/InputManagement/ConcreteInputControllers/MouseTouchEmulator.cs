using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;

/// <summary>
/// Turns the mouse into touches for a desktop without a touch screen: the left button is the finger −2 at the
/// pointer, and each turn of the wheel a two-finger pinch (−3 and −4) around the pointer that spreads for a turn
/// forward and closes for a turn back, ending in the first frame without a turn.
/// </summary>
public sealed class MouseTouchEmulator
{
    public const int PointerFingerId = -2;
    public const int PinchFirstFingerId = -3;
    public const int PinchSecondFingerId = -4;

    /// <summary>Half the distance between the pinch fingers when a pinch begins, in pixels.</summary>
    public const float PinchStartRadius = 100f;

    /// <summary>Pixels each pinch finger moves per unit of the wheel.</summary>
    public const float PinchStep = 20f;

    // The fingers never meet, so a pinch closed by the wheel stays a pinch.
    private const float PinchMinRadius = 10f;

    private readonly List<Touch> touches = new();
    private bool pointerDown;
    private Vector2 lastPointer;
    private bool pinching;
    private Vector2 pinchCentre;
    private float pinchRadius;

    /// <summary>The frame's emulated touches, pointer first; the list is reused by the next poll.</summary>
    public IReadOnlyList<Touch> Poll(InputState input)
    {
        touches.Clear();
        Vector2 pointer = input.MousePosition;
        PollPointer(input, pointer);
        PollWheel(input.MouseScroll, pointer);
        return touches;
    }

    private void PollPointer(InputState input, Vector2 pointer)
    {
        bool held = input.GetKey(KeyCode.Mouse0);
        if (!pointerDown && input.GetKeyDown(KeyCode.Mouse0))
        {
            pointerDown = true;
            touches.Add(new Touch(PointerFingerId, pointer, Vector2.Zero, TouchPhase.Began));
        }
        else if (pointerDown && held)
        {
            TouchPhase phase = pointer != lastPointer ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Add(new Touch(PointerFingerId, pointer, pointer - lastPointer, phase));
        }

        if (pointerDown && !held)
        {
            pointerDown = false;
            touches.Add(new Touch(PointerFingerId, pointer, pointer - lastPointer, TouchPhase.Ended));
        }

        lastPointer = pointer;
    }

    private void PollWheel(float wheel, Vector2 pointer)
    {
        if (wheel != 0f)
        {
            if (!pinching)
            {
                pinching = true;
                pinchCentre = pointer;
                pinchRadius = PinchStartRadius;
                AddPinch(TouchPhase.Began, 0f);
            }

            float previous = pinchRadius;
            pinchRadius = MathF.Max(PinchMinRadius, pinchRadius + (wheel * PinchStep));
            AddPinch(TouchPhase.Moved, pinchRadius - previous);
        }
        else if (pinching)
        {
            pinching = false;
            AddPinch(TouchPhase.Ended, 0f);
        }
    }

    private void AddPinch(TouchPhase phase, float step)
    {
        var offset = new Vector2(pinchRadius, 0f);
        var delta = new Vector2(step, 0f);
        touches.Add(new Touch(PinchFirstFingerId, pinchCentre - offset, -delta, phase));
        touches.Add(new Touch(PinchSecondFingerId, pinchCentre + offset, delta, phase));
    }
}
