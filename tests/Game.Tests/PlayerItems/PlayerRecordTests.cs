/*
 * Checks what the player writes into a save record and what it takes back from one: the full
 * record, the quest and inbox sections, and the appearance with its name field. Full records go
 * through DataAssembler, where BuildSaveModel reads the live player and RestoreFromSave puts a
 * record back, wrapped by Saved as a whole game. The other tests build a single model, controller
 * or view and look at it alone. The clock is overridden while a test runs, because the record
 * contains the logout time.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerSaveModels;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.Tests.PlayerItems;

/// <summary>The player record built from the live player and handed back, and the appearance it keeps.</summary>
public sealed class PlayerRecordTests : IDisposable
{
    /// <summary>
    /// A fixed moment keeps LogoutTsBinary equal in two records built one after the other. The UTC
    /// kind is part of the value, as ToBinary encodes it together with the ticks.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly PlayerItemsFixture items = new();

    /// <summary>
    /// Runs for each test case after the field initialiser, so the fixture's world is there by now.
    /// </summary>
    public PlayerRecordTests()
    {
        GameTimeController.OverrideUtcNowForTests(() => Now);
        items.NewGame();
    }

    public void Dispose()
    {
        // The override is static and would outlast this instance, so null takes it off again.
        GameTimeController.OverrideUtcNowForTests(null);
        items.Dispose();
    }

    [Fact]
    public void The_record_is_written_in_its_key_order_and_comes_back_key_for_key()
    {
        var player = items.Player;
        // Gives several sections content of their own: looks, an unlocked item, experience and a
        // worn hat. A section left at its defaults could be lost without the comparison noticing.
        player.Appearance.Randomize();
        player.Craft.UnlockItem("small_backpack");
        player.Skills.AddExperience(0.5f);
        player.InventoryFacade.PlayerInventory.Clothing.GetHatSlot().SetHolder(PlayerItemsFixture.Holder("straw_hat"));
        // The inner ToJson builds the value, the outer one its text, and Parse reads that back, so
        // the record has been through text before it is restored.
        JsonValue first = JsonValue.Parse(player.DataAssembler.BuildSaveModel().ToJson().ToJson());

        player.DataAssembler.RestoreFromSave(Saved(first));
        JsonValue second = player.DataAssembler.BuildSaveModel().ToJson();

        // Names and order belong to the save format, including the mix of snake_case and
        // PascalCase, so keep them exactly as written.
        Assert.Equal(
            new[]
            {
                "SaveVersion", "game_time", "LogoutTsBinary", "AppearanceSaveModel", "PlayerCraftData", "PlayerStats", "PlayerInventory",
                "PlayerSkills", "PlayerQuestController", "PlayerMap", "loot_amount",
            },
            first.Keys);
        Assert.Equal(new[] { "player_name", "current_beard_type", "current_hairstyle_type" }, first["AppearanceSaveModel"]!.Keys);
        Assert.Equal(new[] { "type_id", "quest_day_save_models" }, first["PlayerQuestController"]!.Keys);
        Assert.Equal("quest_day", first["PlayerQuestController"]!["type_id"]!.AsString);
        Assert.Equal(Now.ToBinary(), first["LogoutTsBinary"]!.AsLong);
        // Goes section by section, so a failure shows the text of the section that changed. The
        // logout time can match because the clock stands still.
        foreach (string key in first.Keys)
        {
            Assert.Equal(first[key]!.ToJson(), second[key]!.ToJson());
        }
    }

    [Fact]
    public void Records_the_player_does_not_play_yet_are_kept_as_they_were_stored()
    {
        // The running craft must be written back with its text unchanged, while the unlocked torch
        // must also be known to the live craft controller.
        JsonValue stored = JsonValue.Parse("""
            {"PlayerCraftData": {"UnlockedItems": ["torch"], "CurrentCraft": {"CraftItemTemplate": "torch", "ItemAmount": 2}}}
            """);

        items.Player.DataAssembler.RestoreFromSave(Saved(stored));
        JsonValue written = items.Player.DataAssembler.BuildSaveModel().ToJson();

        Assert.True(items.Player.Craft.IsItemUnlocked("torch"));
        // Walks the stored keys only, since the written record also has the sections that the
        // stored one lacks.
        foreach (string key in stored.Keys)
        {
            Assert.Equal(stored[key]!.ToJson(), written[key]!.ToJson());
        }
    }

    /// <summary>
    /// A missing type_id is read as quest_day. An unknown one gives no model and reports an error
    /// rather than throwing; the other cases must not report that error.
    /// </summary>
    [Theory]
    [InlineData("""{"type_id": "quest_day"}""", "quest_day", false)]
    [InlineData("""{"type_id": "story"}""", "story", false)]
    [InlineData("""{}""", "quest_day", false)]
    [InlineData("""{"type_id": "weekly"}""", null, true)]
    public void The_quest_record_says_whose_it_is(string json, string? type, bool error)
    {
        PlayerQuestControllerSaveModel? model = PlayerQuestControllerSaveModel.FromJson(JsonValue.Parse(json));

        Assert.Equal(type, model?.TypeId);
        Assert.Equal(error, items.Errors.Contains("Unexpected PlayerQuestControllerSaveModel type=weekly"));
    }

    /// <summary>
    /// Here -1 stands for no inventory, which keeps it apart from an inventory with 0 slots. The
    /// empty record must also be written back as {}, without an InboxInventory key.
    /// </summary>
    [Theory]
    [InlineData("""{"InboxInventory":{"Slots":[{"IsActive":true,"ItemHolder":{"ItemName":"wood","Amount":3}}]}}""", 1)]
    [InlineData("""{}""", -1)]
    public void The_inbox_record_keeps_its_inventory_or_none(string json, int slots)
    {
        var model = new InboxSaveModel(JsonValue.Parse(json));

        Assert.Equal(slots, model.InboxInventory?.Slots.Count ?? -1);
        Assert.Equal(json, model.ToJson().ToJson());
    }

    [Fact]
    public void A_new_appearance_is_a_numbered_player_with_one_of_five_beards_and_hairstyles()
    {
        // The seed makes the draws repeatable, and 50 rounds check the ranges on more than one
        // lucky value.
        var appearance = new PlayerAppearanceController(new Random(7));

        for (int i = 0; i < 50; i++)
        {
            appearance.Randomize();
            Assert.Matches("^Player[0-9]{4}$", appearance.PlayerName);
            // Cuts off the six letters of Player and checks the number. InRange includes both
            // ends, so Player1200 and Player9799 are both allowed.
            Assert.InRange(int.Parse(appearance.PlayerName[6..]), 1200, 9799);
            Assert.Matches("^beard_[1-5]$", appearance.BeardType);
            Assert.Matches("^hairstyle_[1-5]$", appearance.HairstyleType);
        }
    }

    /// <summary>
    /// An empty name and a missing one are treated alike. Looks are taken as stored: beard_9 lies
    /// outside the five that Randomize picks and still stays, and a missing hairstyle becomes an
    /// empty string. The new name is checked by its start only, as no seed is given here.
    /// </summary>
    [Theory]
    [InlineData("""{"player_name": "", "current_beard_type": "beard_2", "current_hairstyle_type": "hairstyle_4"}""", "beard_2", "hairstyle_4")]
    [InlineData("""{"current_beard_type": "beard_9"}""", "beard_9", "")]
    public void A_stored_appearance_without_a_name_gets_a_new_name_and_keeps_its_looks(string json, string beard, string hairstyle)
    {
        var appearance = new PlayerAppearanceController();

        appearance.Load(AppearanceSaveModel.FromJson(JsonValue.Parse(json)));

        Assert.StartsWith("Player", appearance.PlayerName);
        Assert.Equal((beard, hairstyle), (appearance.BeardType, appearance.HairstyleType));
    }

    /// <summary>
    /// The limit counts visible characters, not UTF-16 units: 29 letters and digits plus one emoji
    /// are 31 units but 30 characters, so the text stays whole, and a second emoji is cut. A thumb
    /// with a skin tone, a joined family and an e with a combining accent count as one each, so 28
    /// plus the first two fill the 30 and the ! falls away.
    /// </summary>
    [Theory]
    [InlineData("Robinson", "Robinson")]
    [InlineData("", "Friday")]
    [InlineData("abcdefghijklmnopqrstuvwxyz12345", "abcdefghijklmnopqrstuvwxyz1234")]
    [InlineData("abcdefghijklmnopqrstuvwxyz123\uD83D\uDE00", "abcdefghijklmnopqrstuvwxyz123\uD83D\uDE00")]
    [InlineData("abcdefghijklmnopqrstuvwxyz123\uD83D\uDE00\uD83D\uDE00", "abcdefghijklmnopqrstuvwxyz123\uD83D\uDE00")]
    [InlineData("abcdefghijklmnopqrstuvwxyz12\uD83D\uDC4D\uD83C\uDFFD\uD83D\uDC68\u200D\uD83D\uDC69\u200D\uD83D\uDC67!", "abcdefghijklmnopqrstuvwxyz12\uD83D\uDC4D\uD83C\uDFFD\uD83D\uDC68\u200D\uD83D\uDC69\u200D\uD83D\uDC67")]
    [InlineData("abcdefghijklmnopqrstuvwxyz123e\u0301x", "abcdefghijklmnopqrstuvwxyz123e\u0301")]
    public void The_name_view_stores_at_most_30_characters_and_keeps_the_name_for_an_empty_text(string typed, string name)
    {
        var appearance = new PlayerAppearanceController { PlayerName = "Friday" };
        var view = new GameObject("Name").AddComponent<UiPlayerNameView>();
        view.Appearance = appearance;
        view.Init(null);
        // The tap opens the editing that OnTextDone ends; IsEditing must be false afterwards, also
        // when an empty text leaves the name at Friday.
        view.OnTapped();

        view.OnTextDone(typed);

        Assert.Equal((name, false), (appearance.PlayerName, view.IsEditing));
    }

    /// <summary>
    /// RestoreFromSave takes a whole saved game, so the player record is paired with a new world
    /// record.
    /// </summary>
    private static SavedGameData Saved(JsonValue record) => new(string.Empty)
    {
        PlayerSaveModel = new PlayerSaveModel(record),
        GameWorldSaveModel = new GameWorldSaveModel(),
    };
}
