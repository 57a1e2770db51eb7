/*
 * Shows the local and cloud Sandbox slots side by side and copies one slot at a time between them.
 * OnShow fetches the cloud metadata; SelectSlot picks a row and a side, and RefreshSelection then
 * offers upload for the local side or download for the cloud side. A click handler either starts
 * the transfer at once or opens a confirmation that receives this view. Upload and Download ask
 * the cloud manager to begin, and a routine polls its status each frame until it ends or times
 * out. The transfer routine fields double as busy flags that block selection and sign-out.
 */
using System.Collections;
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers;
using Driftisle.CoreScripts.GameUtilitiesManagement.PlatformHelpers.CloudSaves;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

public enum WorkWithGooglePlayGamesViewState
{
    None,
    PushSaveToCloud,
    GetSaveFromCloud,
}

/// <summary>
/// The cloud save view: the four local Sandbox slots beside their cloud copies, upload and download buttons beside the
/// selected row (their icon fills as the transfer runs), a confirmation before anything is overwritten, a result
/// dialog afterwards, and a line saying so when a transfer fails.
/// </summary>
public sealed class UiWorkWithGooglePlayGamesView : UiBaseWidgetView
{
    /// <summary>
    /// In seconds. Each limit is passed to the cloud manager and also bounds the polling loop of
    /// the matching routine here.
    /// </summary>
    public const float MetadataTimeout = 5f;
    public const float TransferTimeout = 20f;
    public const string UploadFailedKey = "ui-cloud_upload_failed";
    public const string DownloadFailedKey = "ui-cloud_download_failed";
    public const string CloudSlotKey = "ui-cloud_slot";
    public const string LocalSlotKey = "ui-local_slot";

    /// <summary>
    /// A non-null field means that routine is still at work. Each routine clears its own field as
    /// its last step, and until then no new metadata fetch can begin.
    /// </summary>
    private Routine? uploadRoutine;
    private Routine? downloadRoutine;
    private Routine? metadataRoutine;
    private UiSprite? uploadIcon;
    private UiSprite? downloadIcon;

    public List<UiButtonCustom> LocalSaveSlotsViews { get; set; } = new();

    public List<UiButtonCustom> CloudSaveSlotsViews { get; set; } = new();

    public UiButtonCustom? LogoutFromGooglePlayGamesButton { get; set; }

    public UiButtonCustom? PushSaveToCloudButton { get; set; }

    public UiButtonCustom? GetSaveFromCloudButton { get; set; }

    public UiLabel? StatusLabel { get; set; }

    /// <summary>
    /// Set by the first transfer click of a frame and cleared in OnUpdate, so upload and download
    /// cannot both be triggered within one frame.
    /// </summary>
    public WorkWithGooglePlayGamesViewState State { get; private set; }

    public int SelectedSlot { get; private set; }

    public bool LocalSideSelected { get; private set; } = true;

    /// <summary>
    /// Looked up on each use rather than stored, so a change of manager is noticed; it can be null,
    /// which callers handle as no cloud data.
    /// </summary>
    private static CloudSaveManager? Cloud => PlayGamesConnector.GetInstance().CloudSaveManager;

    /// <summary>
    /// The metadata fetch does not count, so a slot can be selected while the cloud list is still
    /// loading.
    /// </summary>
    public bool IsIdle() => uploadRoutine == null && downloadRoutine == null;

    public void SelectSlot(int slot, bool local)
    {
        // The result dialog takes its slot from SelectedSlot when the transfer ends, so the
        // selection must not move while one is running.
        if (!IsIdle())
        {
            return;
        }

        SelectedSlot = slot;
        LocalSideSelected = local;
        RefreshSelection();
    }

    public void RefreshSelection()
    {
        SaveLoadManager? saves = SaveLoadManager.Instance;
        if (LocalSideSelected)
        {
            bool has = saves != null && saves.HasSlotSave(SelectedSlot, GameMode.Sandbox);
            PlaceBeside(PushSaveToCloudButton, LocalSaveSlotsViews, has);
            GetSaveFromCloudButton?.Hide();
        }
        else
        {
            // An empty game name marks a cloud slot without a save, so there is nothing to
            // download.
            bool has = Cloud != null && Cloud.GetCloudSlotGameName(SelectedSlot).Length > 0;
            PlaceBeside(GetSaveFromCloudButton, CloudSaveSlotsViews, has);
            PushSaveToCloudButton?.Hide();
        }

        // Both sides of the selected row are marked. With slot 2 chosen on the local side, local
        // row 2 gets the selected colour, cloud row 2 the linked colour, and the other rows the
        // unselected one.
        for (int i = 0; i < LocalSaveSlotsViews.Count && i < CloudSaveSlotsViews.Count; i++)
        {
            bool row = i == SelectedSlot;
            SetOutline(LocalSaveSlotsViews[i], !row ? ColorSchemeKeys.SaveSlotOutlineUnselected : LocalSideSelected ? ColorSchemeKeys.SaveSlotOutlineSelected : ColorSchemeKeys.SaveSlotOutlineLinkedSelected);
            SetOutline(CloudSaveSlotsViews[i], !row ? ColorSchemeKeys.SaveSlotOutlineUnselected : LocalSideSelected ? ColorSchemeKeys.SaveSlotOutlineLinkedSelected : ColorSchemeKeys.SaveSlotOutlineSelected);
        }
    }

    public void RefreshLocalSlots()
    {
        SaveLoadManager? saves = SaveLoadManager.Instance;
        // Without a save manager the loop does not run and the labels keep their text.
        for (int i = 0; i < LocalSaveSlotsViews.Count && saves != null; i++)
        {
            UiLabel? label = LocalSaveSlotsViews[i].GetElement<UiLabel>(ButtonElementType.MainLabel);
            if (!saves.HasSlotSave(i, GameMode.Sandbox))
            {
                SetLabel(label, Localization.Get(UiSelectSaveGameSlotToLoadGameDialogView.EMPTY_SLOT_KEY), grey: true);
            }
            else if (saves.IsSlotReadable(i, GameMode.Sandbox))
            {
                SetLabel(label, SaveLoadManager.FormatSaveDate(saves.GetSlotLogoutTime(i, GameMode.Sandbox)), grey: false);
            }
            else
            {
                SetLabel(label, Localization.Get(UiSelectSaveGameSlotToLoadGameDialogView.CORRUPTED_SLOT_KEY), grey: true);
            }
        }
    }

    public void RefreshCloudSlots()
    {
        for (int i = 0; i < CloudSaveSlotsViews.Count; i++)
        {
            UiLabel? label = CloudSaveSlotsViews[i].GetElement<UiLabel>(ButtonElementType.MainLabel);
            if (Cloud == null || Cloud.GetCloudSlotGameName(i).Length == 0)
            {
                SetLabel(label, Localization.Get(UiSelectSaveGameSlotToLoadGameDialogView.EMPTY_SLOT_KEY), grey: true);
            }
            else
            {
                // The cloud time is converted to local time before formatting, so the row shows
                // the time of the device's own zone.
                SetLabel(label, SaveLoadManager.FormatSaveDate(Cloud.GetCloudSlotLogoutTime(i).ToLocalTime()), grey: false);
            }
        }
    }

    public void FetchCloudMetadata()
    {
        // A running transfer blocks the fetch as well, so the cloud rows are not refreshed from
        // new metadata in the middle of a copy.
        if (uploadRoutine != null || downloadRoutine != null || metadataRoutine != null)
        {
            Debug.LogError("_uploadInfoRefreshCoroutine != null || _downloadInfoRefreshCoroutine != null || _downloadCloudMetadataCoroutine != null");
            return;
        }

        if (Cloud?.DownloadMetadata(MetadataTimeout) == true)
        {
            metadataRoutine = StartRoutine(MetadataRoutine());
        }
    }

    public void OnUploadClicked()
    {
        if (State != WorkWithGooglePlayGamesViewState.None)
        {
            return;
        }

        State = WorkWithGooglePlayGamesViewState.PushSaveToCloud;
        if (!IsIdle())
        {
            Debug.LogError("_uploadInfoRefreshCoroutine != null || _downloadInfoRefreshCoroutine != null");
            return;
        }

        SaveLoadManager? saves = SaveLoadManager.Instance;
        // A damaged local save is turned away here, so it cannot replace a good copy in the cloud.
        if (saves == null || !saves.HasSlotSave(SelectedSlot, GameMode.Sandbox) || !saves.IsSlotReadable(SelectedSlot, GameMode.Sandbox))
        {
            return;
        }

        // An empty cloud slot has nothing to overwrite, so the upload needs no confirmation.
        if (Cloud == null || Cloud.GetCloudSlotGameName(SelectedSlot).Length == 0)
        {
            Upload();
        }
        else
        {
            DisplayManager.Instance?.OpenDialog(UiSaveSlotDataWillBeUploadedToCloudDialogView.DIALOG_NAME, SlotParameters(withView: true));
        }
    }

    public void OnDownloadClicked()
    {
        if (State != WorkWithGooglePlayGamesViewState.None)
        {
            return;
        }

        State = WorkWithGooglePlayGamesViewState.GetSaveFromCloud;
        if (!IsIdle())
        {
            Debug.LogError("_uploadInfoRefreshCoroutine != null || _downloadInfoRefreshCoroutine != null");
            return;
        }

        // Comparing with true also covers a missing save manager, which counts as no local save. A
        // damaged local save still counts as a save, so the player is asked before it is replaced.
        if (SaveLoadManager.Instance?.HasSlotSave(SelectedSlot, GameMode.Sandbox) != true)
        {
            Download();
        }
        else
        {
            DisplayManager.Instance?.OpenDialog(UiSaveSlotDataWillBeDownloadedFromCloudDialogView.DIALOG_NAME, SlotParameters(withView: true));
        }
    }

    /// <summary>
    /// Asks no question itself, so any confirmation has to come first. The routine field is set
    /// only if the manager accepts the request; a refused start leaves the view idle.
    /// </summary>
    public void Upload()
    {
        if (Cloud?.UploadSlot(SelectedSlot, TransferTimeout) == true)
        {
            ShowStatus(null);
            uploadRoutine = StartRoutine(UploadRoutine());
        }
    }

    public void Download()
    {
        if (Cloud?.DownloadSlot(SelectedSlot, TransferTimeout) == true)
        {
            // Clears the failure line of an earlier transfer once a new one has been accepted.
            ShowStatus(null);
            downloadRoutine = StartRoutine(DownloadRoutine());
        }
    }

    protected override void OnInitialized()
    {
        int count = SaveLoadManager.Instance?.GetSlotCount() ?? 0;
        // Both checks run before the test below, so a mismatch on one side does not keep the other
        // side from being checked and hidden. After a mismatch no click actions are set up.
        bool localFits = Check(LocalSaveSlotsViews, count, "saveSlotsAmount != _localSaveSlotsViews.Count");
        bool cloudFits = Check(CloudSaveSlotsViews, count, "saveSlotsAmount != _cloudSaveSlotsViews.Count");
        if (!localFits || !cloudFits)
        {
            return;
        }

        PushSaveToCloudButton?.InitWidget(this, null);
        PushSaveToCloudButton?.SetClickAction(OnUploadClicked);
        uploadIcon = PushSaveToCloudButton?.GetElement<UiSprite>(ButtonElementType.IconSprite);
        GetSaveFromCloudButton?.InitWidget(this, null);
        GetSaveFromCloudButton?.SetClickAction(OnDownloadClicked);
        downloadIcon = GetSaveFromCloudButton?.GetElement<UiSprite>(ButtonElementType.IconSprite);
        SetFill(uploadIcon, 0f);
        SetFill(downloadIcon, 0f);
        foreach (UiButtonCustom view in LocalSaveSlotsViews)
        {
            view.InitWidget(this, null);
        }

        RefreshLocalSlots();
        foreach (UiButtonCustom view in CloudSaveSlotsViews)
        {
            view.InitWidget(this, null);
        }

        for (int i = 0; i < count; i++)
        {
            // A for loop has a single variable shared by all lambdas. Without this copy, each of
            // four rows would select slot 4, the value of i after the loop.
            int slot = i;
            LocalSaveSlotsViews[i].SetClickAction(() => SelectSlot(slot, local: true));
            CloudSaveSlotsViews[i].SetClickAction(() => SelectSlot(slot, local: false));
        }

        if (IsIdle())
        {
            SelectSlot(0, local: true);
        }

        LogoutFromGooglePlayGamesButton?.InitWidget(this, null);
        LogoutFromGooglePlayGamesButton?.SetClickAction(() =>
        {
            // Sign-out is ignored during a transfer, which still needs the cloud manager.
            if (IsIdle())
            {
                PlayGamesConnector.GetInstance().SignOut();
            }
        });
        ShowStatus(null);
    }

    protected override void OnShow() => FetchCloudMetadata();

    protected override void OnUpdate(float dt) => State = WorkWithGooglePlayGamesViewState.None;

    /// <summary>
    /// Slot numbers index straight into the view lists, so the sizes must be equal. On a mismatch
    /// every row of the list is hidden rather than showing rows without a slot.
    /// </summary>
    private static bool Check(List<UiButtonCustom> views, int count, string error)
    {
        if (views.Count == count)
        {
            return true;
        }

        Debug.LogError(error);
        foreach (UiButtonCustom view in views)
        {
            view.GameObject.SetActive(false);
        }

        return false;
    }

    private static void SetFill(UiSprite? icon, float fill)
    {
        if (icon != null)
        {
            icon.FillAmount = fill;
        }
    }

    private static void SetOutline(UiButtonCustom view, string key)
    {
        if (view.GetElement<UiSprite>(ButtonElementType.OutlineSprite) is { } outline)
        {
            outline.Color = ColorSchemesManager.GetColor(key);
        }
    }

    private static void SetLabel(UiLabel? label, string text, bool grey)
    {
        if (label != null)
        {
            label.Text = text;
            label.Color = grey ? new Color(0.6f, 0.6f, 0.6f, 1f) : Color.White;
        }
    }

    /// <summary>
    /// Moves the button to the height of the selected row and keeps its other coordinates. Only the
    /// local Y is copied, so button and rows must share the same vertical origin to line up.
    /// </summary>
    private void PlaceBeside(UiButtonCustom? button, List<UiButtonCustom> rows, bool show)
    {
        if (button == null)
        {
            return;
        }

        if (!show || SelectedSlot >= rows.Count)
        {
            button.Hide();
            return;
        }

        Transform place = button.GameObject.Transform;
        var position = place.LocalPosition;
        position.Y = rows[SelectedSlot].GameObject.Transform.LocalPosition.Y;
        place.LocalPosition = position;
        button.Show(null);
    }

    /// <summary>
    /// Confirmation dialogs also receive this view, while the result dialogs need only the slot
    /// number.
    /// </summary>
    private Dictionary<string, object> SlotParameters(bool withView)
    {
        var parameters = new Dictionary<string, object> { [UiCloudSlotDialogView.SlotIdParameter] = SelectedSlot };
        if (withView)
        {
            parameters[UiCloudSlotDialogView.MainViewParameter] = this;
        }

        return parameters;
    }

    private void ShowStatus(string? key)
    {
        if (StatusLabel != null)
        {
            StatusLabel.Text = key == null ? string.Empty : Localization.Get(key);
        }
    }

    private IEnumerator MetadataRoutine()
    {
        float elapsed = 0f;
        // A missing manager yields a null status, which differs from InProgress and ends the wait
        // at once.
        while (elapsed < MetadataTimeout && Cloud?.GetMetadataDownloadStatus() == MetadataDownloadStatus.InProgress)
        {
            elapsed += Time.DeltaTime;
            yield return new WaitForEndOfFrame();
        }

        // The status is read again after the loop, so InProgress at this point can only mean that
        // the time ran out.
        switch (Cloud?.GetMetadataDownloadStatus())
        {
            case MetadataDownloadStatus.InProgress:
                Debug.LogError("downloading metadata timeout failed!");
                break;
            case MetadataDownloadStatus.Failed:
                Debug.LogError("downloading metadata failed!");
                break;
            // Also reached when there is no manager; RefreshCloudSlots then shows every cloud row
            // as empty.
            default:
                RefreshCloudSlots();
                RefreshSelection();
                break;
        }

        metadataRoutine = null;
    }

    private IEnumerator UploadRoutine()
    {
        float elapsed = 0f;
        while (elapsed < TransferTimeout && Cloud?.GetSlotUploadStatus() == SaveSlotDataUploadStatus.InProgress)
        {
            // The fill shows the share of the time limit used up, not the data sent: after 5 of 20
            // seconds it is 0.25. A quick upload therefore ends with the icon far from full.
            SetFill(uploadIcon, elapsed / TransferTimeout);
            elapsed += Time.DeltaTime;
            yield return new WaitForEndOfFrame();
        }

        switch (Cloud?.GetSlotUploadStatus())
        {
            case SaveSlotDataUploadStatus.InProgress:
                Debug.LogError("Cloud save upload timeout failed!");
                ShowStatus(UploadFailedKey);
                break;
            case SaveSlotDataUploadStatus.Success:
                SetFill(uploadIcon, 0f);
                DisplayManager.Instance?.OpenDialog(UiSaveSlotDataUploadedToCloudDialogView.DIALOG_NAME, SlotParameters(withView: false));
                // The cloud rows are read again only after this second. The routine field is still
                // set meanwhile, so the view stays busy and the selection cannot change.
                yield return new WaitForSeconds(1f);
                RefreshCloudSlots();
                break;
            // Covers a reported failure as well as a missing manager.
            default:
                Debug.LogError("Cloud save upload failed!");
                ShowStatus(UploadFailedKey);
                break;
        }

        uploadRoutine = null;
    }

    private IEnumerator DownloadRoutine()
    {
        float elapsed = 0f;
        while (elapsed < TransferTimeout && Cloud?.GetSlotDownloadStatus() == SaveSlotDataDownloadStatus.InProgress)
        {
            // As with the upload, the fill follows elapsed time: 10 of 20 seconds give 0.5.
            SetFill(downloadIcon, elapsed / TransferTimeout);
            elapsed += Time.DeltaTime;
            yield return new WaitForEndOfFrame();
        }

        switch (Cloud?.GetSlotDownloadStatus())
        {
            case SaveSlotDataDownloadStatus.InProgress:
                Debug.LogError("Cloud save download timeout failed!");
                ShowStatus(DownloadFailedKey);
                break;
            case SaveSlotDataDownloadStatus.Failed:
                Debug.LogError("Cloud save download failed!");
                ShowStatus(DownloadFailedKey);
                break;
            case SaveSlotDataDownloadStatus.Success:
                SetFill(downloadIcon, 0f);
                DisplayManager.Instance?.OpenDialog(UiSaveSlotDataDownloadedFromCloudDialogView.DIALOG_NAME, SlotParameters(withView: false));
                // The downloaded save now fills the local slot, so the local rows are read again
                // to show its date.
                RefreshLocalSlots();
                break;
        }

        // Cleared last, so selection and sign-out stay blocked until the result has been handled.
        downloadRoutine = null;
    }
}
