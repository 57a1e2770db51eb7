using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.InputManagement.ConcreteInputControllers;

/// <summary>
/// Follows up to two fingers and reports them to its one receiver, with a long press once per touch. Without a
/// receiver touches are not read at all. The mouse comes in through the emulator, not as the platform's finger.
/// </summary>
public sealed class TouchInputController
{
    /// <summary>Seconds a finger is held before the long press.</summary>
    public const float LongPressTime = 0.6f;

    /// <summary>The most movement (pixels squared, summed over the moves) a long press allows.</summary>
    public const float LongPressMaxMovement = 100f;

    private readonly MouseTouchEmulator? mouse;

    public TouchInputController(MouseTouchEmulator? mouse = null)
    {
        this.mouse = mouse;
    }

    public ITouchReceiver? Receiver { get; private set; }

    public TrackedTouch FirstTouch { get; } = new();

    public TrackedTouch SecondTouch { get; } = new();

    /// <summary>Replaces the receiver; the tracked fingers are kept.</summary>
    public void SetReceiver(ITouchReceiver? receiver) => Receiver = receiver;

    public void Tick(float dt)
    {
        Engine engine = Engine.Require();

        // The emulator follows the mouse every frame so that its button and wheel state stay true.
        IReadOnlyList<Touch> emulated = mouse != null ? mouse.Poll(engine.Input) : Array.Empty<Touch>();
        if (Receiver == null)
        {
            return;
        }

        foreach (Touch touch in engine.Input.Touches)
        {
            if (mouse == null || !touch.FromMouse)
            {
                Handle(engine, touch);
            }
        }

        foreach (Touch touch in emulated)
        {
            Handle(engine, touch);
        }

        UpdateHold(FirstTouch, dt);
        UpdateHold(SecondTouch, dt);
    }

    private void Handle(Engine engine, Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Begin(engine, touch);
                break;
            case TouchPhase.Moved:
                Move(touch);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                End(touch);
                break;
        }
    }

    private void Begin(Engine engine, Touch touch)
    {
        TrackedTouch? record = Find(touch.FingerId) ?? FindFree();
        if (record == null)
        {
            return;
        }

        record.TouchedObject = UiRenderSystem.For(engine).HitTest(touch.Position);
        record.FingerId = touch.FingerId;
        record.StartPosition = touch.Position;
        record.CurrentPosition = touch.Position;
        record.LastPosition = touch.Position;
        record.HeldTime = 0f;
        record.Movement = 0f;
        record.LongPressFired = false;
        Receiver?.OnTouchBegan(record);
    }

    private void Move(Touch touch)
    {
        TrackedTouch? record = Find(touch.FingerId);
        if (record == null)
        {
            return;
        }

        record.CurrentPosition = touch.Position;
        record.Movement += Vector2.DistanceSquared(record.LastPosition, touch.Position);
        record.LastPosition = touch.Position;
        Receiver?.OnTouchMoved(record);
    }

    private void End(Touch touch)
    {
        TrackedTouch? record = Find(touch.FingerId);
        if (record == null)
        {
            return;
        }

        record.CurrentPosition = touch.Position;
        record.LongPressFired = false;
        Receiver?.OnTouchEnded(record);
        record.FingerId = TrackedTouch.FreeFingerId;
        record.LongPressFired = false;
    }

    private void UpdateHold(TrackedTouch record, float dt)
    {
        if (record.IsFree)
        {
            return;
        }

        record.HeldTime += dt;
        if (record.HeldTime >= LongPressTime && !record.LongPressFired && record.Movement <= LongPressMaxMovement)
        {
            record.LongPressFired = true;
            Receiver?.OnLongPress(record);
        }
    }

    private TrackedTouch? Find(int fingerId)
    {
        if (fingerId == TrackedTouch.FreeFingerId)
        {
            return null;
        }

        if (FirstTouch.FingerId == fingerId)
        {
            return FirstTouch;
        }

        return SecondTouch.FingerId == fingerId ? SecondTouch : null;
    }

    private TrackedTouch? FindFree()
    {
        if (FirstTouch.IsFree)
        {
            return FirstTouch;
        }

        return SecondTouch.IsFree ? SecondTouch : null;
    }
}
