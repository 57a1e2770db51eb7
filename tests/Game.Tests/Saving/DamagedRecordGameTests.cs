/*
 * Edits single values inside a saved game's JSON and checks how the next continue copes. A test
 * leaves to the menu and reads the slot with LeaveAndRead, changes the tree, stores it with
 * Rewrite, then continues. Rewrite returns the bytes of the edited file, and AssertKeptAndLogged
 * expects those same bytes beside the slot along with an error naming the loss. Most of the
 * remaining helpers find records in the tree, which has preplaced entities keyed by names such as
 * wooden_chest@2.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform.Json;
using Driftisle.Tests.GasStations;
using Driftisle.Tests.Player;
using static Driftisle.Tests.Saving.SaveTestData;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Saving;

/// <summary>
/// One record of the base island's saved scene damaged in a way that still decrypts and parses, then the game
/// continued there and left again: the other records keep what they held, and the file as it was is kept aside
/// before the save after the continue replaces it.
/// </summary>
public sealed class DamagedRecordGameTests
{
    /// <summary>
    /// The id that the house parts name as their parent, and below it the record that holds the
    /// part with that id.
    /// </summary>
    private const string Foundation = "house_foundation_b";
    private const string FoundationRecord = "wooden_foundation_plan@951";

    [Theory]
    [InlineData("{}")]
    [InlineData("\"house\"")]
    [InlineData("7")]
    public void A_damaged_foundation_body_keeps_the_house_parts_linked_to_it_and_the_file_is_kept(string body)
    {
        using GameBoot boot = BaseIslandRun.Start();
        // Leaving comes before the edit, so the running level cannot save over the rewritten slot.
        JsonValue game = LeaveAndRead(boot);
        Dictionary<string, string> links = ConstructionLinks(game);
        // Confirms that some part really stands on this foundation; without one, the comparison of
        // links after the continue would prove nothing.
        Assert.Contains(links, l => l.Value == Foundation);
        Assert.Equal(Foundation, ConstructionPart(game, FoundationRecord).GetObject("body").GetString("Id"));
        // Replaces the body with valid JSON of an unexpected shape: an empty object, a string or a
        // number. The file still parses, and only this record is unusable.
        ConstructionPart(game, FoundationRecord).Set("body", JsonValue.Parse(body));
        byte[] hostile = Rewrite(game);

        ContinueAndLeave(boot, BaseIsland);

        JsonValue saved = JsonValue.Parse(Read(Slot(0)));
        // The whole set of links must be as before, so no part may lose its parent or gain another
        // because the foundation's body was unreadable.
        Assert.Equal(links, ConstructionLinks(saved));
        Assert.Equal(Foundation, ConstructionPart(saved, FoundationRecord).GetObject("body").GetString("Id"));
        // The bare "the " accepts any loss that is worded this way, as this test is about the
        // links and the kept file.
        AssertKeptAndLogged(boot, hostile, "the ");
    }

    [Theory]
    [InlineData("component type")]
    [InlineData("instance id")]
    [InlineData("instance id of another")]
    [InlineData("whole record")]
    public void A_bit_flip_that_still_decrypts_is_logged_and_the_file_is_kept_before_the_next_save(string damage)
    {
        using GameBoot boot = BaseIslandRun.Start();
        JsonValue game = LeaveAndRead(boot);
        JsonValue chest = Preplaced(game).GetObject("wooden_chest@2");
        string expected;
        switch (damage)
        {
            case "component type":
                // The name differs from InventoriesComponentSaveModel in its last letter only, so
                // the part is well formed but its type is unknown.
                chest.GetObject("save_model_components").Elements[0].Set("type", "InventoriesComponentSaveModeM");
                expected = "the part of unknown type \"InventoriesComponentSaveModeM\"";
                break;
            case "instance id of another":
                // A plausible id that clashes with another entity's, unlike the next case, where
                // the number itself is what gets reported.
                chest.Set("instance_id", 3);
                expected = "the instance id 3 of entity ";
                break;
            case "instance id":
                chest.Set("instance_id", 250_002);
                expected = "the instance id 250002";
                break;
            default:
                // Puts text where a position belongs, so the record as a whole is reported and not
                // one of its parts.
                chest.Set("position", "here");
                expected = "the scene entity record wooden_chest@2";
                break;
        }

        byte[] hostile = Rewrite(game);

        ContinueAndLeave(boot, BaseIsland);

        AssertKeptAndLogged(boot, hostile, expected);
    }

    [Theory]
    [InlineData("car", "negative amount", "a stack of -5 rope")]
    [InlineData("boat", "negative amount", "a stack of -5 rope")]
    [InlineData("chest", "negative amount", "a stack of -5 rope")]
    [InlineData("car", "extra slots", "3000 empty slots beyond the 8 of trunk_inventory")]
    [InlineData("boat", "extra slots", "3000 empty slots beyond the 4 of trunk_inventory")]
    [InlineData("chest", "health 1e18", "the health of ")]
    [InlineData("elevator", "health -3", "the health of ")]
    [InlineData("workbench", "health NaN", "the health of ")]
    [InlineData("chest", "condition 1e18", "an item's condition of 1E+18, which is read as 1")]
    public void A_value_the_game_never_stores_is_logged_and_the_file_kept(string owner, string damage, string expected)
    {
        // The vehicles wait on the big island, where a new game begins.
        bool vehicle = owner is "car" or "boat";
        // The scene to continue into must be the one the game was left in, so it follows the same
        // choice as the boot below.
        string island = vehicle ? BigIsland : BaseIsland;
        using GameBoot boot = vehicle ? PlayerRun.StartOnBigIsland() : BaseIslandRun.Start();
        JsonValue game = LeaveAndRead(boot);
        // The two vehicles are told apart by their place in the Transports list, car first and
        // boat second; the other owners are preplaced entities of the base island.
        JsonValue entity = owner switch
        {
            "car" => game.GetObject("GameWorldSaveModel").GetObjectList("Transports")[0].GetObject("entity_save_model"),
            "boat" => game.GetObject("GameWorldSaveModel").GetObjectList("Transports")[1].GetObject("entity_save_model"),
            "chest" => Preplaced(game).GetObject("wooden_chest@2"),
            "elevator" => Preplaced(game).GetObject("house_elevator_plan@965"),
            _ => Preplaced(game).GetObject("workbench@3"),
        };
        JsonValue Part(string type) => entity.GetObjectList("save_model_components").Single(p => p.GetString("type") == type).GetObject("body");
        // Looks the list up again on each call and takes the first inventory. The edits below work
        // on the tree's own objects, so they reach the file when the tree is written.
        List<JsonValue> Slots() => Part("InventoriesComponentSaveModel").GetObject("inventory_save_models").Values[0].GetObjectList("Slots");
        switch (damage)
        {
            case "negative amount":
                Slots()[0].Set("ItemHolder", JsonValue.NewObject().Add("ItemName", "rope").Add("Amount", -5));
                break;
            case "condition 1e18":
                // The condition is parsed from text, which puts the number 1e18 in the file; the
                // expected message says it is read as 1.
                Slots()[0].Set("ItemHolder", JsonValue.NewObject().Add("ItemName", "stone_axe").Add("ConditionProperty", JsonValue.NewObject().Add("condition", JsonValue.Parse("1e18"))));
                break;
            case "extra slots":
                // The added slots are active but hold only the null item, so the message speaks of
                // empty slots beyond the inventory's own count, 8 for the car and 4 for the boat.
                for (int i = 0; i < 3000; i++)
                {
                    Slots().Add(JsonValue.NewObject().Add("IsActive", true).Add("ItemHolder", JsonValue.NewObject().Add("ItemName", "ItemBaseNull")));
                }

                break;
            default:
                // The label carries the value: "health -3" without its first seven characters is
                // "-3", which is parsed as JSON. NaN is not a JSON number, so that case is built
                // from a float instead.
                Part("health_data_save_model").Set("current_health", damage == "health NaN" ? JsonValue.FromFloat(float.NaN) : JsonValue.Parse(damage["health ".Length..]));
                break;
        }

        byte[] hostile = Rewrite(game);

        ContinueAndLeave(boot, island);

        AssertKeptAndLogged(boot, hostile, expected);
    }

    [Fact]
    public void A_damaged_pawn_shop_record_keeps_the_stock_the_player_sold_there()
    {
        using GameBoot boot = BaseIslandRun.Start();
        JsonValue game = LeaveAndRead(boot);
        JsonValue shop = Preplaced(game).GetObject("pawn_shop@909");
        List<JsonValue> parts = shop.GetObjectList("save_model_components");
        JsonValue stock = parts.Single(p => p.GetString("type") == "InventoriesComponentSaveModel").GetObject("body").GetObject("inventory_save_models");
        // Puts a machete in the first slot of the shop's sell inventory, standing for something
        // the player sold there.
        stock.GetObject("sell_inventory").GetObjectList("Slots")[0].Set("ItemHolder", JsonValue.NewObject().Add("ItemName", "machete").Add("ConditionProperty", JsonValue.NewObject().Add("condition", 1)));
        // Taken after the machete is added and before the shop's own part is damaged, so it is
        // exactly the stock that must survive.
        string sold = stock.ToJson();
        // Only the shop's data part is spoiled; the inventories part of the same entity stays
        // readable, and the test checks that it does not go down with it.
        parts.Single(p => p.GetString("type") == "PawnShopDataSaveModel").Set("body", "damaged");
        byte[] hostile = Rewrite(game);

        ContinueAndLeave(boot, BaseIsland);

        JsonValue saved = Preplaced(JsonValue.Parse(Read(Slot(0)))).GetObject("pawn_shop@909").GetObjectList("save_model_components")
            .Single(p => p.GetString("type") == "InventoriesComponentSaveModel").GetObject("body").GetObject("inventory_save_models");
        // Compares all of the shop's inventories as text, so a lost machete, a refilled slot or a
        // changed order would fail.
        Assert.Equal(sold, saved.ToJson());
        AssertKeptAndLogged(boot, hostile, "the pawn shop record of ");
    }

    [Theory]
    [InlineData("PlayerStats", "\"strong\"")]
    [InlineData("PlayerSkills", "5")]
    [InlineData("AppearanceSaveModel", "[]")]
    public void A_player_record_of_the_wrong_kind_is_logged_and_the_file_kept(string key, string value)
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        JsonValue game = LeaveAndRead(boot);
        // Each case puts a value of another JSON kind under the key: a string, a number or an
        // array.
        game.GetObject("PlayerSaveModel").Set(key, JsonValue.Parse(value));
        byte[] hostile = Rewrite(game);

        ContinueAndLeave(boot, BigIsland);

        AssertKeptAndLogged(boot, hostile, "the player's record \"" + key + "\"");
    }

    [Fact]
    public void Map_markers_past_what_a_player_can_place_are_capped_logged_and_the_file_kept()
    {
        using GameBoot boot = PlayerRun.StartOnBigIsland();
        JsonValue game = LeaveAndRead(boot);
        JsonValue markers = JsonValue.NewArray();
        for (int i = 0; i < 2000; i++)
        {
            // Half on the island, half each on a scene of its own.
            string scene = i % 2 == 0 ? BigIsland : "scene" + i;
            // Every marker has its own id and name, so none can be dropped as a duplicate and only
            // the limits decide how many remain.
            markers.Append(JsonValue.NewObject().Add("id", i).Add("name", "m" + i).Add("scene", scene).Add("pos", JsonValue.NewArray(1f, 2f, 3f)));
        }

        // The next free id is set to 2000, just past the last marker's 1999, so the numbering is
        // consistent and only the count is out of range.
        game.GetObject("PlayerSaveModel").Set("PlayerMap", JsonValue.NewObject().Add("unique_marker_id", 2000).Add("custom_markers", markers));
        byte[] hostile = Rewrite(game);

        // Continues without leaving again, because the next checks ask the live player's map for
        // its markers.
        ContinueFromMenu(boot, BigIsland);

        // Of the 1000 markers on the big island 20 remain, the limit for one scene.
        Assert.Equal(20, WorldRoot.Player!.Map.GetMarkers(BigIsland).Count);
        // The other 1000 markers lie on a scene each, and 31 of those scenes keep theirs.
        Assert.Equal(31, Enumerable.Range(0, 2000).Count(i => WorldRoot.Player.Map.GetMarkers("scene" + i).Count > 0));
        // The number logged is what both limits removed: 2000 - 20 - 31 = 1949.
        AssertKeptAndLogged(boot, hostile, "1949 map markers beyond the 20");
    }

    [Fact]
    public void A_save_restored_whole_keeps_no_damaged_copy()
    {
        using GameBoot boot = BaseIslandRun.Start();
        // The counterpart to the other tests: the same leave, continue and leave again, but with
        // the slot not edited in between.
        LeaveAndContinue(boot, BaseIsland);
        WorldRoot.ExitToMainMenu();
        WaitForWrites(boot);

        Assert.False(File.Exists(Store.GetFilePath(Slot(0)) + SaveFileStore.DamagedSuffix));
        // Looks for the word that the loss messages share, so a loss reported for any record would
        // fail the test.
        Assert.DoesNotContain(boot.Errors, e => e.Contains(" lost ", StringComparison.Ordinal));
    }

    /// <summary>Leaves to the menu as the exit dialog does and reads back the saved game it wrote.</summary>
    private static JsonValue LeaveAndRead(GameBoot boot)
    {
        // The write may still be running after the exit, so the file is read only once the writes
        // have finished.
        WorldRoot.ExitToMainMenu();
        WaitForWrites(boot);
        return JsonValue.Parse(Read(Slot(0)));
    }

    /// <summary>Continues the rewritten slot into the scene, then leaves again, which saves over it.</summary>
    private static void ContinueAndLeave(GameBoot boot, string scene)
    {
        // The second exit matters: it saves over the edited slot, after which only the copy set
        // aside still holds the edited bytes.
        ContinueFromMenu(boot, scene);
        WorldRoot.ExitToMainMenu();
        WaitForWrites(boot);
    }

    /// <summary>The file as it was before the continue is kept beside the slot, and the loss is named.</summary>
    private static void AssertKeptAndLogged(GameBoot boot, byte[] hostile, string loss)
    {
        // Byte equality shows that the copy was taken from the edited file and not from the save
        // that later replaced it.
        Assert.Equal(hostile, File.ReadAllBytes(Store.GetFilePath(Slot(0)) + SaveFileStore.DamagedSuffix));
        // The loss is matched as the start of the text after "lost", so callers may pass just the
        // opening of the message.
        Assert.Contains(boot.Errors, e => e.StartsWith("Save slot " + Slot(0) + " lost " + loss, StringComparison.Ordinal));
    }

    private static byte[] Rewrite(JsonValue game)
    {
        // Writes through the game's own store with the slot's password, so the file decrypts as
        // usual and only the edited value is wrong. The bytes are read back from disk because
        // encoding happens in the store.
        Store.WriteNow(Slot(0), game.ToJson(), Pw);
        return File.ReadAllBytes(Store.GetFilePath(Slot(0)));
    }

    /// <summary>
    /// Fixed to the base island, so the vehicle and player tests, which run on the big island, take
    /// their records from elsewhere in the tree.
    /// </summary>
    private static JsonValue Preplaced(JsonValue game) => game.GetObject("AllScenesSaveModel").GetObject("ScenesData")
        .GetObject(BaseIsland).GetObject("LevelObjectManagerSaveModel").GetObject("preplaced_entity_save_data");

    /// <summary>Each construction part's id and the id of the part it stands on, by record; a part kept as stored
    /// because it could not be read is written before the part that took its place.</summary>
    private static Dictionary<string, string> ConstructionLinks(JsonValue game)
    {
        var links = new Dictionary<string, string>();
        foreach (KeyValuePair<string, JsonValue> record in Preplaced(game).Fields)
        {
            foreach (JsonValue part in record.Value.GetObjectList("save_model_components"))
            {
                // Only parts of the two construction types with a non-empty ParentId count; a part
                // without a parent is left out of the result.
                if (part.GetString("type") is "ConstructionComponentSaveModel" or "CustomConstructionComponentSaveModel"
                    && part.GetObject("body").GetString("ParentId") is { Length: > 0 } parent)
                {
                    // When a record holds two construction parts with parents, the later one
                    // overwrites the earlier, so the result reflects the part now in use.
                    links[record.Key] = parent;
                }
            }
        }

        return links;
    }

    /// <summary>
    /// Takes the last match for the same reason as ConstructionLinks: after a continue, the
    /// unreadable part may still stand ahead of its replacement.
    /// </summary>
    private static JsonValue ConstructionPart(JsonValue game, string record) =>
        Preplaced(game).GetObject(record).GetObjectList("save_model_components").Last(p => p.GetString("type") == "ConstructionComponentSaveModel");
}
