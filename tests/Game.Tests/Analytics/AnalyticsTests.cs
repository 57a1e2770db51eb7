/*
 * Runs the analytics and achievement code on a live engine and checks what it leaves behind: JSON
 * lines in the events file, keys in PlayerPrefs and messages on the event bus. The service's
 * dependency check is awaited before each analytics test, since events logged earlier are dropped.
 * Start plays one launch of the game, so calling it twice on the same preferences imitates a
 * restart, and Lines and Events read the file back for comparison. The achievement test boots the
 * whole game instead and feeds it mining messages.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;
using Driftisle.Tests;
using Driftisle.Tests.MainMenu;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Achievements;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.Utilities;

namespace Driftisle.Tests.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Must stay above the service field: initialisers run in textual order, and GetInstance gives
    /// a different service once another engine has been created.
    /// </summary>
    private readonly BareEngine engine = new();
    private readonly AnalyticsService service = AnalyticsService.GetInstance();

    /// <summary>
    /// Blocks until the check ends. xUnit builds a new instance of the class for each test case, so
    /// each has its own engine and a checked service.
    /// </summary>
    public AnalyticsTests() => service.CheckDependencies().Wait();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Event names carry the version with underscores for dots, so 0.9.1 becomes 0_9_1.
    /// </summary>
    private static string Version => Application.Version.Replace('.', '_');

    [Fact]
    public void A_first_run_without_a_save_is_new_and_stays_new_on_the_next_run_of_the_version()
    {
        Start(newGame: true);
        // The preferences outlive the first call, so this launch neither repeats the 0s event nor
        // marks the player as old.
        Start(newGame: true);

        Assert.Equal(
            [("v_" + Version + "_new_play_time", "0s")],
            Events().Select(e => (e.Name, e.Time)));
        Assert.False(PlayerPrefs.HasKey(PlayTimeAnalytics.OldUserKey));
    }

    /// <summary>
    /// Each row holds the seconds played on 0.9.1 and the milestone due: 3000 s is 50 minutes, past
    /// 45m but short of 1h; 20 s is below the first milestone of 30s, so nothing is reported; 40000
    /// s is 11.1 hours, which rounds down to 11h.
    /// </summary>
    [Theory]
    [InlineData(3000f, "45m")]
    [InlineData(20f, null)]
    [InlineData(40000f, "11h")]
    public void An_update_closes_the_old_version_at_its_last_milestone(float playedBefore, string? reported)
    {
        PlayerPrefs.SetString(PlayTimeAnalytics.LastVersionKey, "0.9.1");
        PlayerPrefs.SetFloat(PlayTimeAnalytics.CurrentVersionTimeKey, playedBefore);

        PlayTimeAnalytics playTime = Start(newGame: false);

        var expected = new List<(string, string?)>();
        if (reported != null)
        {
            expected.Add(("v_0_9_1_played_time", reported));
        }

        // The new version's 0s event must come after the closing event of the old one, as the
        // lists are compared in order. Its name says old because the player came through an
        // update.
        expected.Add(("v_" + Version + "_old_play_time", "0s"));
        Assert.Equal(expected, Events().Select(e => (e.Name, (string?)e.Time)));
        Assert.Equal(0f, playTime.VersionTime);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayTimeAnalytics.OldUserKey));
    }

    [Fact]
    public void Milestones_are_sent_once_and_after_ten_hours_every_whole_hour()
    {
        // The stored version equals the running one, so the saved times carry on: 35990 s is ten
        // seconds short of 10h, and the total of 20 s is ten seconds short of 30s.
        PlayerPrefs.SetString(PlayTimeAnalytics.LastVersionKey, Application.Version);
        PlayerPrefs.SetFloat(PlayTimeAnalytics.CurrentVersionTimeKey, 35990f);
        PlayerPrefs.SetFloat(PlayTimeAnalytics.TotalTimeKey, 20f);
        PlayTimeAnalytics playTime = Start(newGame: false);

        // Past eleven hours by a few steps, ticked in frames as a game would.
        for (int i = 0; i < 20000 && playTime.VersionTime < 39650f; i++)
        {
            playTime.Tick(1f / 3f);
        }

        string versionEvent = "v_" + Version + "_new_play_time";
        Assert.Equal(["10h", "11h"], Events().Where(e => e.Name == versionEvent).Select(e => e.Time));
        // The total runs from 20 s to about 3680 s, just past the hour, so each milestone from 30s
        // to 1h is crossed once.
        Assert.Equal(["30s", "1m", "2m", "3m", "5m", "10m", "15m", "20m", "30m", "45m", "1h"],
            Events().Where(e => e.Name == PlayTimeAnalytics.TotalEvent).Select(e => e.Time));
        // The equality is exact, so the clock has to advance in steps that a float holds exactly;
        // adding thirds of a second at this size would miss 39650.
        Assert.Equal(39650f, PlayerPrefs.GetFloat(PlayTimeAnalytics.CurrentVersionTimeKey));
    }

    [Fact]
    public void Tracking_before_initialisation_is_refused_with_an_error()
    {
        var playTime = new PlayTimeAnalytics(service, () => true);
        // Initialize has not been called, so this logs the error and writes no event.
        playTime.StartTracking();
        Assert.Contains("PlayTimeAnalyticsModule wasnt initialized!", engine.Log.Errors);
        Assert.Empty(Events());
    }

    [Fact]
    public void The_rate_us_prompt_waits_900_s_on_the_first_start_120_s_later_and_never_after_a_star_answer()
    {
        // Three prompts over the same preferences stand for three launches; what one stores
        // decides how the next behaves.
        var first = new RateUsPrompt(service);
        first.Initialize();
        Assert.Equal(RateUsPrompt.FirstDelay, first.Delay);
        first.Tick(899f);
        // 899 s is one second short of the delay, so nothing is counted yet. The next second shows
        // the dialog, counts it and ends this prompt.
        Assert.Equal(0, PlayerPrefs.GetInt(RateUsPrompt.ShowCountKey));
        first.Tick(1f);
        Assert.Equal(1, PlayerPrefs.GetInt(RateUsPrompt.ShowCountKey));
        Assert.False(first.IsActive);

        var second = new RateUsPrompt(service);
        second.Initialize();
        Assert.Equal(RateUsPrompt.LaterDelay, second.Delay);
        // Closing the dialog stores no answer, while the star answer below does, and that leaves
        // the third prompt inactive.
        second.OnDialogResult(RateUsDialogResult.Closed);
        Assert.False(PlayerPrefs.HasKey(RateUsPrompt.RatedKey));
        second.OnDialogResult(RateUsDialogResult.FiveStars);

        var third = new RateUsPrompt(service);
        third.Initialize();
        Assert.False(third.IsActive);
        JsonValue five = Assert.Single(Lines(), l => l["event"]?.AsString == "FiveStarsClickedCount");
        // The dialog was shown once, by the first prompt; the second was never ticked, so its
        // answer still reports a count of 1.
        Assert.Equal(1f, five["parameters"]!["dialog_show_count"]!.AsFloat);
    }

    [Fact]
    public void Quest_goals_and_rewards_are_sent_with_the_task_full_id_and_other_messages_are_not()
    {
        using var quests = new QuestAnalytics(service);
        // The full id joins the last two arguments, day_3 and 2, into day_3_2; gather_wood has no
        // part in it.
        var task = new QuestTask("gather_wood", "day_3", 2);
        EventBus bus = EventBus.GetInstance();
        bus.Post(new EventBusMessage(Topic.QuestEvents, QuestAnalytics.GoalCompleted, task));
        // Posted on the same topic between the two reported messages, which shows that the message
        // name decides and not the topic alone.
        bus.Post(new EventBusMessage(Topic.QuestEvents, QuestTask.Activated, task));
        bus.Post(new EventBusMessage(Topic.QuestEvents, QuestAnalytics.RewardCollected, task));

        Assert.Equal(
            [("quest_task_goal_completed", "day_3_2"), ("quest_task_reward_collected", "day_3_2")],
            Lines().Select(l => (l["event"]!.AsString, l["parameters"]!["quest_full_id"]!.AsString)));
    }

    [Fact]
    public void Events_before_the_dependency_check_are_dropped()
    {
        // The second engine brings its own service, whose check has not run, so the event is
        // dropped before a file is even created.
        using var other = new BareEngine();
        AnalyticsService fresh = AnalyticsService.GetInstance();
        Assert.NotSame(service, fresh);
        fresh.LogEventText("early", "x", "y");
        Assert.False(File.Exists(Path.Combine(Application.PersistentDataPath, AnalyticsService.EventsFile)));
    }

    /// <summary>
    /// The rows take one star from each side of the split: five has its own event and reply, two
    /// falls under the shared one for lower answers.
    /// </summary>
    [Theory]
    [InlineData(5, "FiveStarsClickedCount", UiRateUsDialogView.NO_STORE_KEY)]
    [InlineData(2, "OneFourStarsClickedCount", UiRateUsDialogView.THANKS_KEY)]
    public void The_dialog_in_the_menu_takes_a_star_and_says_what_comes_of_it(int star, string eventName, string textKey)
    {
        using GameBoot boot = MenuRun.BootToMenu();
        // The tap must wait for this, because an event sent before the check would be lost and the
        // file search below would fail.
        boot.RunUntil(() => AnalyticsService.GetInstance().IsReady, "the analytics check");
        GameManagerHub().RateUs!.ShowDialog();
        boot.Tick(30);
        Assert.True(MenuRun.IsOpen(RateUsPrompt.DialogName));

        MenuRun.Tap(boot, MenuRun.Dialogs + RateUsPrompt.DialogName + "/Content/Stars/Star" + star);

        Assert.Equal(1, PlayerPrefs.GetInt(RateUsPrompt.RatedKey));
        Assert.Contains(File.ReadAllLines(Path.Combine(boot.DataDirectory, AnalyticsService.EventsFile)), l => l.Contains(eventName, StringComparison.Ordinal));
        UiLabel text = UiInput.Find(boot.Engine, MenuRun.Dialogs + RateUsPrompt.DialogName + "/Content/Text")!.GetComponent<UiLabel>()!;
        Assert.Equal(textKey, text.Key);
        Assert.Empty(boot.Errors);
    }

    private static AnalyticsHub GameManagerHub() => Driftisle.CoreScripts.GameManager.Instance!.DataManager!.AnalyticsHub!;

    /// <summary>
    /// One launch of the game, with newGame as the callback's answer. Initialize has to come before
    /// StartTracking, which otherwise refuses to track.
    /// </summary>
    private PlayTimeAnalytics Start(bool newGame)
    {
        var playTime = new PlayTimeAnalytics(service, () => newGame);
        playTime.Initialize();
        playTime.StartTracking();
        return playTime;
    }

    /// <summary>
    /// Parses the whole file afresh on each call, one JSON value per line. No file means that
    /// nothing was logged and gives an empty list.
    /// </summary>
    private static List<JsonValue> Lines()
    {
        string file = Path.Combine(Application.PersistentDataPath, AnalyticsService.EventsFile);
        return File.Exists(file) ? File.ReadAllLines(file).Select(JsonValue.Parse).ToList() : [];
    }

    /// <summary>
    /// Keeps the lines whose parameters hold a time, in file order; the null checks let other lines
    /// drop out instead of throwing.
    /// </summary>
    private static List<(string Name, string Time)> Events() =>
        Lines().Where(l => l["parameters"]?["time"] != null)
            .Select(l => (l["event"]!.AsString!, l["parameters"]!["time"]!.AsString!)).ToList();
}

/// <summary>Achievements counted from what the player mines, across games, with a notice on unlocking.</summary>
public sealed class AchievementTests : IDisposable
{
    private readonly GameBoot boot = GameBoot.ToMainMenu();

    public void Dispose() => boot.Dispose();

    [Fact]
    public void Mining_counts_towards_its_achievement_unlocks_it_once_and_the_progress_survives_a_restart()
    {
        boot.RunUntilReady();
        var notices = new List<string?>();
        var listener = new NoticeListener(notices);
        // Subscribed once the game is ready, so notices posted during the boot are not recorded.
        EventBus.GetInstance().Subscribe(Topic.NotificationEvents, listener);
        var wood = Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items.ItemBaseManager.GetInstance().GetItem("wood");
        // Four messages of 3 wood make the 12 expected below, so the progress adds up amounts and
        // not messages.
        for (int i = 0; i < 4; i++)
        {
            EventBus.GetInstance().Post(new Driftisle.GameLogicScripts.GameDataManagement.EventsData.ResourceMiningMessage(wood, 3));
        }

        AchievementsController achievements = Driftisle.CoreScripts.GameManager.Instance!.DataManager!.GameUtilitiesManager!.SocialManager!.AchievementsController!;
        Assert.True(achievements.IsUnlocked("first_logs"));
        Assert.Equal(12, achievements.GetProgress("wood_cutter"));
        // Exactly one notice after four messages: later wood does not announce the unlocked
        // achievement again.
        Assert.Equal([AchievementsController.UnlockedMessageName], notices);

        // Read again from the preferences, as the next start of the game would.
        using var again = new AchievementsController();
        Assert.Equal(12, again.GetProgress("wood_cutter"));
        EventBus.GetInstance().Unsubscribe(Topic.NotificationEvents, listener);
    }

    private sealed class NoticeListener(List<string?> names) : IEventBusSubscriber
    {
        public void OnMessage(EventBusMessage message) => names.Add(message.Name);
    }
}
