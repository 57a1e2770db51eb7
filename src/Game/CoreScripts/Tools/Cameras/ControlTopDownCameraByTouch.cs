using System.Numerics;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.Tools.Cameras;

/// <summary>
/// A camera over a top-down map, working by itself each frame: one finger (or the held mouse button) pans it with a
/// glide after release, two fingers (or the wheel) change its height, and single and double taps (or clicks) are
/// reported with their screen position to whoever set the callbacks.
/// </summary>
public sealed class ControlTopDownCameraByTouch : Component
{
    /// <summary>The ground plane a camera pitched at 60° looks at.</summary>
    public const float GroundHeight = -691f;

    public const float MinOrthographicSize = 0.01f;

    private Camera? camera;
    private Vector3 velocity;
    private bool gliding;
    private float glideTime;
    private int tapCount;
    private float tapDeadline;
    private Vector2 tapPosition;
    private int trackedFinger = -1;
    private Vector2 lastDragPosition;
    private bool pinching;
    private Vector2 previousFirst;
    private Vector2 previousSecond;
    private bool dragged;

    public float PanSpeed { get; set; } = 20f;

    public float ZoomSpeedTouch { get; set; } = 0.1f;

    public float ZoomSpeedMouse { get; set; } = 0.5f;

    public Vector2 BoundsX { get; set; } = new(-10f, 10f);

    public Vector2 BoundsZ { get; set; } = new(-10f, 10f);

    public Vector2 BoundsY { get; set; } = new(-690f, -675f);

    public float SmoothTime { get; set; } = 1f;

    public float DoubleTapInterval { get; set; } = 0.1f;

    public Action<Vector2>? OnTapAction { get; set; }

    public Action<Vector2>? OnDoubleTapAction { get; set; }

    /// <summary>Slower panning when zoomed in: grows with the height between the zoom limits.</summary>
    public float DragCoefficient { get; private set; }

    public bool IsGliding => gliding;

    /// <summary>The coefficient at a height: (y − min × 1.01) ÷ (max − min × 1.01).</summary>
    public static float DragCoefficientAt(float y, Vector2 boundsY) => (y - (boundsY.X * 1.01f)) / (boundsY.Y - (boundsY.X * 1.01f));

    public bool Raycast(Vector2 screen, out RaycastHit hit)
    {
        hit = default;
        return camera != null && Physics.Raycast(camera.ScreenPointToRay(screen), out hit, 2000f);
    }

    /// <summary>Keeps the height and moves so that the 60° view meets the ground at the point.</summary>
    public void FocusOn(Vector3 point)
    {
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(point.X, p.Y, point.Z - ((p.Y - GroundHeight) / 1.7320509f));
    }

    public Vector3 GetPosition() => Transform.Position;

    /// <summary>Changes the height by the amount times the speed, within the limits; a forward turn or a spread lowers it.</summary>
    public void Zoom(float amount, float speed)
    {
        if (amount == 0f)
        {
            return;
        }

        DragCoefficient = DragCoefficientAt(Transform.Position.Y, BoundsY);
        Vector3 p = Transform.Position;
        Transform.Position = p with { Y = Math.Clamp(p.Y - (amount * speed), BoundsY.X, BoundsY.Y) };
        // The height limits are below the ground's zero, so they cannot bound a picture's size: an orthographic
        // camera's size takes the same step and only stays above nothing.
        if (camera is { Orthographic: true })
        {
            camera.OrthographicSize = MathF.Max(MinOrthographicSize, camera.OrthographicSize - (amount * speed));
        }
    }

    /// <summary>Moves by the pan speed times the velocity across the ground, within the bounds; the height stays.</summary>
    public void Move(Vector3 panVelocity)
    {
        Vector3 p = Transform.Position + new Vector3(PanSpeed * panVelocity.X, 0f, PanSpeed * panVelocity.Y);
        Transform.Position = new Vector3(Math.Clamp(p.X, BoundsX.X, BoundsX.Y), p.Y, Math.Clamp(p.Z, BoundsZ.X, BoundsZ.Y));
    }

    /// <summary>A drag to the screen point: the velocity follows the drag in viewport units, slowed by the coefficient.</summary>
    public void DragTo(Vector2 position)
    {
        Vector2 delta = lastDragPosition - position;
        if (!dragged && delta.LengthSquared() > 1f)
        {
            dragged = true;
        }

        Vector2 size = camera?.PixelSize ?? GameObject.Engine.Input.ScreenSize;
        velocity = new Vector3(delta.X / size.X, delta.Y / size.Y, 0f) * DragCoefficient;
        Move(velocity);
        lastDragPosition = position;
    }

    /// <summary>The glide after a release: at most <see cref="SmoothTime"/> seconds, slowing every frame.</summary>
    public void Glide(float dt)
    {
        if (gliding && glideTime <= SmoothTime)
        {
            velocity *= 1f - Math.Clamp(glideTime, 0f, 1f);
            glideTime += dt;
            Move(velocity);
            return;
        }

        gliding = false;
        glideTime = 0f;
    }

    protected override void Start()
    {
        camera = GetComponent<Camera>();
        tapCount = 0;
        DragCoefficient = DragCoefficientAt(Transform.Position.Y, BoundsY);
    }

    protected override void Update()
    {
        InputState input = GameObject.Engine.Input;
        float now = GameObject.Engine.Time.Time;
        bool touchDevice = false;
        foreach (Touch touch in input.Touches)
        {
            touchDevice |= !touch.FromMouse;
        }

        if (touchDevice)
        {
            CheckTouchTaps(input, now);
            TouchPanAndPinch(input);
        }
        else
        {
            CheckClicks(input, now);
            MouseDragAndWheel(input);
        }

        Glide(GameObject.Engine.Time.DeltaTime);
    }

    private void CheckTouchTaps(InputState input, float now)
    {
        if (input.Touches.Count == 1)
        {
            Touch touch = input.Touches[0];
            if (touch.Phase == TouchPhase.Ended)
            {
                tapCount++;
            }

            if (tapCount == 1)
            {
                tapDeadline = now + DoubleTapInterval;
                tapPosition = touch.Position;
            }
            else if (tapCount > 1 && now <= tapDeadline)
            {
                float distance = Vector2.Distance(tapPosition, touch.Position);
                Debug.Log(distance);
                if (distance < 1f)
                {
                    OnDoubleTapAction?.Invoke(touch.Position);
                    tapCount = 0;
                }
            }
        }

        if (tapCount > 0 && now > tapDeadline)
        {
            tapCount = 0;
            OnTapAction?.Invoke(tapPosition);
        }
    }

    private void TouchPanAndPinch(InputState input)
    {
        IReadOnlyList<Touch> touches = input.Touches;
        if (touches.Count >= 2)
        {
            Vector2 first = touches[0].Position;
            Vector2 second = touches[1].Position;
            if (pinching)
            {
                Zoom(Vector2.Distance(first, second) - Vector2.Distance(previousFirst, previousSecond), ZoomSpeedTouch);
            }

            previousFirst = first;
            previousSecond = second;
            pinching = true;
            return;
        }

        if (touches.Count == 1)
        {
            pinching = false;
            Touch touch = touches[0];
            if (touch.Phase == TouchPhase.Began)
            {
                trackedFinger = touch.FingerId;
                lastDragPosition = touch.Position;
                gliding = false;
            }
            else if (touch.FingerId == trackedFinger && touch.Phase == TouchPhase.Moved)
            {
                DragTo(touch.Position);
            }
            else if (touch.FingerId == trackedFinger && touch.Phase == TouchPhase.Ended)
            {
                gliding = true;
            }

            return;
        }

        previousFirst = Vector2.Zero;
        previousSecond = Vector2.Zero;
        pinching = false;
    }

    private void CheckClicks(InputState input, float now)
    {
        if (input.GetKeyUp(KeyCode.Mouse0))
        {
            tapCount++;
            if (tapCount == 1)
            {
                tapDeadline = now + DoubleTapInterval;
                tapPosition = input.MousePosition;
            }
            else if (now <= tapDeadline)
            {
                if (Vector2.Distance(tapPosition, input.MousePosition) < 1f)
                {
                    OnDoubleTapAction?.Invoke(input.MousePosition);
                }

                tapCount = 0;
            }
        }

        if (tapCount > 0 && now > tapDeadline)
        {
            tapCount = 0;
            if (!dragged)
            {
                OnTapAction?.Invoke(tapPosition);
            }
        }
    }

    private void MouseDragAndWheel(InputState input)
    {
        if (input.GetKeyDown(KeyCode.Mouse0))
        {
            dragged = false;
            lastDragPosition = input.MousePosition;
        }
        else if (input.GetKey(KeyCode.Mouse0))
        {
            gliding = false;
            DragTo(input.MousePosition);
        }
        else if (input.GetKeyUp(KeyCode.Mouse0))
        {
            gliding = true;
        }

        Zoom(input.GetAxis("Mouse ScrollWheel"), ZoomSpeedMouse);
    }
}
