/*
 * Tells the player that no further marker can be created and closes on either of its buttons.
 * ShowSingle opens it and records it in Current, which blocks a second one until OnRelease empties
 * the slot.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalMapViewScripts;

/// <summary>"FailedToCreateCustomMarkerDialog": the island holds all the markers it may; only one is open at a time.</summary>
public sealed class UiFailedToCreateCustomMarkerDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "FailedToCreateCustomMarkerDialog";

    public GameObject? FadeButton { get; set; }

    public GameObject? OkButton { get; set; }

    public static UiFailedToCreateCustomMarkerDialogView? Current
    {
        get => ServiceTable.Current.Get<OpenDialog>()?.Dialog;
        private set => ServiceTable.Current.GetOrAdd<OpenDialog>().Dialog = value;
    }

    public static void ShowSingle()
    {
        if (Current == null)
        {
            // If there is no display manager or the opened dialog has another type, Current stays
            // null and the next call tries again.
            Current = DisplayManager.Instance?.OpenDialog(DIALOG_NAME, null) as UiFailedToCreateCustomMarkerDialogView;
        }
    }

    protected override void OnInitialized()
    {
        // The backdrop and the OK button both close the dialog; a missing one is skipped.
        foreach (GameObject? button in new[] { FadeButton, OkButton })
        {
            if (button != null)
            {
                UiEventListener.Get(button).Click += _ => Close();
            }
        }
    }

    protected override void OnRelease()
    {
        // Leaves the slot alone when it holds another dialog.
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    private sealed class OpenDialog
    {
        public UiFailedToCreateCustomMarkerDialogView? Dialog { get; set; }
    }
}
