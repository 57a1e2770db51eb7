using System.Collections;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.MainMenu;

/// <summary>
/// The loading pause: once the privacy policy is accepted it counts 3 s down and then lets its panel continue the
/// Sandbox game, unless the player stops the countdown with a tap.
/// </summary>
public sealed class PauseLoadingController : Component
{
    public const string ACCEPTED_PRIVACY_POLICY_KEY = "AcceptedPrivacyPolicy";

    /// <summary>Any other stored text, a newer version for one, asks again.</summary>
    public const string ACCEPTED_PRIVACY_POLICY_VERSION = "1.0";

    public const string ACCEPT_PRIVACY_POLICY_DIALOG_NAME = "AcceptPrivacyPolicyDialog";
    public const string PAUSE_LOADING_CONTROLLER_PARAMETER_NAME = "pause_loading_controller";
    public const float COUNTDOWN_SECONDS = 3f;

    private Routine? countdown;

    public UiMainLoadingPausePanelView? Panel { get; private set; }

    public bool IsCountingDown => countdown != null;

    public static bool IsPrivacyPolicyAccepted() =>
        PlayerPrefs.HasKey(ACCEPTED_PRIVACY_POLICY_KEY) && PlayerPrefs.GetString(ACCEPTED_PRIVACY_POLICY_KEY) == ACCEPTED_PRIVACY_POLICY_VERSION;

    public void Init(UiMainLoadingPausePanelView panel)
    {
        Panel = panel;
        if (IsPrivacyPolicyAccepted())
        {
            StartCountdown();
            return;
        }

        DisplayManager.Instance?.OpenDialog(ACCEPT_PRIVACY_POLICY_DIALOG_NAME, new Dictionary<string, object> { [PAUSE_LOADING_CONTROLLER_PARAMETER_NAME] = this });
    }

    /// <summary>A countdown already running starts over.</summary>
    public void StartCountdown()
    {
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    /// <summary>True when a countdown was running and is now stopped; false once it has finished or was never started.</summary>
    public bool StopCountdown()
    {
        if (countdown == null)
        {
            return false;
        }

        StopRoutine(countdown);
        countdown = null;
        return true;
    }

    private IEnumerator Countdown()
    {
        yield return new WaitForSeconds(COUNTDOWN_SECONDS);
        countdown = null;
        Panel?.ContinueGame();
    }
}
