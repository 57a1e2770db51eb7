/*
 * Turns drags of a knob into a value and springs the knob home when it is let go. The drag
 * handlers move the knob and set the dragging and returning flags, while CurrentValue follows when
 * the owner calls Tick, as AxisSlideController does on its updates. Start has to measure the
 * bounds before a drag can move anything. Lock one axis: with both free, the vertical offset
 * overwrites the horizontal one in CurrentValue.
 */
using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.UiHelpScripts;

/// <summary>
/// A knob dragged inside its bounds; its value is the offset from the centre, -1 to 1, on the free axis. Released,
/// it springs back to the centre at <see cref="SpringToOriginalPosForce"/> units per second.
/// </summary>
public sealed class AxisSliderSpriteControl : Component, IUiEventHandler
{
    private float halfWidth;
    private float halfHeight;
    private float pixelSizeAdjustment = 1f;
    private bool dragging;
    private bool returning;
    private Vector3 returnStart;
    private float returnSpeed;
    private float returnDistanceFactor;
    private float returnProgress;
    private bool started;

    public UiWidget? BoundsWidget { get; set; }

    public float CurrentValue { get; set; }

    public float SpringToOriginalPosForce { get; set; }

    public bool LockHorizontalMovement { get; set; }

    public bool LockVerticalMovement { get; set; }

    public bool IsDragging => dragging;

    public bool IsReturning => returning;

    /// <summary>Moves the knob by a pointer delta in screen pixels, within the bounds, on the free axes.</summary>
    public void Move(Vector2 delta)
    {
        Vector3 p = Transform.LocalPosition;
        if (!LockHorizontalMovement)
        {
            p.X = Math.Clamp(p.X + (delta.X * pixelSizeAdjustment), -halfWidth, halfWidth);
        }

        if (!LockVerticalMovement)
        {
            p.Y = Math.Clamp(p.Y + (delta.Y * pixelSizeAdjustment), -halfHeight, halfHeight);
        }

        Transform.LocalPosition = p;
    }

    public void Tick(float dt)
    {
        if (returning)
        {
            ReturnStep(dt);
        }
        else if (dragging)
        {
            UpdateValue();
        }
    }

    public void ReturnStep(float dt)
    {
        // Checked before the step, so the call after the last interpolated one sets the exact
        // centre and a value of exactly 0.
        if (returnProgress > 1f)
        {
            Transform.LocalPosition = Vector3.Zero;
            returning = false;
            CurrentValue = 0f;
            return;
        }

        Transform.LocalPosition = Vector3.Lerp(returnStart, Vector3.Zero, Math.Clamp(returnProgress, 0f, 1f));

        // Released at the centre there is no way back to travel.
        returnProgress = returnDistanceFactor > 0f ? returnProgress + (dt * returnSpeed / returnDistanceFactor) : float.PositiveInfinity;
        UpdateValue();
    }

    public void UpdateValue()
    {
        Vector3 p = Transform.LocalPosition;
        if (!LockHorizontalMovement && halfWidth > 0f)
        {
            CurrentValue = p.X / halfWidth;
        }

        if (!LockVerticalMovement && halfHeight > 0f)
        {
            CurrentValue = p.Y / halfHeight;
        }
    }

    void IUiEventHandler.OnUiDragStart()
    {
        dragging = true;
        // Catches a knob on its way back, which Tick would otherwise keep pulling to the centre.
        returning = false;
    }

    void IUiEventHandler.OnUiDrag(Vector2 delta)
    {
        // Until Start has run the half sizes are 0, and Move would clamp the knob to the centre.
        if (started)
        {
            Move(delta);
        }
    }

    void IUiEventHandler.OnUiDragEnd()
    {
        dragging = false;
        // Without a spring the knob stays where it was released, and CurrentValue keeps what the
        // last Tick gave it.
        if (SpringToOriginalPosForce <= 0f)
        {
            return;
        }

        returnStart = Transform.LocalPosition;
        returnProgress = 0f;
        float length = returnStart.Length();
        if (!LockHorizontalMovement && halfWidth > 0f)
        {
            returnDistanceFactor = MathF.Abs(length / halfWidth);
        }

        if (!LockVerticalMovement && halfHeight > 0f)
        {
            returnDistanceFactor = MathF.Abs(length / halfHeight);
        }

        returning = true;
    }

    protected override void Start()
    {
        CurrentValue = 0f;
        pixelSizeAdjustment = DisplayManager.Instance?.GetPixelSizeAdjustment() ?? 1f;
        halfWidth = (BoundsWidget?.Width ?? 0f) / 2f;
        halfHeight = (BoundsWidget?.Height ?? 0f) / 2f;
        if (!LockHorizontalMovement && halfWidth > 0f)
        {
            // Speed in half sizes per second; ReturnStep divides it by the release distance in the
            // same measure. With a force of 200, a half size of 50 and a release at 25, speed is 4
            // and distance 0.5, so progress grows by 8 a second and the return takes about 0.125
            // seconds.
            returnSpeed = SpringToOriginalPosForce / halfWidth;
        }

        if (!LockVerticalMovement && halfHeight > 0f)
        {
            returnSpeed = SpringToOriginalPosForce / halfHeight;
        }

        if (SpringToOriginalPosForce < 0f)
        {
            SpringToOriginalPosForce = 0f;
        }

        started = true;
    }
}
