using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.Platform;

namespace Driftisle.CoreScripts.GameUtilitiesManagement.GameAnalytics;

/// <summary>The answer the rate-us dialog gives.</summary>
public enum RateUsDialogResult
{
    Closed,
    OneFourStars,
    FiveStars,
}

/// <summary>
/// Asks for a rating once per app start: after 900 s of app time on the first start, 120 s on later ones, never again
/// after a star answer.
/// </summary>
public sealed class RateUsPrompt
{
    public const string DialogName = "RateUsDialog";
    public const string RatedKey = "rated_state";
    public const string SessionCountKey = "session_count_to_rate";
    public const string ShowCountKey = "dialog_show_count";
    public const string ResultParameter = "on_result";
    public const float FirstDelay = 900f;
    public const float LaterDelay = 120f;

    private readonly AnalyticsService service;
    private float elapsed;

    public RateUsPrompt(AnalyticsService service)
    {
        this.service = service;
    }

    public bool IsActive { get; private set; }

    public float Delay { get; private set; }

    public void Initialize()
    {
        if (PlayerPrefs.HasKey(RatedKey))
        {
            IsActive = false;
            return;
        }

        elapsed = 0f;
        int sessions = PlayerPrefs.GetInt(SessionCountKey) + 1;
        PlayerPrefs.SetInt(SessionCountKey, sessions);
        Delay = sessions == 1 ? FirstDelay : LaterDelay;
        IsActive = true;
    }

    public void Tick(float dt)
    {
        if (!IsActive)
        {
            return;
        }

        elapsed += dt;
        if (Delay <= elapsed)
        {
            IsActive = false;
            ShowDialog();
        }
    }

    public void ShowDialog()
    {
        Action<RateUsDialogResult> onResult = OnDialogResult;
        DisplayManager.Instance?.OpenDialog(DialogName, new Dictionary<string, object> { [ResultParameter] = onResult });
        PlayerPrefs.SetInt(ShowCountKey, PlayerPrefs.GetInt(ShowCountKey) + 1);
    }

    /// <summary>A star answer ends the prompt for good; five stars would open the store page, which the desktop game
    /// does not have, so the dialog says so instead.</summary>
    public void OnDialogResult(RateUsDialogResult result)
    {
        switch (result)
        {
            case RateUsDialogResult.FiveStars:
                PlayerPrefs.SetInt(RatedKey, 1);
                service.LogEventNumber("FiveStarsClickedCount", ShowCountKey, PlayerPrefs.GetInt(ShowCountKey));
                break;
            case RateUsDialogResult.OneFourStars:
                PlayerPrefs.SetInt(RatedKey, 1);
                service.LogEventNumber("OneFourStarsClickedCount", ShowCountKey, PlayerPrefs.GetInt(ShowCountKey));
                break;
        }
    }
}
