/*
 * Turns a slider position into a whole number of hours, shows the hours and their price, and hands
 * the choice to whoever subscribed to SkipTimeAction. Slider changes go through OnSliderChanged,
 * which updates Hours and both labels; the skip button then raises the event with that value. The
 * view itself takes no money and moves no clock: BedComponent subscribes after opening the dialog
 * and does both in Sleep.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Bed;

/// <summary>"SleepDialogView": a slider chooses 1 to 12 hours of sleep, each costing one unit of money.</summary>
public sealed class UiSleepOnBedView : UiBaseDialogView
{
    public const int SKIP_ONE_HOUR_PRICE = 1;
    public const int MaxHours = 12;

    public event Action<int>? SkipTimeAction;

    public GameObject? CloseWindowButton { get; set; }

    public GameObject? SkipTimeButton { get; set; }

    public UiSlider? ScrollBar { get; set; }

    public UiLabel? HourLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public int Hours { get; private set; } = 1;

    /// <summary>1 at the left end to 12 only at the very right end.</summary>
    public static int HoursAt(float position) => Math.Clamp((int)(1f + ((MaxHours - 1) * Math.Clamp(position, 0f, 1f))), 1, MaxHours);

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (CloseWindowButton != null)
        {
            UiEventListener.Get(CloseWindowButton).Click += _ => Close();
        }

        if (SkipTimeButton != null)
        {
            UiEventListener.Get(SkipTimeButton).Click += _ => Skip();
        }

        if (ScrollBar != null)
        {
            ScrollBar.ValueChanged += OnSliderChanged;
            ScrollBar.Value = 0f;
        }

        // Called directly so that Hours and the labels are filled even when there is no slider to
        // raise the event.
        OnSliderChanged(0f);
    }

    protected override void OnRelease()
    {
        if (ScrollBar != null)
        {
            ScrollBar.ValueChanged -= OnSliderChanged;
        }
    }

    private void OnSliderChanged(float position)
    {
        // The cast in HoursAt drops the fraction: position 0.5 gives 1 + 11 * 0.5 = 6.5, so 6
        // hours.
        Hours = HoursAt(position);
        if (HourLabel != null)
        {
            HourLabel.Text = Hours.ToString(CultureInfo.InvariantCulture) + "/" + MaxHours.ToString(CultureInfo.InvariantCulture);
        }

        if (PriceLabel != null)
        {
            PriceLabel.Text = (Hours * SKIP_ONE_HOUR_PRICE).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Skip()
    {
        // The dialog closes after this whatever the subscriber did, also when the wallet could not
        // pay.
        SkipTimeAction?.Invoke(Hours);
        Close();
    }
}
