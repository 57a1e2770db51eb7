namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers;

/// <summary>Connects to the game-services platform (on the desktop a local stand-in).</summary>
public sealed class PlayGamesConnector
{
    public bool IsPlatformActive { get; private set; }

    public void InitializePlatform()
    {
        IsPlatformActive = true;
    }
}
