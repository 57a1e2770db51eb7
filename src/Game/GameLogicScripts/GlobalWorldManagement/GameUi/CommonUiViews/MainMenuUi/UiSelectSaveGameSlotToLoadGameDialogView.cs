/*
 * Lets the player pick a Sandbox save slot and then continue it or start a new game in it. OnInit
 * fills the slot buttons and preselects one through SelectSlot, which also makes it the active
 * slot of SaveLoadManager. The continue and new game handlers read the choice back from there, not
 * from a field of the view. A new game in a slot that holds a save goes through a confirmation
 * dialog, which answers through OnConfirmNewGame. State blocks a second action until the next
 * OnUpdate clears it.
 */
using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.SaveLoadManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GameWorldData;
using Driftisle.GameLogicScripts.MainMenu;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>
/// "SelectSaveGameSlotToLoadDialog": the Sandbox save slots (empty, used or corrupted); the selected one is continued
/// or started afresh, a used slot only after a confirmation. It opens on the slot last played; continue takes taps only
/// on a slot with a readable save.
/// </summary>
public sealed class UiSelectSaveGameSlotToLoadGameDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "SelectSaveGameSlotToLoadDialog";

    /// <summary>Not localised: the label is followed by the slot number counted from 1.</summary>
    public const string SAVED_GAME_LABEL = "Save";

    public const string EMPTY_SLOT_KEY = "ui-save_slot_empty";
    public const string CORRUPTED_SLOT_KEY = "ui-corrupted_save_data";

    public List<UiButtonCustom> SlotButtons { get; set; } = new();

    public UiButtonCustom? ContinueGameButton { get; set; }

    public UiButtonCustom? NewGameButton { get; set; }

    public GameObject? BackButton { get; set; }

    public MainMenuController? MainMenuController { get; private set; }

    /// <summary>
    /// Set by the first action of a frame and cleared in OnUpdate, so a tap on another button
    /// before that update is ignored.
    /// </summary>
    public SelectSaveGameSlotToLoadGameViewState State { get; private set; }

    /// <summary>Selects the slot whose button root is the object, colours every slot's outline and enables continue.</summary>
    public void SelectSlot(GameObject clicked)
    {
        SaveLoadManager? saves = SaveLoadManager.Instance;
        for (int i = 0; i < SlotButtons.Count; i++)
        {
            UiButtonCustom button = SlotButtons[i];
            bool selected = button.GetRootObject() == clicked;
            SetColor(button.GetElement<UiSprite>(ButtonElementType.OutlineSprite), selected ? ColorSchemeKeys.SaveSlotOutlineSelected : ColorSchemeKeys.SaveSlotOutlineUnselected);
            if (selected)
            {
                // The index in SlotButtons doubles as the slot number in SaveLoadManager, so the
                // buttons must be listed in slot order. An object that matches no button leaves
                // the active slot and the continue button as they were and only turns every
                // outline to unselected.
                saves?.SetActiveSlot(i, GameMode.Sandbox);
                SetEnabled(ContinueGameButton, saves != null && CanContinue(saves, i));
            }
        }
    }

    /// <summary>The readable slot saved last, or the first slot when none is.</summary>
    public static int LastPlayedSlot(SaveLoadManager saves, int count)
    {
        int last = 0;
        // The comparison below is strict, so the first of equal times wins: with times 10:00,
        // 12:00 and 12:00 the result is slot 1. A result of 0 can mean slot 0 or that no slot is
        // readable, so callers still have to check the slot.
        DateTime latest = DateTime.MinValue;
        for (int i = 0; i < count; i++)
        {
            if (!CanContinue(saves, i))
            {
                continue;
            }

            DateTime time = saves.GetSlotLogoutTime(i, GameMode.Sandbox);
            if (time > latest)
            {
                latest = time;
                last = i;
            }
        }

        return last;
    }

    public void ContinueSelected()
    {
        if (State != SelectSaveGameSlotToLoadGameViewState.None)
        {
            return;
        }

        State = SelectSaveGameSlotToLoadGameViewState.ContinueGame;
        SaveLoadManager? saves = SaveLoadManager.Instance;
        // The button's enabled state dates from the last selection, so the slot is checked again
        // here. If the check fails, the dialog stays open and can be used again after the next
        // update.
        if (saves != null && saves.ActiveSlotHasSave() && saves.IsSlotReadable(saves.ActiveSlot, GameMode.Sandbox))
        {
            MainMenuController?.ContinueGame(GameMode.Sandbox);
            Close();
        }
    }

    public void NewGameInSelected()
    {
        if (State != SelectSaveGameSlotToLoadGameViewState.None)
        {
            return;
        }

        State = SelectSaveGameSlotToLoadGameViewState.NewGame;
        SaveLoadManager? saves = SaveLoadManager.Instance;
        if (saves == null)
        {
            return;
        }

        // An empty slot has nothing to lose, so the game starts without a question.
        if (!saves.ActiveSlotHasSave())
        {
            StartNewGame();
        }
        else
        {
            // A damaged slot is asked about as any other: the new game takes its place once the player agrees.
            var parameters = new Dictionary<string, object> { [DEPTH_PARAMETER_NAME] = UiConfirmStartNewGameDialogView.DIALOG_DEPTH };
            if (DisplayManager.Instance?.OpenDialog(UiConfirmStartNewGameDialogView.DIALOG_NAME, parameters) is UiConfirmStartNewGameDialogView confirm)
            {
                // The answer arrives later through this handler. If no confirmation dialog could
                // be opened, nothing is started and the save stays untouched.
                confirm.OnResultAction += OnConfirmNewGame;
            }
        }
    }

    /// <summary>
    /// A refusal leaves this dialog open with its selection. On acceptance a damaged save has to be
    /// moved aside before StartNewGame, while it is still the content of the active slot.
    /// </summary>
    public void OnConfirmNewGame(bool accepted)
    {
        if (!accepted)
        {
            return;
        }

        // The damaged file is kept aside rather than deleted with the slot, so nothing it still holds is lost.
        if (SaveLoadManager.Instance is { } saves && !saves.IsSlotReadable(saves.ActiveSlot, GameMode.Sandbox))
        {
            saves.KeepActiveSlotAside();
        }

        StartNewGame();
    }

    /// <summary>
    /// Only the game mode is handed over; the slot is the one SelectSlot made active. Without a
    /// controller the dialog just closes.
    /// </summary>
    public void StartNewGame()
    {
        MainMenuController?.StartNewGame(GameMode.Sandbox);
        Close();
    }

    public void Back()
    {
        if (State != SelectSaveGameSlotToLoadGameViewState.None)
        {
            return;
        }

        State = SelectSaveGameSlotToLoadGameViewState.Back;
        Close();
    }

    public override void OnBackKey() => Back();

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        // A missing parameter or a value of another type gives null, and the later calls on the
        // controller are then skipped.
        MainMenuController = parameters != null && parameters.TryGetValue(MainMenuPanelView.MAIN_MENU_CONTROLLER_PARAMETER_NAME, out object? value)
            ? value as MainMenuController
            : null;
        SaveLoadManager? saves = SaveLoadManager.Instance;
        int count = saves?.GetSlotCount() ?? 0;
        if (count != SlotButtons.Count)
        {
            Debug.LogError("Mismatch of SaveLoadManager saveSlotsAmount and views count in SelectSaveGameSlotToLoadGameDialogView");
            // The smaller number wins: 5 slots with 4 buttons give 4, while 3 slots with 4 buttons
            // give 3 and the fourth button is hidden below. Without a save manager the count is 0
            // and every button is hidden.
            count = Math.Min(count, SlotButtons.Count);
        }

        for (int i = 0; i < SlotButtons.Count; i++)
        {
            UiButtonCustom button = SlotButtons[i];
            if (i >= count || saves == null)
            {
                button.GameObject.SetActive(false);
                continue;
            }

            button.InitWidget(this, null);
            // Declared inside the loop so that each click action captures the root of its own
            // button.
            GameObject root = button.GetRootObject();
            button.SetClickAction(() => SelectSlot(root));
            ShowSlotState(button, saves, i);
        }

        ContinueGameButton?.InitWidget(this, null);
        ContinueGameButton?.SetClickAction(ContinueSelected);
        NewGameButton?.InitWidget(this, null);
        NewGameButton?.SetClickAction(NewGameInSelected);
        if (BackButton != null)
        {
            UiEventListener.Get(BackButton).Click += _ => Back();
        }

        if (SlotButtons.Count > 0)
        {
            // The index is valid because the list is not empty here and LastPlayedSlot returns 0
            // or a number below count.
            int last = saves != null ? LastPlayedSlot(saves, count) : 0;
            SelectSlot(SlotButtons[last].GetRootObject());
        }
    }

    protected override void OnUpdate(float dt) => State = SelectSaveGameSlotToLoadGameViewState.None;

    /// <summary>
    /// Slot numbers start at 0 but labels at 1, so slot 0 reads "Save 1". A damaged slot takes the
    /// same icon colour as an empty one, and only its main label tells them apart.
    /// </summary>
    private static void ShowSlotState(UiButtonCustom button, SaveLoadManager saves, int slot)
    {
        UiLabel? main = button.GetElement<UiLabel>(ButtonElementType.MainLabel);
        UiLabel? secondary = button.GetElement<UiLabel>(ButtonElementType.SecondaryLabel);
        UiSprite? icon = button.GetElement<UiSprite>(ButtonElementType.IconSprite);
        if (!saves.HasSlotSave(slot, GameMode.Sandbox))
        {
            SetColor(icon, ColorSchemeKeys.SaveSlotEmpty);
            SetText(main, Localization.Get(EMPTY_SLOT_KEY));
            SetText(secondary, string.Empty);
        }
        else if (saves.IsSlotReadable(slot, GameMode.Sandbox))
        {
            SetColor(icon, ColorSchemeKeys.SaveSlotHasData);
            SetText(main, SAVED_GAME_LABEL + " " + (slot + 1));
            SetText(secondary, SaveLoadManager.FormatSaveDate(saves.GetSlotLogoutTime(slot, GameMode.Sandbox)));
        }
        else
        {
            SetColor(icon, ColorSchemeKeys.SaveSlotEmpty);
            SetText(main, Localization.Get(CORRUPTED_SLOT_KEY));
            SetText(secondary, string.Empty);
        }
    }

    /// <summary>
    /// Used for both the preselection and the continue button, so the two agree on which slots can
    /// be continued.
    /// </summary>
    private static bool CanContinue(SaveLoadManager saves, int slot) =>
        saves.HasSlotSave(slot, GameMode.Sandbox) && saves.IsSlotReadable(slot, GameMode.Sandbox);

    private static void SetEnabled(UiButtonCustom? button, bool enabled)
    {
        UiButton? target = button?.GetRootObject().GetComponent<UiButton>();
        if (target != null)
        {
            target.IsEnabled = enabled;
        }
    }

    private static void SetColor(UiSprite? sprite, string key)
    {
        if (sprite != null)
        {
            sprite.Color = ColorSchemesManager.GetColor(key);
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
