/*
 * Asks the player a yes-or-no question and reports the answer once. Show packs both texts and the
 * callback into a dictionary for DisplayManager, and OnInit reads them back under the same keys,
 * so the two must agree. Both buttons lead to Answer, which calls the callback and then closes the
 * dialog.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TickerScreen;

/// <summary>"TickerScreenDialogue": asks before the editor clears, fills or pastes over a frame; either answer closes it.</summary>
public sealed class UiTickerScreenDialogue : UiBaseDialogView
{
    public const string DIALOG_NAME = "TickerScreenDialogue";
    public const string MAIN_LABEL_TEXT_PARAM_KEY = "main_label_text";
    public const string SUB_LABEL_TEXT_PARAM_KEY = "sub_label_text";
    public const string CALLBACK_PARAM_KEY = "callback";

    private Action<UiTickerScreenDialogueResult>? callback;

    public UiLabel? MainLabel { get; set; }

    public UiLabel? SubLabel { get; set; }

    public GameObject? ConfirmButton { get; set; }

    public GameObject? RejectButton { get; set; }

    /// <summary>
    /// Gives null when there is no DisplayManager or the opened dialog is of another type; without
    /// a manager nothing opens and the callback never runs.
    /// </summary>
    public static UiTickerScreenDialogue? Show(string mainText, string subText, Action<UiTickerScreenDialogueResult> callback) =>
        DisplayManager.Instance?.OpenDialog(DIALOG_NAME, new Dictionary<string, object>
        {
            [MAIN_LABEL_TEXT_PARAM_KEY] = mainText,
            [SUB_LABEL_TEXT_PARAM_KEY] = subText,
            [CALLBACK_PARAM_KEY] = callback,
        }) as UiTickerScreenDialogue;

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (MainLabel != null && parameters?.GetValueOrDefault(MAIN_LABEL_TEXT_PARAM_KEY) is string main)
        {
            MainLabel.Text = main;
        }

        if (SubLabel != null && parameters?.GetValueOrDefault(SUB_LABEL_TEXT_PARAM_KEY) is string sub)
        {
            SubLabel.Text = sub;
        }

        // A missing or differently typed callback becomes null, and the buttons then only close
        // the dialog.
        callback = parameters?.GetValueOrDefault(CALLBACK_PARAM_KEY) as Action<UiTickerScreenDialogueResult>;
        if (ConfirmButton != null)
        {
            UiEventListener.Get(ConfirmButton).Click += _ => Answer(UiTickerScreenDialogueResult.Confirm);
        }

        if (RejectButton != null)
        {
            UiEventListener.Get(RejectButton).Click += _ => Answer(UiTickerScreenDialogueResult.Reject);
        }
    }

    private void Answer(UiTickerScreenDialogueResult result)
    {
        // The field is emptied before the call, so a second click, or one raised while the
        // callback runs, finds null and cannot answer twice.
        Action<UiTickerScreenDialogueResult>? answer = callback;
        callback = null;
        answer?.Invoke(result);
        Close();
    }
}
