/*
 * Adds up the scores that arrive as messages on the event bus and stores each total encrypted
 * under its own preference key. The constructor subscribes and Dispose unsubscribes, so updates
 * count only in between. OnMessage reads the old total through GetScore and writes the new one
 * back, so both must use the same SocialPassword.
 */
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.EventsData;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Ratings;

/// <summary>The player's score on each leaderboard of the data (such as "best_miner"), kept encrypted in the
/// preferences; there is no online board to post it to on the desktop.</summary>
public sealed class RatingsController : IEventBusSubscriber, IDisposable
{
    public const string PrefsKeyPrefix = "rating_";

    public RatingsController() => EventBus.GetInstance().Subscribe(Topic.RatingUpdate, this);

    public long GetScore(string rating)
    {
        string key = PrefsKeyPrefix + rating;
        if (!PlayerPrefs.HasKey(key))
        {
            return 0;
        }

        try
        {
            // Text that decrypts but is not a number counts as 0, without a log entry.
            return long.TryParse(SaveCipher.Decrypt(PlayerPrefs.GetString(key), SaveSettings.Current.SocialPassword), out long score) ? score : 0;
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            Debug.LogError("The score of " + rating + " cannot be read (" + e.Message + "); it starts again from zero");
            return 0;
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        // Totals only grow: zero, negative amounts and unknown leaderboards are dropped.
        if (message is not RatingUpdateMessage update || update.Value <= 0 || !GameDataRegistry.Leaderboards.ContainsKey(update.RatingName))
        {
            return;
        }

        // A stored 120 and an update of 5 give 125.
        long score = GetScore(update.RatingName) + update.Value;
        PlayerPrefs.SetString(PrefsKeyPrefix + update.RatingName, SaveCipher.Encrypt(score.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveSettings.Current.SocialPassword));
    }

    public void Dispose() => EventBus.GetInstance().Unsubscribe(Topic.RatingUpdate, this);
}
