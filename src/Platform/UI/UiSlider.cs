using System.Numerics;

namespace Driftisle.Platform;

/// <summary>
/// A progress bar the player sets by pressing or dragging along it; with <see cref="Steps"/> above 1 the value
/// snaps to that many evenly spaced stops.
/// </summary>
public sealed class UiSlider : UiProgressBar, IUiEventHandler
{
    public UiSlider()
    {
        IsHitTarget = true;
    }

    /// <summary>0 or 1 for a continuous value, otherwise the number of stops from 0 to 1.</summary>
    public int Steps { get; set; }

    public Color ThumbColor { get; set; } = Color.White;

    /// <summary>Raised with the new value when the player changed it.</summary>
    public event Action<float>? ValueChanged;

    void IUiEventHandler.OnUiPress(bool pressed)
    {
        if (pressed)
        {
            SetFromPointer();
        }
    }

    void IUiEventHandler.OnUiDrag(Vector2 delta) => SetFromPointer();

    internal override void Draw(in UiDrawContext context)
    {
        base.Draw(context);
        Rect r = context.Screen;
        float thumb = r.Height;
        var knob = new Rect(r.X + (r.Width * Value) - (thumb * 0.5f), r.Y, thumb, thumb);
        context.Overlay.FillRect(knob, ThumbColor.WithAlpha(ThumbColor.A * context.Alpha));
    }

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
        float v = rect.Width <= 0f ? 0f : Math.Clamp((point.X - rect.X) / rect.Width, 0f, 1f);
        if (Steps > 1)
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
