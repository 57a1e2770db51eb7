/*
 * Drives PlayerSkillsController with a small level table and watches its outputs: the level,
 * experience and points it holds, the items it puts in the inbox and the messages it posts. The
 * data fixture supplies the table and the items, the store fixture backs the inbox, and the test
 * class subscribes to the bus itself so that posted lists the messages in order. Experience
 * arrives by direct calls or through mining and kill messages. The last tests read the level table
 * by itself and take the skills through a save record.
 */
using System.Globalization;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.Platform.Json;
using Driftisle.Tests.GameData;
using Driftisle.Tests.Saving;

namespace Driftisle.Tests.PlayerStats;

/// <summary>Experience, level-ups with their points and items, the level table, setting a level and the skills record.</summary>
public sealed class PlayerSkillsControllerTests : IDisposable, IEventBusSubscriber
{
    // Three entries, so the top level is 4; level 3 has no divider.
    private const string Levels = """
        {"player_levels": {
          "1": {"divider": 100, "points_reward": 1, "item_reward": {"wood": 2}},
          "2": {"divider": 200, "points_reward": 2},
          "3": {"points_reward": 3, "item_reward": {"stone": 1}}
        }}
        """;

    /// <summary>
    /// Field initializers run before the constructor body, so the tables are loaded by the time the
    /// controller is built.
    /// </summary>
    private readonly DataFixture data = DataFixture.WithTables(
        new Dictionary<ReferencesNames, string> { [ReferencesNames.PlayerStats] = Levels },
        """{"g": {"wood": {"names": ["wood"]}, "stone": {"names": ["stone"]}}}""");

    private readonly StoreFixture saves = new();
    private readonly InboxInventory inbox;
    private readonly PlayerSkillsController skills;
    private readonly List<string> posted = new();

    public PlayerSkillsControllerTests()
    {
        inbox = new InboxInventory("test_", saves.Store);
        skills = new PlayerSkillsController(inbox);
        // The test listens on the same bus as the game code, so posted shows the order in which
        // the messages go out.
        EventBus.GetInstance().Subscribe(Topic.PlayerLevelUpdate, this);
        EventBus.GetInstance().Subscribe(Topic.PlayerExperienceUpdate, this);
    }

    public void Dispose()
    {
        saves.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Flattens each message to a short string so that a whole sequence can be compared at once.
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    void IEventBusSubscriber.OnMessage(EventBusMessage message) => posted.Add(message switch
    {
        PlayerLevelUpdateMessage level => "level " + level.Level,
        PlayerExperienceUpdateMessage experience => "progress " + experience.Progress.ToString("0.###", CultureInfo.InvariantCulture),
        _ => "other",
    });

    /// <summary>
    /// A call adds the gain, then leaves at most one level and takes that level's divider off. With
    /// 350, 100 is paid for level 1 and 250 stays, a progress of 250 / 200 = 1.25; the next call,
    /// even with 0.1, pays the 200. Level 3 has no divider, so a gain of 0 is enough to leave it at
    /// no cost. Level 4 is the top and just collects experience. Negative and NaN gains change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("50", 1, 50f, 0, 0.5f)]
    [InlineData("100", 2, 0f, 1, 0f)]
    [InlineData("350", 2, 250f, 1, 1.25f)]
    [InlineData("350 0.1", 3, 50.1f, 3, 1f)]
    [InlineData("350 0.1 0", 4, 50.1f, 6, 1f)]
    [InlineData("350 0.1 0 500", 4, 550.1f, 6, 1f)]
    [InlineData("50 -30 NaN", 1, 50f, 0, 0.5f)]
    public void Experience_raises_at_most_one_level_a_call_with_the_left_levels_points(string gains, int level, float experience, int points, float progress)
    {
        foreach (string gain in gains.Split(' '))
        {
            skills.AddExperience(float.Parse(gain, CultureInfo.InvariantCulture));
        }

        Assert.Equal((level, points), (skills.GetLevel(), skills.FreeSkillPoints));
        Assert.Equal(experience, skills.Experience, 3);
        Assert.Equal(progress, skills.GetLevelProgress(), 3);
    }

    /// <summary>
    /// The second gain makes 110, so level 2 starts with 10 and a progress of 10 / 200 = 0.05. The
    /// third reaches exactly 200 and leaves level 2, which has no item reward. The zero gain then
    /// leaves level 3 and sends its stone.
    /// </summary>
    [Fact]
    public void Each_level_left_sends_its_items_to_the_inbox_and_the_bus_hears_the_level_then_the_progress()
    {
        skills.AddExperience(50f);
        skills.AddExperience(60f);
        Assert.Equal(new[] { ("wood", 2) }, Inbox());
        skills.AddExperience(190f);
        skills.AddExperience(0f);

        Assert.Equal(new[] { ("wood", 2), ("stone", 1) }, Inbox());
        Assert.Equal(new[] { "progress 0.5", "level 2", "progress 0.05", "level 3", "progress 1", "level 4", "progress 1" }, posted);
    }

    /// <summary>
    /// Four units give 6 and the kill gives 3, which makes 9. The last message has the mining topic
    /// but not the mining type, and adds nothing.
    /// </summary>
    [Fact]
    public void Mining_gives_one_and_a_half_per_unit_and_a_kill_three()
    {
        EventBus bus = EventBus.GetInstance();
        bus.Post(new ResourceMiningMessage(data.Item("wood"), 4));
        bus.Post(new EventBusMessage(Topic.KilledByPlayer, null, null));
        bus.Post(new EventBusMessage(Topic.OnResourceMining, "not_a_mining_message", null));

        Assert.Equal(9f, skills.Experience);
        skills.Unsubscribe();
        bus.Post(new EventBusMessage(Topic.KilledByPlayer, null, null));
        Assert.Equal(9f, skills.Experience);
    }

    /// <summary>
    /// The target is held between 1 and 4. Going to 4 leaves levels 1, 2 and 3 and adds 1 + 2 + 3 =
    /// 6 points; staying at 1 adds none.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 4, 6)]
    [InlineData(9, 4, 6)]
    public void Setting_a_level_adds_each_left_levels_points_but_no_items_experience_or_events(int target, int level, int points)
    {
        skills.AddExperience(30f);
        // The 30 experience above has already posted a progress message, which would hide whether
        // SetLevel posts anything.
        posted.Clear();

        skills.SetLevel(target);

        Assert.Equal((level, points, 30f), (skills.GetLevel(), skills.FreeSkillPoints, skills.Experience));
        Assert.Empty(inbox.Items);
        Assert.Empty(posted);
    }

    /// <summary>
    /// Reaching level 3 gives the 3 free points that the rows start from. A refused amount,
    /// negative ones included, leaves them untouched.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(2, true, 1)]
    [InlineData(4, false, 3)]
    [InlineData(-1, false, 3)]
    public void Skill_points_are_spent_only_when_enough_are_free(int amount, bool spent, int left)
    {
        skills.SetLevel(3);

        // Tuple elements are evaluated from left to right, so the points are read after the
        // spending.
        Assert.Equal((spent, left), (skills.TrySpendSkillPoints(amount), skills.FreeSkillPoints));
    }

    /// <summary>
    /// Level 3 has no divider in the table and reads as 0, and so do the levels past it. HasLevel
    /// is true even for -3 and 0, because it too accepts levels below one.
    /// </summary>
    [Theory]
    [InlineData(-3, 100)]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(3, 0)]
    [InlineData(9, 0)]
    public void The_table_reads_levels_below_one_as_one_and_past_the_end_as_the_last(int level, int divider)
    {
        PlayerLevelTable table = GameDataRegistry.PlayerLevels!;

        Assert.Equal(divider, table.GetLevel(level).Divider);
        Assert.Equal(level <= 3, table.HasLevel(level));
    }

    [Fact]
    public void A_level_missing_from_the_table_falls_back_to_the_first()
    {
        // Level 2 is a gap inside the table, not past its end, so it takes the divider 7 of level
        // 1 instead of that of a neighbour above.
        var table = new PlayerLevelTable(JsonValue.Parse("""{"player_levels": {"1": {"divider": 7}, "3": {"divider": 9}, "4": {"divider": 11}}}"""));

        Assert.Equal((7, 9, 7), (table.GetLevel(2).Divider, table.GetLevel(3).Divider, table.GetLevel(1).Divider));
    }

    [Fact]
    public void The_skills_record_keeps_level_experience_and_points()
    {
        skills.AddExperience(100f);
        skills.AddExperience(42.5f);
        // Going through text proves that the record survives being written and parsed, not just
        // being handed over as an object.
        JsonValue json = JsonValue.Parse(skills.CreateSaveModel().ToJson().ToString());

        var loaded = new PlayerSkillsController(new InboxInventory("other_", saves.Store));
        loaded.LoadSaveModel(new PlayerSkillsSaveModel(json));

        Assert.Equal(new[] { "PlayerLevel", "PlayerExperience", "FreeSkillPoints" }, json.Keys);
        Assert.Equal((2, 42.5f, 1, 200), (loaded.GetLevel(), loaded.Experience, loaded.FreeSkillPoints, loaded.CurrentLevel.Divider));
        // A null record resets a controller that already holds progress to level 1 with nothing
        // earned.
        loaded.LoadSaveModel(new PlayerSkillsSaveModel(null));
        Assert.Equal((1, 0f, 0), (loaded.GetLevel(), loaded.Experience, loaded.FreeSkillPoints));
    }

    /// <summary>
    /// Items become name and amount pairs, so the tests can compare them with plain literals.
    /// </summary>
    private IEnumerable<(string, int)> Inbox() => inbox.Items.Select(i => (i.Key.GetName(), i.Value));
}
