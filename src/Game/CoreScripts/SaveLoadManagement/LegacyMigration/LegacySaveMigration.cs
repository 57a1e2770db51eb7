using System.Globalization;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.CoreScripts.ShopManagement;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.CoreScripts.SaveLoadManagement.LegacyMigration;

/// <summary>
/// Carries an earlier version's progress, kept in the preferences, into the first new game after the update: the
/// money into the wallet, the items the player carried into the inbox, the player's level, and the constructions and
/// ground-placed objects of the two home islands into "migration_" entries placed when each island loads next.
/// Constructions that do not rest on a foundation are refunded as items. An old value that cannot be decrypted or
/// parsed is logged and skipped, so the new game still starts.
/// </summary>
public static partial class LegacySaveMigration
{
    public const string UserDataKey = "SaveUserData";
    public const string InboxKey = "PlayerInboxSave";
    public const string EntryPrefix = "migration_";
    public static readonly string[] HomeScenes = ["PlayerBaseIsland", "PlayerBigIsland"];

    public static readonly IReadOnlySet<string> FoundationTemplates = new HashSet<string>(StringComparer.Ordinal)
    {
        "wood_foundation", "wood_foundation_rounded", "wood_foundation_stairs", "stone_foundation", "stone_foundation_stairs",
        "brick_foundation", "brick_foundation_rounded", "brick_foundation_stairs",
    };

    private static SaveSettings Settings => SaveSettings.Current;

    /// <summary>Called once a new game has its new-game state and the player stands at the start place.</summary>
    public static void MigrateLegacySave()
    {
        if (!PlayerPrefs.HasKey(UserDataKey))
        {
            return;
        }

        string text = Decrypt(PlayerPrefs.GetString(UserDataKey), Settings.LegacyUserDataPassword, UserDataKey);
        if (text.Length == 0)
        {
            return;
        }

        JsonValue? userData = Parse(text, UserDataKey);
        if (userData != null)
        {
            string payload = Decrypt(userData.GetString("SaveData") ?? string.Empty, Settings.LegacyPayloadPassword, UserDataKey + "/SaveData");
            string money = userData.GetString("Money") ?? string.Empty;
            if (money.Length > 0 && int.TryParse(money, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
            {
                MoneyWallet wallet = MoneyWallet.GetInstance();
                wallet.SetAmount((int)Math.Clamp((long)wallet.GetAmount() + amount, 0, int.MaxValue), amount);
            }

            if (payload.Length > 0 && Parse(payload, UserDataKey + "/SaveData") is { } oldGame)
            {
                RestorePlayerItemsAndLevel(oldGame);
                JsonValue? scenes = oldGame["AllScenesSaveModel"]?["ScenesData"];
                foreach (string scene in HomeScenes)
                {
                    if (scenes?[scene] is { IsObject: true } record)
                    {
                        var data = new SceneMigrationData();
                        ExtractSceneConstructions(data, record);
                        SaveFileStore.GetInstance().WriteNow(EntryPrefix + scene, data.ToJson().ToJson(), Settings.MigrationPassword);
                    }
                }
            }
        }

        // Also when the old value could not be read: it would otherwise fail again at every new game.
        PlayerPrefs.DeleteKey(UserDataKey);
        PlayerPrefs.Save();
    }

    public static void RestorePlayerItemsAndLevel(JsonValue oldGame)
    {
        ArgumentNullException.ThrowIfNull(oldGame);
        JsonValue? inventory = oldGame["PlayerSaveModel"]?["PlayerInventory"];
        foreach (string part in new[] { "BagInventorySaveModel", "QuickSlotsInventorySaveModel", "EquipmentInventorySaveModel" })
        {
            AddSlotsToInbox(inventory?[part]?["Slots"]);
        }

        if (PlayerPrefs.HasKey(InboxKey))
        {
            string inbox = Decrypt(PlayerPrefs.GetString(InboxKey), Settings.LegacyInboxPassword, InboxKey);
            if (inbox.Length > 0 && Parse(inbox, InboxKey) is { } oldInbox)
            {
                AddSlotsToInbox(oldInbox["Slots"]);
            }
        }

        long level = oldGame["PlayerSaveModel"]?["PlayerSkills"]?.GetLong("PlayerLevel") ?? 0;
        if (level > 1)
        {
            GlobalWorldController.Instance?.Player?.Skills.SetLevel((int)Math.Min(level, int.MaxValue));
        }

        EventBus.GetInstance().Post(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
    }

    /// <summary>
    /// Splits an old scene record: parts resting, directly or through other parts, on a root that is not a
    /// foundation are refunded; the rest waits in the migration data. Ground objects are placed again empty, their
    /// storage's items going to the inbox.
    /// </summary>
    public static void ExtractSceneConstructions(SceneMigrationData data, JsonValue oldScene)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(oldScene);
        var children = new Dictionary<string, List<MigratedConstruction>>(StringComparer.Ordinal);
        foreach (JsonValue old in Objects(oldScene["ConstructionObjects"]))
        {
            string template = old.GetString("BaseItemName") ?? string.Empty;
            if (template.Length == 0)
            {
                continue;
            }

            var construction = new MigratedConstruction(template, old.GetString("Id") ?? string.Empty, old.GetString("ParentId") ?? string.Empty,
                (int)old.GetLong("ParentPlacerId"), old.GetVector3OrDefault("Position", default), old.GetVector3OrDefault("Rotation", default));
            foreach (JsonValue custom in Objects(old["CustomObjects"]))
            {
                string customTemplate = custom.GetString("template_name") ?? string.Empty;
                if (customTemplate.Length > 0)
                {
                    construction.CustomParts.Add(new MigratedCustomPart(customTemplate, custom.GetVector3OrDefault("position", default),
                        custom.GetVector3OrDefault("rotation", default), (int)custom.GetLong("ParentPlacerId")));
                }
            }

            data.ConstructionToPlace.Add(construction);
            if (!children.TryGetValue(construction.ParentId, out List<MigratedConstruction>? list))
            {
                children[construction.ParentId] = list = [];
            }

            list.Add(construction);
        }

        var stack = new Stack<MigratedConstruction>(data.ConstructionToPlace
            .Where(c => c.ParentId.Length == 0 && !FoundationTemplates.Contains(c.Template)).Reverse());
        while (stack.Count > 0)
        {
            MigratedConstruction part = stack.Pop();
            if (!data.ConstructionToPlace.Remove(part))
            {
                continue;
            }

            if (part.ConstructionId.Length > 0 && children.TryGetValue(part.ConstructionId, out List<MigratedConstruction>? resting))
            {
                foreach (MigratedConstruction child in resting)
                {
                    stack.Push(child);
                }
            }

            RefundConstruction(part);
        }

        foreach (JsonValue old in Objects(oldScene["GroundItems"]))
        {
            string template = old.GetString("template_name") ?? string.Empty;
            if (template.Length == 0)
            {
                continue;
            }

            foreach (JsonValue component in Objects(old["save_model_components"]))
            {
                if (component.GetString("type") == "items_storage_data")
                {
                    AddSlotsToInbox(component["body"]?["storage_inventory"]?["Slots"]);
                }
            }

            data.GroundplacedToPlace.Add(new MigratedGroundObject(template, old.GetVector3OrDefault("Position", default), old.GetVector3OrDefault("Rotation", default)));
        }
    }

    /// <summary>One item of the part's template and one of each custom part's into the inbox.</summary>
    public static void RefundConstruction(MigratedConstruction part)
    {
        ArgumentNullException.ThrowIfNull(part);
        AddToInbox(part.Template, 1);
        foreach (MigratedCustomPart custom in part.CustomParts)
        {
            AddToInbox(custom.Template, 1);
        }
    }

    public static void AddSlotsToInbox(JsonValue? slots)
    {
        foreach (JsonValue slot in Objects(slots))
        {
            JsonValue? placed = slot["PlacedItem"];
            if (placed is { IsObject: true })
            {
                AddToInbox(placed.GetString("ItemName") ?? string.Empty, (int)Math.Clamp(placed.GetLong("Amount"), 0, int.MaxValue));
            }
        }
    }

    /// <summary>Puts the items into the running game's inbox; names no item has any more are skipped.</summary>
    public static void AddToInbox(string itemName, int amount)
    {
        InboxInventory? inbox = GlobalWorldController.Instance?.Player?.Inbox;
        ItemBase item = ItemBaseManager.GetInstance().GetItem(itemName);
        if (inbox == null || item.IsNull || amount <= 0)
        {
            return;
        }

        inbox.AddItem(item, amount, true);
    }

    /// <summary>The migration entry of the scene, empty when there is none or it cannot be read (logged).</summary>
    public static SceneMigrationData? ReadSceneMigration(string sceneName)
    {
        string text;
        try
        {
            text = SaveFileStore.GetInstance().ReadNow(EntryPrefix + sceneName, Settings.MigrationPassword);
        }
        catch (SaveEntryDamagedException e)
        {
            Debug.LogError("The migration entry of " + sceneName + " cannot be read (" + e.Message + "); it is skipped");
            return null;
        }

        if (text.Length == 0)
        {
            return null;
        }

        return Parse(text, EntryPrefix + sceneName) is { } json ? SceneMigrationData.FromJson(json) : null;
    }

    private static IEnumerable<JsonValue> Objects(JsonValue? array) =>
        array is { IsArray: true } ? array.Elements.Where(e => e.IsObject) : [];

    private static string Decrypt(string cipherText, string password, string what)
    {
        if (cipherText.Length == 0)
        {
            return string.Empty;
        }

        try
        {
            return SaveCipher.Decrypt(cipherText, password);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            Debug.LogError("The old save value " + what + " cannot be decrypted (" + e.Message + "); it is skipped");
            return string.Empty;
        }
    }

    private static JsonValue? Parse(string text, string what)
    {
        if (JsonValue.TryParse(text, out JsonValue? json, out JsonParseException? error) && json.IsObject)
        {
            return json;
        }

        Debug.LogError("The old save value " + what + " is not a readable record (" + (error?.Message ?? "not an object") + "); it is skipped");
        return null;
    }
}
