/*
 * Measures play time in ten-second steps and logs an event whenever the time with this version, or
 * the total, passes a milestone. Initialize must run first, then StartTracking loads the stored
 * times, works out which milestones are already behind and starts the countdown. Tick feeds that
 * countdown, whose callback OnTenSeconds advances both times, reports, stores them and restarts
 * it. The two times share the milestone table and the Advance logic, but each keeps its own
 * position.
 */
using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>
/// Play time with this app version and in total, reported at fixed milestones (30 s to 10 h, then every whole hour).
/// The times live in the preferences and grow by 10 s every 10 s of ticked time once a game has started.
/// </summary>
public sealed class PlayTimeAnalytics
{
    public const string CurrentVersionTimeKey = "current_version_play_time";
    public const string TotalTimeKey = "total_play_time";
    /// <summary>
    /// The spelling is part of the stored key; with another one, existing installs would be handled
    /// as having no recorded version.
    /// </summary>
    public const string LastVersionKey = "last_build_vesrion";
    public const string OldUserKey = "old_user";
    public const string TotalEvent = "total_play_time";
    public const float Step = 10f;

    /// <summary>
    /// Must stay in ascending order, since NextMilestone takes the first entry above the time. The
    /// last entry is a whole hour, from which the hourly reports carry on.
    /// </summary>
    private static readonly (int Seconds, string Name)[] Milestones =
    [
        (30, "30s"), (60, "1m"), (120, "2m"), (180, "3m"), (300, "5m"), (600, "10m"), (900, "15m"), (1200, "20m"),
        (1800, "30m"), (2700, "45m"), (3600, "1h"), (7200, "2h"), (10800, "3h"), (14400, "4h"), (18000, "5h"),
        (21600, "6h"), (25200, "7h"), (28800, "8h"), (32400, "9h"), (36000, "10h"),
    ];

    private readonly AnalyticsService service;
    private readonly Func<bool> isNewGame;
    private readonly CountdownTask countdown;
    private float versionTime;
    private float totalTime;
    /// <summary>
    /// Index of the first milestone not yet reported; it equals the table length once all are
    /// passed.
    /// </summary>
    private int versionNext;
    private int totalNext;
    /// <summary>
    /// Last whole hour accounted for; it only decides reports after the table is used up.
    /// </summary>
    private int versionHours;
    private int totalHours;
    private bool initialized;
    private bool started;

    public PlayTimeAnalytics(AnalyticsService service, Func<bool>? isNewGame = null)
    {
        this.service = service;
        // Evaluated at each StartTracking, not at construction, so it sees the save manager of
        // that moment; without a manager the game counts as new.
        this.isNewGame = isNewGame ?? (() => SaveLoadManager.Instance?.GetSavedGame().IsNewGame ?? true);
        countdown = new CountdownTask(Step, OnTenSeconds);
        // Keeps the countdown idle until StartTracking restarts it.
        countdown.Stop();
    }

    /// <summary>The version event of this run ("v_1_2_3_new_play_time"), set by <see cref="StartTracking"/>.</summary>
    public string VersionEvent { get; private set; } = string.Empty;

    public float VersionTime => versionTime;

    public float TotalTime => totalTime;

    public void Initialize() => initialized = true;

    public void Tick(float dt)
    {
        if (started)
        {
            countdown.Tick(dt);
        }
    }

    /// <summary>Called at every game start: picks up the stored times and, after an update, closes the old version.</summary>
    public void StartTracking()
    {
        if (!initialized)
        {
            Debug.LogError("PlayTimeAnalyticsModule wasnt initialized!");
            return;
        }

        bool newGame = isNewGame();
        string version = Application.Version;
        // A different stored version means an update: the old version's time is reported before
        // versionTime goes back to zero, while the total carries on.
        if (PlayerPrefs.HasKey(LastVersionKey) && PlayerPrefs.GetString(LastVersionKey) != version)
        {
            if (PlayerPrefs.HasKey(CurrentVersionTimeKey))
            {
                ReportPreviousVersion(PlayerPrefs.GetString(LastVersionKey), PlayerPrefs.GetFloat(CurrentVersionTimeKey));
            }

            versionTime = 0f;
            versionHours = 0;
            VersionEvent = EventName(version, "old");
            PlayerPrefs.SetString(LastVersionKey, version);
            // Remembered so that later starts of this same version still choose the "old" event
            // name.
            PlayerPrefs.SetInt(OldUserKey, 1);
            PlayerPrefs.Save();
            Send(VersionEvent, "0s");
        }
        else if (PlayerPrefs.HasKey(LastVersionKey))
        {
            versionTime = PlayerPrefs.GetFloat(CurrentVersionTimeKey);
            versionHours = WholeHours(versionTime);
            VersionEvent = EventName(version, PlayerPrefs.HasKey(OldUserKey) ? "old" : "new");
        }
        else
        {
            // With no version recorded, the save decides: an existing game marks the player as
            // old.
            VersionEvent = EventName(version, newGame ? "new" : "old");
            if (!newGame)
            {
                PlayerPrefs.SetInt(OldUserKey, 1);
            }

            versionTime = 0f;
            versionHours = 0;
            PlayerPrefs.SetString(LastVersionKey, version);
            PlayerPrefs.Save();
            Send(VersionEvent, "0s");
        }

        totalTime = PlayerPrefs.GetFloat(TotalTimeKey);
        totalHours = WholeHours(totalTime);
        // Derived from the loaded times, so milestones passed in earlier runs are not sent again.
        versionNext = NextMilestone(versionTime);
        totalNext = NextMilestone(totalTime);
        countdown.Restart();
        started = true;
    }

    /// <summary>Every 10 s of ticked time: both times grow, at most one milestone each is reported, both are stored.</summary>
    public void OnTenSeconds()
    {
        versionTime += Step;
        totalTime += Step;
        Advance(VersionEvent, versionTime, ref versionNext, ref versionHours);
        Advance(TotalEvent, totalTime, ref totalNext, ref totalHours);
        SavePlayTime();
        countdown.Restart();
    }

    public void SavePlayTime()
    {
        PlayerPrefs.SetFloat(CurrentVersionTimeKey, versionTime);
        PlayerPrefs.SetFloat(TotalTimeKey, totalTime);
    }

    private static string EventName(string version, string kind) =>
        string.Format(CultureInfo.InvariantCulture, "v_{0}_{1}_play_time", version.Replace('.', '_'), kind);

    /// <summary>
    /// The cast drops the fraction: 7199 s gives 1, 7200 s gives 2.
    /// </summary>
    private static int WholeHours(float seconds) => (int)(seconds / 3600f);

    /// <summary>
    /// The comparison is strict, so a stored time of exactly 60 s yields index 2 (120 s) and "1m"
    /// is not repeated.
    /// </summary>
    private static int NextMilestone(float seconds)
    {
        for (int i = 0; i < Milestones.Length; i++)
        {
            if (Milestones[i].Seconds > seconds)
            {
                return i;
            }
        }

        return Milestones.Length;
    }

    private static string HoursText(int hours) => hours.ToString(CultureInfo.InvariantCulture) + "h";

    /// <summary>
    /// Sends the highest milestone reached: 400 s gives index 5, so "5m" is sent. Under 30 s
    /// nothing is sent, and past the table the whole hours are, such as "11h" for 40000 s.
    /// </summary>
    private void ReportPreviousVersion(string previous, float seconds)
    {
        string name = string.Format(CultureInfo.InvariantCulture, "v_{0}_played_time", previous.Replace('.', '_'));
        int next = NextMilestone(seconds);
        if (next == Milestones.Length)
        {
            Send(name, HoursText(WholeHours(seconds)));
        }
        else if (next > 0)
        {
            Send(name, Milestones[next - 1].Name);
        }
    }

    /// <summary>
    /// Reports at most one step per call. At 36000 s the last entry sends "10h" and sets hours to
    /// 10; the next report comes at 39600 s, when the whole hours become 11.
    /// </summary>
    private void Advance(string eventName, float time, ref int next, ref int hours)
    {
        if (next >= Milestones.Length)
        {
            int whole = WholeHours(time);
            if (whole > hours)
            {
                hours = whole;
                Send(eventName, HoursText(whole));
            }
        }
        else if (time >= Milestones[next].Seconds)
        {
            // Kept in step here so that the hourly branch does not send the last milestone's hour
            // again.
            hours = WholeHours(time);
            Send(eventName, Milestones[next].Name);
            next++;
        }
    }

    private void Send(string eventName, string time) => service.LogEventText(eventName, "time", time);
}
