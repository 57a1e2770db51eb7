using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A bar the player sets by pressing or dragging along it, across or up; with <see cref="Steps"/> above 1 the value
/// snaps to that many evenly spaced stops. Once pressed it is the selected object and also takes steps from the
/// arrow keys and the gamepad's d-pad along its direction. A slider with a <see cref="SpringSpeed"/> goes back to
/// its <see cref="RestValue"/> when let go, as a throttle does.
/// </summary>
public sealed class UiSlider : UiProgressBar, IUiEventHandler
{
    public const float DefaultKeyStep = 0.1f;

    private bool held;

    public UiSlider()
    {
        IsHitTarget = true;
    }

    /// <summary>0 or 1 for a continuous value, otherwise the number of stops from 0 to 1.</summary>
    public int Steps { get; set; }

    /// <summary>Runs from the bottom (0) to the top (1) instead of from the left.</summary>
    public bool Vertical { get; set; }

    /// <summary>The value a key or d-pad press moves a continuous slider by; a stepped one moves one stop.</summary>
    public float KeyStep { get; set; } = DefaultKeyStep;

    /// <summary>Whether the keys and the d-pad move the slider while it is selected.</summary>
    public bool TakesKeys { get; set; } = true;

    /// <summary>Value units per second back to <see cref="RestValue"/> once let go; 0 keeps where it was left.</summary>
    public float SpringSpeed { get; set; }

    /// <summary>Where the fill starts and a springing slider returns to.</summary>
    public float RestValue { get; set; }

    public Color ThumbColor { get; set; } = Color.White;

    public bool IsHeld => held;

    public bool IsSelected => GameObject.Engine != null && UiInput.For(GameObject.Engine).SelectedObject == GameObject;

    /// <summary>Raised with the new value when the player changed it.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value from -1 to 1 around the middle, for an axis such as steering.</summary>
    public float Axis => (Value * 2f) - 1f;

    /// <summary>One key step up (1) or down (-1), as the player would make it.</summary>
    public void Step(int direction)
    {
        float step = Steps > 1 ? 1f / (Steps - 1) : KeyStep;
        Change(Value + (Math.Sign(direction) * step));
    }

    void IUiEventHandler.OnUiPress(bool pressed)
    {
        held = pressed;
        if (pressed)
        {
            SetFromPointer();
        }
    }

    void IUiEventHandler.OnUiDrag(Vector2 delta) => SetFromPointer();

    internal override void Draw(in UiDrawContext context)
    {
        Rect r = context.Screen;
        context.Overlay.FillRect(r, BackgroundColor.WithAlpha(BackgroundColor.A * context.Alpha));
        float low = MathF.Min(RestValue, Value);
        float high = MathF.Max(RestValue, Value);
        Rect fill = Vertical
            ? new Rect(r.X, r.YMax - (r.Height * high), r.Width, r.Height * (high - low))
            : new Rect(r.X + (r.Width * low), r.Y, r.Width * (high - low), r.Height);
        context.Overlay.FillRect(fill, context.Color);
        float thumb = Vertical ? r.Width : r.Height;
        Rect knob = Vertical
            ? new Rect(r.X, r.YMax - (r.Height * Value) - (thumb * 0.5f), thumb, thumb)
            : new Rect(r.X + (r.Width * Value) - (thumb * 0.5f), r.Y, thumb, thumb);
        context.Overlay.FillRect(knob, ThumbColor.WithAlpha(ThumbColor.A * context.Alpha));
    }

    protected internal override void Update()
    {
        if (TakesKeys && IsSelected)
        {
            InputState input = GameObject.Engine.Input;
            int direction = Pressed(input, Vertical ? KeyCode.UpArrow : KeyCode.RightArrow, Vertical ? "DPadUp" : "DPadRight")
                - Pressed(input, Vertical ? KeyCode.DownArrow : KeyCode.LeftArrow, Vertical ? "DPadDown" : "DPadLeft");
            if (direction != 0)
            {
                Step(direction);
            }
        }

        if (!held && SpringSpeed > 0f && Value != RestValue)
        {
            float move = SpringSpeed * GameObject.Engine.Time.UnscaledDeltaTime;
            Change(Value > RestValue ? MathF.Max(RestValue, Value - move) : MathF.Min(RestValue, Value + move), snap: false);
        }
    }

    private static int Pressed(InputState input, KeyCode key, string button) =>
        input.GetKeyDown(key) || input.GetButtonDown(button) ? 1 : 0;

    private void SetFromPointer()
    {
        UiInput input = UiInput.For(GameObject.Engine);
        UiRoot? root = Root;
        if (input.CurrentTouch is not UiTouch touch || root == null)
        {
            return;
        }

        Rect rect = RootRect;
        Vector2 point = root.ScreenToRoot(touch.Position);
        float length = Vertical ? rect.Height : rect.Width;
        float along = Vertical ? point.Y - rect.Y : point.X - rect.X;
        Change(length <= 0f ? 0f : along / length);
    }

    private void Change(float v, bool snap = true)
    {
        v = Math.Clamp(v, 0f, 1f);
        if (snap && Steps > 1)
        {
            v = MathF.Round(v * (Steps - 1)) / (Steps - 1);
        }

        if (v != Value)
        {
            Value = v;
            ValueChanged?.Invoke(Value);
        }
    }
}
