namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>
/// A registered time-of-day window [start, end) in minutes of the day; overnight when the end lies before the start.
/// An event made from invalid arguments carries no window, name or listener and is never active.
/// </summary>
public sealed class GameTimeEvent
{
    internal GameTimeEvent()
    {
    }

    internal GameTimeEvent(GameTimeValue start, GameTimeValue end, string name, GameTimeEventListener listener)
    {
        Start = start;
        End = end;
        Name = name;
        Listener = listener;
        IsOvernight = end.MinuteOfDay < start.MinuteOfDay;
        HasWindow = true;
    }

    public GameTimeValue Start { get; }

    public GameTimeValue End { get; }

    public bool IsOvernight { get; }

    /// <summary>The window's state as last told to the listener by a sleep; the minute events leave it alone.</summary>
    public bool IsActive { get; internal set; }

    public string? Name { get; }

    public GameTimeEventListener? Listener { get; }

    internal bool HasWindow { get; }

    /// <summary>Whether the world clock's current minute lies in the window; false without a clock.</summary>
    public static bool IsActiveNow(GameTimeEvent timeEvent)
    {
        ArgumentNullException.ThrowIfNull(timeEvent);
        GameTimeController? clock = GameTimeController.Instance;
        if (clock == null || !timeEvent.HasWindow)
        {
            return false;
        }

        return IsActiveAt(timeEvent, (clock.GetHour() * 60) + clock.GetMinute());
    }

    internal static bool IsActiveAt(GameTimeEvent timeEvent, int minuteOfDay)
    {
        int start = timeEvent.Start.MinuteOfDay;
        int end = timeEvent.End.MinuteOfDay;
        if (!timeEvent.IsOvernight)
        {
            return start <= minuteOfDay && minuteOfDay < end;
        }

        int now = minuteOfDay < end ? minuteOfDay + 1440 : minuteOfDay;
        return start <= now && now < end + 1440;
    }
}
