using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;

/// <summary>
/// The world clock of a running game: real seconds become game time of one day per day length, the year of
/// "WorldTimeData.json" with its months, time-of-day windows told when their minute comes, and jumps for sleep and
/// for the time the game was closed. Also the one source of the current UTC time for stored time stamps.
/// </summary>
public sealed class GameTimeController
{
    public const string FORCED_UPDATE_MESSAGE_NAME = "forced_update";

    // A test's clock holds for its own flow only, so tests that run side by side keep their own time.
    private static readonly AsyncLocal<Func<DateTime>?> UtcNowOverride = new();

    private readonly WorldTimeData? config;
    private readonly GameTimeState? state;

    /// <summary>The clock of the running game, configured from the registry's world time data.</summary>
    public GameTimeController()
        : this(GameDataRegistry.WorldTimeData)
    {
    }

    /// <summary>A second clock is refused with an error and stays unusable: no state, not registered.</summary>
    public GameTimeController(WorldTimeData? config)
    {
        if (Instance != null)
        {
            Debug.LogError("Attempt of creating second Game Time Controller");
            return;
        }

        Instance = this;
        this.config = config;
        state = new GameTimeState();
        if (config != null)
        {
            ApplyStartConfig();
        }
    }

    public static GameTimeController? Instance
    {
        get => ServiceTable.Current.Get<GameTimeController>();
        private set => ServiceTable.Current.Set(value);
    }

    /// <summary>False for a refused second clock.</summary>
    public bool IsUsable => state != null;

    /// <summary>The clock's state; an empty one for a refused clock.</summary>
    public GameTimeState State => state ?? new GameTimeState();

    /// <summary>Picks how many game hours past the next midnight an offline catch-up may reach: 6, 7 or 8.</summary>
    internal Func<int> OfflineExtraHours { get; set; } = static () => Random.Shared.Next(6, 9);

    public static DateTime GetUtcNow() => UtcNowOverride.Value?.Invoke() ?? DateTime.UtcNow;

    /// <summary>A stored time stamp as read back: one after the current UTC time (the clock was set back since it
    /// was stored) counts as now. Times of either kind are compared in UTC.</summary>
    public static DateTime NoLaterThanNow(DateTime stored)
    {
        DateTime now = GetUtcNow();
        DateTime utc = stored.Kind == DateTimeKind.Local ? stored.ToUniversalTime() : stored;
        return utc > now ? now : stored;
    }

    public void StartClock()
    {
        ApplyStartConfig();
        UpdateMonth();
    }

    /// <summary>The saved clock values of the player record, then the offline seconds within their cap.</summary>
    public void Restore(SavedGameData saved, int offlineSeconds)
    {
        ArgumentNullException.ThrowIfNull(saved);
        if (state == null)
        {
            return;
        }

        PlayerGameTime time = saved.PlayerSaveModel?.ReadGameTime() ?? PlayerGameTime.Default;
        state.DayOfYear = time.GameDay;
        state.TimeInDay = time.CycleTime;
        state.TotalDays = time.Days;
        AdvanceSeconds(CapOfflineSeconds(offlineSeconds));
    }

    public void Tick(float deltaTime)
    {
        if (state == null)
        {
            return;
        }

        state.TimeInDay += state.TimeScale * deltaTime;
        StepWithoutTime();
    }

    /// <summary>Leaves the running game without a clock; the next game makes a new one.</summary>
    public void Release()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // ---- Queries ---------------------------------------------------------------------------------------------

    public float GetDayFraction() => State.DayFraction;

    /// <summary>Seconds since the start of the game day.</summary>
    public float GetTimeOfDay() => State.TimeInDay;

    public int GetHour() => State.Hour;

    public int GetMinute() => State.Minute;

    public int GetDayOfYear() => State.DayOfYear;

    public int GetDayOfMonth() => State.DayOfMonth;

    public int GetTotalDays() => State.TotalDays;

    public MonthData? GetMonth() => State.Month;

    /// <summary>The month's localisation key; empty before any month.</summary>
    public string GetMonthName() => State.Month?.Name ?? string.Empty;

    // ---- Events ----------------------------------------------------------------------------------------------

    /// <summary>
    /// Registers a window; it is listed under its start hour and, when it ends in another hour, under that one.
    /// A missing listener or name is logged and gives an event that carries nothing and is never listed.
    /// </summary>
    public GameTimeEvent RegisterEvent(GameTimeEventListener? listener, string? name, GameTimeValue start, GameTimeValue end)
    {
        if (listener == null)
        {
            Debug.LogError("GameTimeEventListener is null");
            return new GameTimeEvent();
        }

        if (string.IsNullOrEmpty(name))
        {
            Debug.LogError("GameTimeEventName is null or empty");
            return new GameTimeEvent();
        }

        var timeEvent = new GameTimeEvent(start, end, name, listener);
        timeEvent.IsActive = GameTimeEvent.IsActiveNow(timeEvent);
        if (state == null)
        {
            return timeEvent;
        }

        ListUnder(start.Hour, timeEvent);

        // Listed twice under one hour, the window would be told twice of the same minute.
        if (end.Hour != start.Hour)
        {
            ListUnder(end.Hour, timeEvent);
        }

        return timeEvent;
    }

    /// <summary>Takes a window off the clock, so a destroyed listener is told nothing more.</summary>
    public void UnregisterEvent(GameTimeEvent timeEvent)
    {
        if (state == null)
        {
            return;
        }

        foreach (List<GameTimeEvent> events in state.EventsByHour.Values)
        {
            events.RemoveAll(listed => ReferenceEquals(listed, timeEvent));
        }
    }

    /// <summary>Sleep: the clock jumps the hours ahead and every window whose state changed is told once.</summary>
    public void SkipHours(long hours)
    {
        if (state == null)
        {
            return;
        }

        float dayLength = state.DayLength;
        AddTotalDays((long)(dayLength / 24f * hours));
        state.TimeInDay += dayLength * hours / 24f;
        double t = (state.TimeInDay / (double)dayLength) + state.DayOfYear;
        SetDayAndTime(t);
        if (t > 0)
        {
            UpdateMonth();
        }

        StepWithoutTime();
        TellChangedWindows();
    }

    /// <summary>Puts the clock at an hour of the current day, forward or back; windows and the sky are told as after
    /// a sleep.</summary>
    public void SetHour(float hour)
    {
        if (state == null)
        {
            return;
        }

        state.TimeInDay = state.DayLength * Math.Clamp(hour, 0f, 23.999f) / 24f;
        state.DayFraction = state.TimeInDay / state.DayLength;
        UpdateHourMinute();
        UpdateMonth();
        TellChangedWindows();
    }

    // ---- Steps -------------------------------------------------------------------------------------------------

    internal void ApplyStartConfig()
    {
        if (state == null || config == null)
        {
            return;
        }

        state.DaysPerYear = config.DaysInYear;
        state.TimeInDay = config.StartGameCycleTime;
        state.DayLength = config.CommonGameCycleTime;
        state.DayOfYear = config.StartGameDay;
        state.TotalDays = 0;
        state.DayFraction = state.TimeInDay / state.DayLength;
        UpdateHourMinute();
    }

    internal void UpdateMonth()
    {
        if (state == null)
        {
            return;
        }

        // The day index may equal the days per year for one day before it wraps.
        if (state.DaysPerYear < state.DayOfYear)
        {
            state.DayOfYear = 0;
        }

        foreach (MonthData month in config?.Months ?? Array.Empty<MonthData>())
        {
            if (month.StartDay <= state.DayOfYear && state.DayOfYear <= month.EndDay)
            {
                state.Month = month;
                state.DayOfMonth = state.DayOfYear - month.StartDay + 1;
                state.DayTemperature = month.DayTemp;
                state.NightTemperature = month.NightTemp;
                break;
            }
        }

        EventBus.GetInstance().Post(new EventBusMessage(Topic.TimeEvents, FORCED_UPDATE_MESSAGE_NAME, null));
    }

    /// <summary>Adds the whole days in the seconds, and one more when the rest carries the clock past midnight.</summary>
    internal void AddTotalDays(long seconds)
    {
        if (state == null)
        {
            return;
        }

        long wholeDay = (long)state.DayLength;
        long extra = state.DayLength < state.TimeInDay + (seconds % wholeDay) ? 1 : 0;
        state.TotalDays += (int)((seconds / wholeDay) + extra);
    }

    internal void AdvanceSeconds(long seconds)
    {
        if (state == null)
        {
            return;
        }

        AddTotalDays(seconds);
        double t = ((state.TimeInDay + (double)seconds) / state.DayLength) + state.DayOfYear;
        SetDayAndTime(t);
        UpdateHourMinute();
        UpdateMonth();
    }

    /// <summary>The rest of the game day plus 6 to 8 game hours, drawn anew on each call, caps a catch-up.</summary>
    internal long CapOfflineSeconds(long seconds) => CapOfflineSeconds(seconds, OfflineExtraHours());

    /// <summary>Rounded up to whole seconds: rounded down, a catch-up would stop just short of the hour, at hh:59.</summary>
    internal long CapOfflineSeconds(long seconds, int extraHours)
    {
        GameTimeState s = State;
        double cap = Math.Ceiling(s.DayLength - s.TimeInDay + (s.DayLength / 24.0 * extraHours));
        return Math.Min(seconds, (long)cap);
    }

    internal static void OverrideUtcNowForTests(Func<DateTime>? clock) => UtcNowOverride.Value = clock;

    /// <summary>The per-tick step after the time has moved: one day rolled at most, fraction, hour and minute.</summary>
    private void StepWithoutTime()
    {
        GameTimeState s = state!;
        if (s.DayLength < s.TimeInDay)
        {
            s.TimeInDay -= s.DayLength;
            s.DayOfYear++;
            s.TotalDays++;
            UpdateMonth();
        }

        s.DayFraction = s.TimeInDay / s.DayLength;
        UpdateHourMinute();
    }

    private void SetDayAndTime(double t)
    {
        GameTimeState s = state!;
        double whole = Math.Floor(t);
        s.DayOfYear = (int)(((whole % s.DaysPerYear) + s.DaysPerYear) % s.DaysPerYear);
        s.TimeInDay = (float)(s.DayLength * (t - whole));
        s.DayFraction = s.TimeInDay / s.DayLength;
    }

    private void UpdateHourMinute()
    {
        GameTimeState s = state!;
        int oldHour = s.Hour;
        int oldMinute = s.Minute;
        s.Hour = (int)MathF.Floor(s.DayFraction * 24f);
        s.Minute = (int)MathF.Floor(s.DayFraction * 24f * 60f) - (s.Hour * 60);
        FireMinuteEvents(oldHour, oldMinute);
    }

    private void FireMinuteEvents(int oldHour, int oldMinute)
    {
        GameTimeState s = state!;
        if ((s.Hour == oldHour && s.Minute == oldMinute) || !s.EventsByHour.TryGetValue(s.Hour, out List<GameTimeEvent>? events))
        {
            return;
        }

        var now = new GameTimeValue(s.Hour, s.Minute);
        int count = events.Count;
        for (int i = 0; i < count; i++)
        {
            GameTimeEvent timeEvent = events[i];
            if (timeEvent.Start == now || timeEvent.End == now)
            {
                timeEvent.Listener?.Invoke(timeEvent);
            }
        }
    }

    private void TellChangedWindows()
    {
        var told = new HashSet<GameTimeEvent>(ReferenceEqualityComparer.Instance);
        foreach (List<GameTimeEvent> events in state!.EventsByHour.Values.ToList())
        {
            foreach (GameTimeEvent timeEvent in events.ToList())
            {
                if (!told.Add(timeEvent))
                {
                    continue;
                }

                bool active = GameTimeEvent.IsActiveNow(timeEvent);
                if (active != timeEvent.IsActive)
                {
                    timeEvent.IsActive = active;
                    timeEvent.Listener?.Invoke(timeEvent);
                }
            }
        }
    }

    private void ListUnder(int hour, GameTimeEvent timeEvent)
    {
        if (!state!.EventsByHour.TryGetValue(hour, out List<GameTimeEvent>? events))
        {
            events = new List<GameTimeEvent>();
            state.EventsByHour[hour] = events;
        }

        events.Add(timeEvent);
    }
}
