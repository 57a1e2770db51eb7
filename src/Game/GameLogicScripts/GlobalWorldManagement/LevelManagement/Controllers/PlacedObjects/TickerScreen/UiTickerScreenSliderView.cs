using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>A slider over a range of whole numbers, one stop each, with its value shown beside it.</summary>
public sealed class UiTickerScreenSliderView : UiBaseWidgetView
{
    public UiLabel? TitleLabel { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public UiSlider? ScrollBar { get; set; }

    public int MinValue { get; set; }

    public int MaxValue { get; set; } = 1;

    /// <summary>Called with the bar's progress and the whole value when the player moved the bar.</summary>
    public Action<float, int>? OnValueChanged { get; set; }

    /// <summary>The shown text for a progress and value; by default the value.</summary>
    public Func<float, int, string> Formatter { get; set; } = static (_, value) => value.ToString(CultureInfo.InvariantCulture);

    public int Value { get; private set; }

    /// <summary>Puts the bar at a value without telling the listener.</summary>
    public void SetValue(int value)
    {
        Value = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
        if (ScrollBar != null)
        {
            ScrollBar.Value = Span == 0 ? 0f : (float)(Value - MinValue) / Span;
        }

        ShowAmount();
    }

    protected override void OnInitialized()
    {
        if (ScrollBar == null)
        {
            return;
        }

        ScrollBar.Steps = Span + 1;
        ScrollBar.ValueChanged += progress =>
        {
            Value = MinValue + (int)MathF.Round(progress * Span);
            ShowAmount();
            OnValueChanged?.Invoke(progress, Value);
        };
    }

    private int Span => Math.Max(0, MaxValue - MinValue);

    private void ShowAmount()
    {
        if (AmountLabel != null)
        {
            AmountLabel.Text = Formatter(ScrollBar?.Value ?? 0f, Value);
        }
    }
}
