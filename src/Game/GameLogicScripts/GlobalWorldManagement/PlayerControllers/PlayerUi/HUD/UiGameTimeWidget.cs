/*
 * Polls the world clock while the widget is visible and rewrites the time label when the hour or
 * minute moves on. LastHour and LastMinute start at -1, which no clock reading equals, so the
 * first usable reading is written.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The world clock's time of day, "7 : 05", rewritten when the minute or the hour changes.</summary>
public sealed class UiGameTimeWidget : UiBaseWidgetView
{
    private GameTimeController? clock;

    public UiLabel? TimeLabel { get; set; }

    public int LastHour { get; private set; } = -1;

    public int LastMinute { get; private set; } = -1;

    /// <summary>
    /// Only the minute is padded: 7 and 5 give "7 : 05", 13 and 42 give "13 : 42".
    /// </summary>
    public static string FormatTime(int hour, int minute) =>
        hour.ToString(CultureInfo.InvariantCulture) + " : " + (minute < 10 ? "0" : string.Empty) + minute.ToString(CultureInfo.InvariantCulture);

    protected override void OnInitialized() => clock = GlobalWorldController.Instance?.TimeController;

    protected override void OnUpdate(float dt)
    {
        // An empty month name is taken as a clock with nothing to show, though the month itself is
        // not displayed here.
        if (!IsInitialized || !RootObject.ActiveInHierarchy || clock == null || clock.GetMonthName().Length == 0)
        {
            return;
        }

        int hour = clock.GetHour();
        int minute = clock.GetMinute();
        if (hour == LastHour && minute == LastMinute)
        {
            return;
        }

        if (TimeLabel != null)
        {
            TimeLabel.Text = FormatTime(hour, minute);
        }

        LastMinute = minute;
        LastHour = hour;
    }
}
