/*
 * Polls the world clock while the widget is visible and writes the date only when it differs from
 * the last one written. OnInitialized fetches the clock, OnUpdate calls Refresh, and OnRelocalize
 * clears the remembered day and month to force a rewrite.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The world clock's date, "month day", rewritten when the day or the month changes.</summary>
public sealed class UiGameDateWidget : UiBaseWidgetView
{
    private GameTimeController? clock;

    public UiLabel? DateLabel { get; set; }

    public int LastDay { get; private set; } = -1;

    /// <summary>The month's localisation key as last shown.</summary>
    public string LastMonthName { get; private set; } = string.Empty;

    public void Refresh()
    {
        if (clock == null)
        {
            return;
        }

        string month = clock.GetMonthName();
        // With an empty month key the label and the remembered pair stay untouched, and a later
        // update tries again. It also means the empty LastMonthName never equals a month that gets
        // past here, so the first refresh writes.
        if (month.Length == 0)
        {
            return;
        }

        int day = clock.GetDayOfMonth();
        if (day == LastDay && month == LastMonthName)
        {
            return;
        }

        LastDay = day;
        LastMonthName = month;
        if (DateLabel != null)
        {
            // The clock names its months by localisation key.
            DateLabel.Text = Localization.Get(month) + " " + day.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnRelocalize()
    {
        // A language change alters neither the day nor the month key, so without this reset
        // Refresh would return early.
        LastDay = -1;
        LastMonthName = string.Empty;
        Refresh();
    }

    protected override void OnInitialized()
    {
        clock = GlobalWorldController.Instance?.TimeController;
        LastDay = -1;
        LastMonthName = string.Empty;
    }

    protected override void OnUpdate(float dt)
    {
        if (IsInitialized && RootObject.ActiveInHierarchy)
        {
            Refresh();
        }
    }
}
