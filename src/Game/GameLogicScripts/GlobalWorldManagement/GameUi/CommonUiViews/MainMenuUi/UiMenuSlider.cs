using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>A slider of whole levels from 0 to <see cref="MaxLevel"/> over a bar value from 0 to 1, shown as "level / max".</summary>
public sealed class UiMenuSlider : Component
{
    private Action<float>? barListener;

    public UiLabel? Title { get; set; }

    public UiSlider? ScrollBar { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public int MaxLevel { get; set; } = 100;

    /// <summary>Called with the bar value on every refresh after the slider has started.</summary>
    public Action<float>? OnSliderValueChange { get; set; }

    public float BarValue => ScrollBar?.Value ?? 0f;

    /// <summary>Truncated: a bar at 0.999 of 3 levels is level 2.</summary>
    public int GetLevel() => (int)(BarValue * MaxLevel);

    public void SetLevel(int level)
    {
        if (ScrollBar != null)
        {
            ScrollBar.Value = MaxLevel == 0 ? 0f : (float)level / MaxLevel;
        }

        Refresh();
    }

    public void Refresh()
    {
        ShowAmount();
        OnSliderValueChange?.Invoke(BarValue);
    }

    protected override void Start()
    {
        if (ScrollBar != null)
        {
            barListener = _ => Refresh();
            ScrollBar.ValueChanged += barListener;
        }

        ShowAmount();
    }

    protected override void OnDestroy()
    {
        if (ScrollBar != null && barListener != null)
        {
            ScrollBar.ValueChanged -= barListener;
        }
    }

    private void ShowAmount()
    {
        if (AmountLabel != null)
        {
            AmountLabel.Text = GetLevel() + " / " + MaxLevel;
        }
    }
}
