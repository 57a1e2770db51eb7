/*
 * Checks how a save kept in the earlier form is carried into a new game. Each test first puts
 * encrypted text into PlayerPrefs, mostly through WriteOld, and then calls StartNewGame, which
 * returns once the big island has loaded. After that it reads the outcome from the wallet, the
 * player's inbox and skills, the stored scene entries and the boot's error log. The old values
 * have to be in place before the start, because the start is what picks them up. User data is
 * encrypted twice over: the game payload is a ciphertext of its own inside the encrypted user
 * record.
 */
using Driftisle.CoreScripts.SaveLoadManagement.LegacyMigration;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.Platform;
using Driftisle.Platform.Json;
using Driftisle.Tests.World;

namespace Driftisle.Tests.LegacyMigration;

/// <summary>Old saves written into the preferences as the earlier version kept them, then a new game started.</summary>
public sealed class LegacyMigrationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// gets its own boot at the main menu, ready before the test body writes any preferences.
    /// </summary>
    private readonly GameBoot boot = GameBoot.ToMainMenu();

    public void Dispose() => boot.Dispose();

    private static SaveSettings Settings => SaveSettings.Current;

    /// <summary>
    /// "250" raises the wallet by 250, while "abc" and the empty text count as 0. Text that is no
    /// number is no error here: the log must stay empty and the old key must go in all three cases.
    /// </summary>
    [Theory]
    [InlineData("250", 250)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    public void Old_money_is_added_to_the_wallet_once(string money, int added)
    {
        // Read before the start, so that the check holds whatever amount the wallet begins with.
        int before = MoneyWallet.GetInstance().GetAmount();
        WriteOld(JsonValue.NewObject().Add("Money", JsonValue.FromString(money)), payload: null);

        StartNewGame();

        Assert.Equal(before + added, MoneyWallet.GetInstance().GetAmount());
        // Removing the key is what makes the transfer happen once: a later start finds no old
        // money to add.
        Assert.False(PlayerPrefs.HasKey(LegacySaveMigration.UserDataKey));
        // The user data was written without a payload, so no home scene may be left with an entry
        // to place.
        Assert.All(LegacySaveMigration.HomeScenes, s => Assert.Null(LegacySaveMigration.ReadSceneMigration(s)));
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Items_level_and_constructions_move_over_and_parts_not_on_a_foundation_are_refunded()
    {
        // Builds an inventory in the old nesting, so ("wood", 12) becomes
        // {"Slots":[{"PlacedItem":{"ItemName":"wood","Amount":12}}]}. Called with no items, it
        // gives an empty Slots array.
        JsonValue slots(params (string Name, int Amount)[] items) => JsonValue.NewObject().Add("Slots", JsonValue.NewArray(items.Select(i =>
            JsonValue.NewObject().Add("PlacedItem", JsonValue.NewObject().Add("ItemName", JsonValue.FromString(i.Name)).Add("Amount", JsonValue.FromInt(i.Amount))))));
        // Every part gets the position (1, 2, 3), which is the vector checked at the end. An empty
        // parent marks a part that stands on no other part.
        JsonValue part(string template, string id, string parent, params string[] custom) => JsonValue.NewObject()
            .Add("BaseItemName", JsonValue.FromString(template)).Add("Id", JsonValue.FromString(id)).Add("ParentId", JsonValue.FromString(parent))
            .Add("Position", JsonValue.NewArray(JsonValue.FromFloat(1), JsonValue.FromFloat(2), JsonValue.FromFloat(3)))
            .Add("CustomObjects", JsonValue.NewArray(custom.Select(c => JsonValue.NewObject().Add("template_name", JsonValue.FromString(c)))));
        // The construction list holds two trees. The rope w1 hangs on the foundation f1 and stays
        // a construction; the ingot g1 has no parent and is no foundation, so it is refunded
        // together with the clay g2 on top of it. Both w1 and g1 carry nails, but only those of g1
        // come back, which is why the inbox shows one nail and no rope.
        JsonValue oldGame = JsonValue.NewObject()
            .Add("PlayerSaveModel", JsonValue.NewObject()
                .Add("PlayerInventory", JsonValue.NewObject()
                    .Add("BagInventorySaveModel", slots(("wood", 12), ("no_such_item", 3), ("stone", 0)))
                    .Add("QuickSlotsInventorySaveModel", slots(("stone", 4)))
                    .Add("EquipmentInventorySaveModel", slots()))
                .Add("PlayerSkills", JsonValue.NewObject().Add("PlayerLevel", JsonValue.FromInt(5))))
            .Add("AllScenesSaveModel", JsonValue.NewObject().Add("ScenesData", JsonValue.NewObject()
                .Add("PlayerBaseIsland", JsonValue.NewObject()
                    .Add("ConstructionObjects", JsonValue.NewArray(
                        part("stone_foundation", "f1", ""),
                        part("rope", "w1", "f1", "nails"),
                        part("metal_ingot", "g1", "", "nails"),
                        part("clay", "g2", "g1")))
                    .Add("GroundItems", JsonValue.NewArray(JsonValue.NewObject()
                        .Add("template_name", JsonValue.FromString("wooden_chest"))
                        .Add("save_model_components", JsonValue.NewArray(JsonValue.NewObject()
                            .Add("type", JsonValue.FromString("items_storage_data"))
                            .Add("body", JsonValue.NewObject().Add("storage_inventory", slots(("coal", 7)))))))))));
        // The old inbox is a preference of its own with its own password, apart from the user
        // data, so it has to be written separately from WriteOld.
        PlayerPrefs.SetString(LegacySaveMigration.InboxKey, SaveCipher.Encrypt(slots(("sand", 2)).ToJson(), Settings.LegacyInboxPassword));
        WriteOld(JsonValue.NewObject().Add("Money", JsonValue.FromString("10")), oldGame);

        StartNewGame();

        var player = GlobalWorldController.Instance!.Player!;
        int Inbox(string name) => player.Inbox.GetCount(ItemBaseManager.GetInstance().GetItem(name));
        // Each count has one source: 12 wood from the bag, 4 stone from the quick slots (the bag's
        // stone has amount 0 and adds nothing), 2 sand from the old inbox and 7 coal from inside
        // the chest on the ground.
        Assert.Equal((12, 4, 2, 7), (Inbox("wood"), Inbox("stone"), Inbox("sand"), Inbox("coal")));

        // The ingot part stood on the ground: it, the clay on it and its custom part come back as items.
        Assert.Equal((1, 1, 1, 0), (Inbox("metal_ingot"), Inbox("clay"), Inbox("nails"), Inbox("rope")));
        Assert.Equal(5, player.Skills.GetLevel());

        // The base island is not loaded yet: its entry waits for it.
        SceneMigrationData big = LegacySaveMigration.ReadSceneMigration("PlayerBaseIsland")!;
        // The order matters as well as the content: the foundation comes before the part that
        // names it as parent.
        Assert.Equal(["stone_foundation", "rope"], big.ConstructionToPlace.Select(c => c.Template));
        Assert.Equal("f1", big.ConstructionToPlace[1].ParentId);
        Assert.Equal(["nails"], big.ConstructionToPlace[1].CustomParts.Select(c => c.Template));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), big.ConstructionToPlace[0].Position);
        Assert.Equal(["wooden_chest"], big.GroundplacedToPlace.Select(g => g.Template));
        // The old save has no data for this scene, so no entry is made for it, not even an empty
        // one.
        Assert.Null(LegacySaveMigration.ReadSceneMigration("PlayerBigIsland"));
        Assert.True(PlayerPrefs.HasKey(LegacySaveMigration.InboxKey));
    }

    [Fact]
    public void An_old_value_that_cannot_be_decrypted_is_logged_and_kept_and_the_game_starts()
    {
        // The exclamation mark lies outside the base64 alphabet, so the value already fails at
        // decoding, before any password or record comes into play.
        PlayerPrefs.SetString(LegacySaveMigration.UserDataKey, "not base64 at all!");

        StartNewGame();

        Assert.Contains(boot.Errors, e => e.Contains("cannot be decrypted", StringComparison.Ordinal));
        // Nothing could be taken out of the value, so it is kept, unlike a record that was read
        // and used up.
        Assert.True(PlayerPrefs.HasKey(LegacySaveMigration.UserDataKey));
    }

    [Fact]
    public void A_damaged_payload_still_moves_the_money_once_and_is_dropped()
    {
        int before = MoneyWallet.GetInstance().GetAmount();
        // Both layers decrypt, but the inner text breaks off after an opening bracket, so only the
        // parsing of the payload fails. The money sits in the outer record and is still readable.
        PlayerPrefs.SetString(LegacySaveMigration.UserDataKey, SaveCipher.Encrypt(JsonValue.NewObject()
            .Add("Money", JsonValue.FromString("40"))
            .Add("SaveData", JsonValue.FromString(SaveCipher.Encrypt("{\"PlayerSaveModel\": [", Settings.LegacyPayloadPassword))).ToJson(), Settings.LegacyUserDataPassword));

        StartNewGame();

        Assert.Equal(before + 40, MoneyWallet.GetInstance().GetAmount());
        Assert.Contains(boot.Errors, e => e.Contains("not a readable record", StringComparison.Ordinal));
        // The key goes in spite of the damaged payload; if it stayed, the next start could add the
        // 40 again.
        Assert.False(PlayerPrefs.HasKey(LegacySaveMigration.UserDataKey));
    }

    /// <summary>
    /// Encrypts from the inside out: the payload with its own password, then the whole user record,
    /// which now holds that ciphertext as a string, with another. The passed userData is changed by
    /// this. With a null payload the SaveData key is left out altogether.
    /// </summary>
    private static void WriteOld(JsonValue userData, JsonValue? payload)
    {
        if (payload != null)
        {
            userData.Add("SaveData", JsonValue.FromString(SaveCipher.Encrypt(payload.ToJson(), Settings.LegacyPayloadPassword)));
        }

        PlayerPrefs.SetString(LegacySaveMigration.UserDataKey, SaveCipher.Encrypt(userData.ToJson(), Settings.LegacyUserDataPassword));
    }

    /// <summary>
    /// Returns only when the big island is up, so the tests can read the player right away. The
    /// base island is not visited, which leaves its entry unplaced.
    /// </summary>
    private void StartNewGame()
    {
        WorldRun.Start(boot);
        WorldRun.WaitForLevel(boot, WorldRun.BigIsland);
    }
}
