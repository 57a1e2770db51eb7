using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers;

/// <summary>
/// The game's one door to the game services: sets the platform up once, signs the player in and out on request and
/// posts the outcome on SocialConnectionEvents. On the desktop the platform is a local stand-in whose saved games
/// live in a folder of the data directory.
/// </summary>
public sealed class PlayGamesConnector
{
    public const string LoginSuccessful = "GPGS_LOGIN_SUCCESSFUL";
    public const string LoginFailed = "GPGS_LOGIN_FAILED";
    public const string LogoutSuccessful = "GPGS_LOGOUT_SUCCESSFUL";

    private readonly Action<bool> onSignInResult;

    public PlayGamesConnector()
    {
        onSignInResult = OnSignInResult;
    }

    public LocalGameServicesPlatform? Platform { get; private set; }

    public CloudSaveManager? CloudSaveManager { get; private set; }

    public bool IsPlatformActive => Platform != null;

    public bool IsSignedIn => Platform?.IsAuthenticated == true;

    public static PlayGamesConnector GetInstance() => ServiceTable.Current.GetOrAdd(static () => new PlayGamesConnector());

    /// <summary>Sets the platform up with saved games; a second call keeps the first platform and manager.</summary>
    public void InitializePlatform()
    {
        if (Platform != null)
        {
            return;
        }

        MainThreadDispatcher dispatcher = MainThreadDispatcher.Current;
        Platform = new LocalGameServicesPlatform(new LocalSavedGamesService(Application.PersistentDataPath, dispatcher), dispatcher);
        CloudSaveManager = new CloudSaveManager(this);
        CloudSaveManager.CreateTransfers();
    }

    public void SignIn()
    {
        if (Platform == null || IsSignedIn)
        {
            return;
        }

        Platform.Authenticate(onSignInResult);
    }

    public void OnSignInResult(bool success)
    {
        if (success)
        {
            Debug.Log("Login into Google Play Games was successful");
        }
        else
        {
            Debug.Log("Login into Google Play Games was FAILED");
        }

        EventBus.GetInstance().Post(new EventBusMessage(Topic.SocialConnectionEvents, success ? LoginSuccessful : LoginFailed, null));
    }

    public void SignOut()
    {
        if (Platform == null || !IsSignedIn)
        {
            return;
        }

        Platform.SignOut();
        if (!IsSignedIn)
        {
            EventBus.GetInstance().Post(new EventBusMessage(Topic.SocialConnectionEvents, LogoutSuccessful, null));
        }
    }
}
