/*
 * Imports the old world save into a Sandbox slot once the player agrees. OnInitialized wires the
 * buttons; Ok searches for a slot without a save, and when it finds none its first call only
 * changes the label text and leaves the dialog open. Ok and Cancel share the done flag, so
 * whichever finishes first blocks the other.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// "BackupDataFromOldSaveWillBeRestoredDialog": restores the old single-world save into a Sandbox slot. It goes to the
/// first empty slot; with none empty it asks before replacing the first one (a second tap on ok).
/// </summary>
public sealed class UiBackupDataFromOldSaveWillBeRestoredDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "BackupDataFromOldSaveWillBeRestoredDialog";
    public const string OverwriteKey = "ui-restore_old_save_overwrite";

    private bool done;
    private bool askedToOverwrite;

    public UiButtonCustom? OkButton { get; set; }

    public UiButtonCustom? CancelButton { get; set; }

    public GameObject? CloseButton { get; set; }

    public UiLabel? TextLabel { get; set; }

    public void Ok()
    {
        if (done || SaveLoadManager.Instance is not { } saves)
        {
            return;
        }

        // -1 means that no empty slot was found. With saves in slots 0 and 1 and none in slot 2,
        // the loop stops with target 2.
        int target = -1;
        for (int i = 0; i < saves.GetSlotCount(); i++)
        {
            if (!saves.HasSlotSave(i, GameMode.Sandbox))
            {
                target = i;
                break;
            }
        }

        if (target < 0 && !askedToOverwrite)
        {
            askedToOverwrite = true;
            if (TextLabel != null)
            {
                TextLabel.Key = OverwriteKey;
            }

            return;
        }

        // Set before the import, so a further tap cannot run it again while the dialog closes.
        done = true;
        // Math.Max turns -1 into slot 0. That case is reached only when askedToOverwrite was set
        // by an earlier ok.
        saves.ImportLegacyWorldSave(GameMode.Sandbox, Math.Max(target, 0));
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

    protected override void OnInitialized()
    {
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
