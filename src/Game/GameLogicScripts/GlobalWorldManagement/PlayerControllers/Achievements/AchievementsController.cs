/*
 * Subscribes to mining messages and turns each one into progress on the matching achievements of
 * GameDataRegistry. The constructor fills the progress table from the preferences, OnMessage
 * raises it and writes it back through Save, and GetProgress and IsUnlocked read from it. Only
 * counts are stored: whether an achievement is unlocked is worked out each time from its current
 * finish value. Dispose must be called to end the subscription.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.NotificationsUi;
using Driftisle.Platform;
using Driftisle.Platform.Json;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Achievements;

/// <summary>
/// Counts the player's progress towards each achievement of the data (mining achievements count the mined amount of
/// their item) across every game and slot, and unlocks one when it reaches its finish value, with a notice on the HUD.
/// The progress is kept encrypted in the preferences.
/// </summary>
public sealed class AchievementsController : IEventBusSubscriber, IDisposable
{
    public const string PrefsKey = "achievements_progress";
    public const string UnlockedMessageName = "achievement_unlocked";
    public const string UnlockedTextKey = "ui-achievement_unlocked";
    public const string ResourceMiningType = "resource_mining";

    /// <summary>
    /// Keyed by achievement name; a name without an entry counts as zero.
    /// </summary>
    private readonly Dictionary<string, int> progress = new(StringComparer.Ordinal);

    public AchievementsController()
    {
        // Loading comes before subscribing, so that no message can count from zero and save over
        // the stored progress.
        Load();
        EventBus.GetInstance().Subscribe(Topic.OnResourceMining, this);
    }

    public int GetProgress(string achievement) => progress.GetValueOrDefault(achievement);

    /// <summary>
    /// A name missing from the data is never unlocked, even if progress is stored for it.
    /// </summary>
    public bool IsUnlocked(string achievement) =>
        GameDataRegistry.Achievements.TryGetValue(achievement, out AchievementDefinition? definition) && GetProgress(achievement) >= definition.FinishValue;

    public void OnMessage(EventBusMessage message)
    {
        if (message is not ResourceMiningMessage mined || mined.Amount <= 0 || mined.Item.IsNull)
        {
            return;
        }

        bool changed = false;
        foreach (AchievementDefinition definition in GameDataRegistry.Achievements.Values)
        {
            // Skipping unlocked achievements stops their count and keeps the notice from being
            // posted again.
            if (definition.Type != ResourceMiningType || definition.Value != mined.Item.GetName() || IsUnlocked(definition.Name))
            {
                continue;
            }

            // The sum is made in long and capped: 2147483000 + 1000 would wrap to a negative int,
            // but gives 2147483647 here.
            int now = (int)Math.Min(int.MaxValue, (long)GetProgress(definition.Name) + mined.Amount);
            progress[definition.Name] = now;
            changed = true;
            if (now >= definition.FinishValue)
            {
                string text = Localization.Get(UnlockedTextKey) + " " + Localization.Get(TitleKey(definition.Name));
                EventBus.GetInstance().Post(new EventBusMessage(Topic.NotificationEvents, UnlockedMessageName, ResourceIncomeNotification.FromText(text)));
                Debug.Log("Achievement unlocked: " + definition.Name);
            }
        }

        // One write covers all the achievements this message moved.
        if (changed)
        {
            Save();
        }
    }

    public static string TitleKey(string achievement) => "achievement-" + achievement;

    /// <summary>
    /// Nothing is saved here, because OnMessage saves after each change.
    /// </summary>
    public void Dispose() => EventBus.GetInstance().Unsubscribe(Topic.OnResourceMining, this);

    private void Load()
    {
        if (!PlayerPrefs.HasKey(PrefsKey))
        {
            return;
        }

        try
        {
            // Decrypting and parsing finish before the first entry is stored, so text that fails
            // either step leaves the table empty.
            JsonValue json = JsonValue.Parse(SaveCipher.Decrypt(PlayerPrefs.GetString(PrefsKey), SaveSettings.Current.SocialPassword));
            foreach (KeyValuePair<string, JsonValue> entry in json.Fields)
            {
                if (entry.Value.IsNumber)
                {
                    // A negative number becomes 0 and one beyond the int range becomes
                    // int.MaxValue.
                    progress[entry.Key] = (int)Math.Clamp(entry.Value.AsLong, 0, int.MaxValue);
                }
            }
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or JsonParseException or InvalidOperationException)
        {
            Debug.LogError("The achievements' progress cannot be read (" + e.Message + "); it starts again from zero");
        }
    }

    private void Save()
    {
        JsonValue json = JsonValue.NewObject();
        // Writes the whole table, including loaded names the data no longer lists, so their
        // progress survives.
        foreach ((string name, int value) in progress)
        {
            json.Set(name, JsonValue.FromInt(value));
        }

        PlayerPrefs.SetString(PrefsKey, SaveCipher.Encrypt(json.ToJson(), SaveSettings.Current.SocialPassword));
    }
}
