/*
 * Records the player's consent and lets the waiting load go on. OnInit takes the pause controller
 * from the dialog's parameters and wires the buttons; Accept then stores the accepted policy
 * version, starts the controller's countdown and closes the dialog.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameSettings;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>"AcceptPrivacyPolicyDialog": the loading pause waits here until the player accepts the privacy policy.</summary>
public sealed class UiAcceptPrivacyPolicyDialog : UiBaseDialogView
{
    public GameObject? AcceptButton { get; set; }

    /// <summary>Opens the policy page in the system browser; the dialog stays open.</summary>
    public GameObject? PrivacyPolicyButton { get; set; }

    public PauseLoadingController? PauseLoadingController { get; private set; }

    public void Accept()
    {
        // The constants are read through the type, not the property of the same name, so consent
        // is stored even when the controller is null.
        PlayerPrefs.SetString(PauseLoadingController.ACCEPTED_PRIVACY_POLICY_KEY, PauseLoadingController.ACCEPTED_PRIVACY_POLICY_VERSION);
        PlayerPrefs.Save();
        PauseLoadingController?.StartCountdown();
        Close();
    }

    public static void OpenPrivacyPolicy() => Application.OpenUrl(WebPageSettings.Default.PrivacyPolicyUrl);

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // A missing parameter or a value of another type gives null; Accept then still saves the
        // consent and closes, but starts no countdown.
        PauseLoadingController = parameters != null && parameters.TryGetValue(PauseLoadingController.PAUSE_LOADING_CONTROLLER_PARAMETER_NAME, out object? value)
            ? value as PauseLoadingController
            : null;
        if (AcceptButton != null)
        {
            UiEventListener.Get(AcceptButton).Click += _ => Accept();
        }

        if (PrivacyPolicyButton != null)
        {
            UiEventListener.Get(PrivacyPolicyButton).Click += _ => OpenPrivacyPolicy();
        }
    }
}
