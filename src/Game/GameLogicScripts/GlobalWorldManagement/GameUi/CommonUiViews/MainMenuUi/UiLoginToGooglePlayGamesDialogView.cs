/*
 * Switches one dialog between a sign-in button and the cloud save view, following the connector's
 * IsSignedIn. Refresh does the switching; it runs at start, on login and logout messages from the
 * event bus, and from OnUpdate when the live flag differs from the state last shown. The
 * background, the close button and the back key go through CloseIfIdle, which does nothing while
 * the cloud view is busy.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// "LoginToGooglePlayGamesDialog": signed out, a sign-in button for the game services (on the desktop a local
/// stand-in); signed in, the cloud save view. Eleven taps on the title open the restore of the old single-world save.
/// </summary>
public sealed class UiLoginToGooglePlayGamesDialogView : UiBaseDialogView, IEventBusSubscriber
{
    public const string DIALOG_NAME = "LoginToGooglePlayGamesDialog";
    /// <summary>
    /// Number of taps that have no effect: the check uses &lt;=, so taps 1 to 10 return early and
    /// the next one acts.
    /// </summary>
    public const int TitleTapsForRestore = 10;

    /// <summary>
    /// Sign-in state at the last Refresh, which OnUpdate compares with the live one.
    /// </summary>
    private bool shownSignedIn;
    private int titleTaps;

    public GameObject? FadeBackground { get; set; }

    public GameObject? CloseButton { get; set; }

    public GameObject? TitleButton { get; set; }

    public GameObject? AchievementsButton { get; set; }

    public UiButtonCustom? LoginToGooglePlayGamesButton { get; set; }

    public UiWorkWithGooglePlayGamesView? GooglePlayGamesView { get; set; }

    public void SignIn() => PlayGamesConnector.GetInstance().SignIn();

    public void CloseIfIdle()
    {
        // A missing cloud view counts as idle, so the dialog can still be closed.
        if (GooglePlayGamesView == null || GooglePlayGamesView.IsIdle())
        {
            Close();
        }
    }

    public void CountTitleTap()
    {
        titleTaps++;
        if (titleTaps <= TitleTapsForRestore)
        {
            return;
        }

        // Reset before the idle check: if the cloud view is busy at this tap, nothing opens and
        // the count starts again from zero.
        titleTaps = 0;
        if (GooglePlayGamesView == null || GooglePlayGamesView.IsIdle())
        {
            Close();
            DisplayManager.Instance?.OpenDialog(UiBackupDataFromOldSaveWillBeRestoredDialogView.DIALOG_NAME, null);
        }
    }

    public void Refresh()
    {
        shownSignedIn = PlayGamesConnector.GetInstance().IsSignedIn;
        if (shownSignedIn)
        {
            GooglePlayGamesView?.Show(null);
            LoginToGooglePlayGamesButton?.Hide();
        }
        else
        {
            LoginToGooglePlayGamesButton?.Show(null);
            GooglePlayGamesView?.Hide();
        }
    }

    public void OnMessage(EventBusMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.Name is PlayGamesConnector.LoginSuccessful or PlayGamesConnector.LogoutSuccessful)
        {
            Refresh();
        }
    }

    public override void OnBackKey() => CloseIfIdle();

    protected override void OnInitialized()
    {
        LoginToGooglePlayGamesButton?.InitWidget(this, null);
        LoginToGooglePlayGamesButton?.SetClickAction(SignIn);
        GooglePlayGamesView?.InitWidget(this, null);
        foreach (GameObject? target in new[] { FadeBackground, CloseButton })
        {
            if (target != null)
            {
                UiEventListener.Get(target).Click += _ => CloseIfIdle();
            }
        }

        if (AchievementsButton != null)
        {
            UiEventListener.Get(AchievementsButton).Click += _ => DisplayManager.Instance?.OpenDialog(UiAchievementsDialogView.DIALOG_NAME, null);
        }

        if (TitleButton != null)
        {
            UiEventListener.Get(TitleButton).Click += _ => CountTitleTap();
        }

        // Runs after the InitWidget calls above, since it shows one of those widgets and hides the
        // other.
        Refresh();
        EventBus.GetInstance().Subscribe(Topic.SocialConnectionEvents, this);
    }

    protected override void OnUpdate(float dt)
    {
        // Catches a change of state that arrived without a message. Refresh updates shownSignedIn,
        // so this runs once per change and not on each frame.
        if (PlayGamesConnector.GetInstance().IsSignedIn != shownSignedIn)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Ends the subscription made in OnInitialized; topic and subscriber must be the same pair as
    /// there.
    /// </summary>
    protected override void OnRelease() => EventBus.GetInstance().Unsubscribe(Topic.SocialConnectionEvents, this);
}
