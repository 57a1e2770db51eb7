using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Achievements;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Ratings;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers;

/// <summary>Holds the achievements and ratings for the whole run, and whether a sign-in has succeeded.</summary>
public sealed class SocialManager : Component
{
    public AchievementsController? AchievementsController { get; set; }

    public RatingsController? RatingsController { get; set; }

    public GameManager? RootManager { get; set; }

    public bool IsSignedIn { get; private set; }

    /// <summary>A failed sign-in leaves the flag as it was.</summary>
    public void OnSignInResult(bool success)
    {
        if (success)
        {
            IsSignedIn = true;
        }
    }

    protected override void OnDestroy()
    {
        AchievementsController?.Dispose();
        RatingsController?.Dispose();
    }
}
