using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.Dialogs;

/// <summary>"AfterDeathDialog": shown once the death camera has played and the player is back at the scene's respawn
/// position; its button only takes it away.</summary>
public sealed class UiAfterDeathDialog : UiBaseDialogView
{
    public const string DIALOG_NAME = "AfterDeathDialog";

    public GameObject? OkButton { get; set; }

    public void OnOkButton()
    {
        UnregisterFromScreen();
        DestroyView();
    }

    public override void OnBackKey() => OnOkButton();

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (OkButton != null)
        {
            UiEventListener listener = UiEventListener.Get(OkButton);
            listener.ClearClick();
            listener.Click += _ => OnOkButton();
        }
    }
}
