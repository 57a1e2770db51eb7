using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// "LoginToGooglePlayGamesDialog": on the desktop the game services are a local stand-in that is always signed in,
/// so the dialog only says so; a tap outside or on its close button closes it.
/// </summary>
public sealed class UiLoginToGooglePlayGamesDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "LoginToGooglePlayGamesDialog";

    public GameObject? FadeBackground { get; set; }

    public GameObject? CloseButton { get; set; }

    protected override void OnInitialized()
    {
        foreach (GameObject? target in new[] { FadeBackground, CloseButton })
        {
            if (target != null)
            {
                UiEventListener.Get(target).Click += _ => Close();
            }
        }
    }
}
