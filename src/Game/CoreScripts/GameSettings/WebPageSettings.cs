namespace Driftisle.CoreScripts.GameSettings;

/// <summary>
/// The web pages the game opens in the system browser. The ".example" address is reserved and leads nowhere, so no
/// build sends a player to a stranger's site before the game's own page is set here.
/// </summary>
public sealed record WebPageSettings(string PrivacyPolicyUrl)
{
    public const string DefaultPrivacyPolicyUrl = "https://driftisle.example/privacy-policy";

    public static WebPageSettings Default { get; } = new(DefaultPrivacyPolicyUrl);
}
