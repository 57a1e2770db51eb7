using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>"ConfirmStartNewGameDialog": asks before a used slot is overwritten and hands the answer to its opener.</summary>
public sealed class UiConfirmStartNewGameDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "ConfirmStartNewGameDialog";
    public const int DIALOG_DEPTH = 5004;

    /// <summary>Called with true for accept and false for cancel, after the dialog has closed.</summary>
    public Action<bool>? OnResultAction { get; set; }

    public GameObject? AcceptButton { get; set; }

    public GameObject? CancelButton { get; set; }

    public ConfirmStartNewGameViewState State { get; private set; }

    protected override void OnInitialized()
    {
        if (AcceptButton != null)
        {
            UiEventListener.Get(AcceptButton).Click += _ => Answer(ConfirmStartNewGameViewState.Confirm, true);
        }

        if (CancelButton != null)
        {
            UiEventListener.Get(CancelButton).Click += _ => Answer(ConfirmStartNewGameViewState.Cancel, false);
        }
    }

    protected override void OnUpdate(float dt) => State = ConfirmStartNewGameViewState.None;

    private void Answer(ConfirmStartNewGameViewState state, bool accepted)
    {
        if (State != ConfirmStartNewGameViewState.None)
        {
            return;
        }

        State = state;
        Close();
        OnResultAction?.Invoke(accepted);
    }
}
