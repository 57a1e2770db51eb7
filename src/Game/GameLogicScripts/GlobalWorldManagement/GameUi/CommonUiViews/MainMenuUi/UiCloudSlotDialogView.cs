/*
 * Base class and four concrete dialogs for moving one save slot between the device and the cloud.
 * The opener passes a slot index and its own view as parameters; OnInit reads them, fills the two
 * labels and wires the buttons. Ok hands the stored view to OnAccepted, which the upload and
 * download confirmations override to start the transfer, while the two result dialogs inherit the
 * empty version.
 */
using System.Globalization;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// The cloud view's dialogs about one slot: they name the cloud and the local slot; the two confirmations run the
/// transfer of the view that opened them on ok, the two results only close.
/// </summary>
public abstract class UiCloudSlotDialogView : UiBaseDialogView
{
    public const string SlotIdParameter = "slot_id";
    public const string MainViewParameter = "main_view";

    /// <summary>
    /// Set by the first Ok or Cancel and never reset, so a second tap or a back key during closing
    /// cannot start another transfer.
    /// </summary>
    private bool done;

    public UiLabel? CloudSlotNameLabel { get; set; }

    public UiLabel? LocalSlotNameLabel { get; set; }

    public GameObject? CloseButton { get; set; }

    public UiButtonCustom? OkButton { get; set; }

    public UiButtonCustom? CancelButton { get; set; }

    public int SlotId { get; private set; }

    public UiWorkWithGooglePlayGamesView? MainView { get; private set; }

    public void Ok()
    {
        if (done)
        {
            return;
        }

        done = true;
        // The transfer is started before Close, while this dialog is still open. Without a view,
        // ok only closes.
        if (MainView != null)
        {
            OnAccepted(MainView);
        }

        Close();
    }

    public void Cancel()
    {
        if (done)
        {
            return;
        }

        done = true;
        Close();
    }

    public override void OnBackKey() => Cancel();

    protected virtual void OnAccepted(UiWorkWithGooglePlayGamesView view)
    {
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // A missing entry, or one that is not an int, falls back to slot 0, so the labels then
        // name the first slot.
        SlotId = parameters != null && parameters.TryGetValue(SlotIdParameter, out object? slot) && slot is int id ? id : 0;
        // A value of another type becomes null here, and Ok then skips OnAccepted.
        MainView = parameters != null && parameters.TryGetValue(MainViewParameter, out object? view) ? view as UiWorkWithGooglePlayGamesView : null;
        // Slots are counted from 0 but shown from 1, so SlotId 0 reads as "1" after the localized
        // slot name.
        string number = (SlotId + 1).ToString(CultureInfo.InvariantCulture);
        if (CloudSlotNameLabel != null)
        {
            CloudSlotNameLabel.Text = Localization.Get(UiWorkWithGooglePlayGamesView.CloudSlotKey) + " " + number;
        }

        if (LocalSlotNameLabel != null)
        {
            LocalSlotNameLabel.Text = Localization.Get(UiWorkWithGooglePlayGamesView.LocalSlotKey) + " " + number;
        }

        OkButton?.InitWidget(this, null);
        OkButton?.SetClickAction(Ok);
        CancelButton?.InitWidget(this, null);
        CancelButton?.SetClickAction(Cancel);
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Cancel();
        }
    }
}

/// <summary>"SaveSlotDataWillBeUploadedToCloudDialog": the cloud copy of the slot will be replaced.</summary>
public sealed class UiSaveSlotDataWillBeUploadedToCloudDialogView : UiCloudSlotDialogView
{
    public const string DIALOG_NAME = "SaveSlotDataWillBeUploadedToCloudDialog";

    /// <summary>
    /// Upload takes no argument, so the view itself decides which slot is sent; in these dialogs
    /// SlotId only feeds the labels. The opener must therefore pass the same slot that its view
    /// will transfer.
    /// </summary>
    protected override void OnAccepted(UiWorkWithGooglePlayGamesView view) => view.Upload();
}

/// <summary>"SaveSlotDataWillBeDownloadedFromCloudDialog": the local slot will be replaced by its cloud copy.</summary>
public sealed class UiSaveSlotDataWillBeDownloadedFromCloudDialogView : UiCloudSlotDialogView
{
    public const string DIALOG_NAME = "SaveSlotDataWillBeDownloadedFromCloudDialog";

    protected override void OnAccepted(UiWorkWithGooglePlayGamesView view) => view.Download();
}

/// <summary>"SaveSlotDataUploadedToCloudDialog".</summary>
public sealed class UiSaveSlotDataUploadedToCloudDialogView : UiCloudSlotDialogView
{
    public const string DIALOG_NAME = "SaveSlotDataUploadedToCloudDialog";
}

/// <summary>"SaveSlotDataDownloadedFromCloudDialog".</summary>
public sealed class UiSaveSlotDataDownloadedFromCloudDialogView : UiCloudSlotDialogView
{
    public const string DIALOG_NAME = "SaveSlotDataDownloadedFromCloudDialog";
}
