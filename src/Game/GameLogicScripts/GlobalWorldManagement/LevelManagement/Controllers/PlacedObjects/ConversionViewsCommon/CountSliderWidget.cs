using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.ConversionViewsCommon;

/// <summary>A count chosen by a slider between a minimum and a maximum, shown in its label.</summary>
public sealed class CountSliderWidget : UiBaseWidgetView
{
    public UiSlider? CountSlider { get; set; }

    public UiLabel? CountLabel { get; set; }

    public int Min { get; private set; } = 1;

    public int Max { get; private set; } = 1;

    public int Count { get; private set; } = 1;

    public Action<int>? OnChanged { get; set; }

    /// <summary>The slider sits at the value's place, at its end when there is no range.</summary>
    public void SetRange(int min, int max, int value)
    {
        Min = min;
        Max = max;
        Count = value;
        if (CountSlider != null)
        {
            CountSlider.Value = min == max ? 1f : (value - min) / (float)(max - min);
        }

        ShowCount();
    }

    protected override void OnUpdate(float dt)
    {
        if (Min == Max || CountSlider == null)
        {
            return;
        }

        int count = Min + (int)Math.Round((Max - Min) * Math.Clamp(CountSlider.Value, 0f, 1f), MidpointRounding.ToEven);
        if (count != Count)
        {
            Count = count;
            ShowCount();
            OnChanged?.Invoke(count);
        }
    }

    private void ShowCount()
    {
        if (CountLabel != null)
        {
            CountLabel.Text = Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
