namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;

/// <summary>
/// The desktop's stand-in for the game-services platform: one local player who signs in and out on request (the
/// answer comes on the next frame, as the service's would) and the folder store for saved games.
/// </summary>
public sealed class LocalGameServicesPlatform
{
    private readonly MainThreadDispatcher dispatcher;

    public LocalGameServicesPlatform(ISavedGamesClient savedGames, MainThreadDispatcher dispatcher)
    {
        SavedGames = savedGames;
        this.dispatcher = dispatcher;
    }

    public ISavedGamesClient SavedGames { get; }

    public bool IsAuthenticated { get; private set; }

    /// <summary>A sign-in is refused (tests of the failure path).</summary>
    public bool RefuseSignIn { get; set; }

    public void Authenticate(Action<bool> callback)
    {
        bool success = !RefuseSignIn;
        dispatcher.Defer(() =>
        {
            IsAuthenticated = success;
            callback(success);
        });
    }

    public void SignOut() => IsAuthenticated = false;
}
