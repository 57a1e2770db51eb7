/*
 * Draws the selected item or the running craft and turns button clicks into calls on the craft
 * controller. Bind supplies the controller, and SetState chooses between the settings and progress
 * roots; without a controller, refreshes and clicks have no effect. In the settings state Refresh
 * fills all parts in one pass, while during a craft OnUpdate redraws the progress each frame.
 * RefreshButton sets ButtonState, which PressCraftButton reads later, so a click acts on what the
 * button last showed.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.Inventories;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.CraftManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerInventoryManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.CraftUi;

/// <summary>
/// The right side of the craft panel: the selected item with its amount, time, bench and ingredients and the craft or
/// unlock button, or, while a craft runs, its progress with the skip and cancel buttons. It reads the craft controller
/// and calls it; it keeps no state of its own.
/// </summary>
public sealed class CraftDescriptionView : UiBaseWidgetView
{
    public const int IngredientCellCount = 6;
    public const string ItemIconBox = "180";

    private CraftController? controller;
    /// <summary>
    /// The numbers last written to the two progress labels, kept so that their text is rebuilt only
    /// on a change; -1 stands for nothing written yet.
    /// </summary>
    private int shownRemaining = -1;
    private int shownPrice = -1;

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public GameObject? SettingsRoot { get; set; }

    public GameObject? ProgressRoot { get; set; }

    public GameObject? AmountRoot { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public GameObject? PlusButton { get; set; }

    public GameObject? MinusButton { get; set; }

    public GameObject? DetailsRoot { get; set; }

    public UiLabel? CraftTimeLabel { get; set; }

    public GameObject? CanCraftInLabel { get; set; }

    public UiLabel? CanCraftInValueLabel { get; set; }

    public GameObject? IngredientsRoot { get; set; }

    public List<GameObject> IngredientCells { get; set; } = new();

    public GameObject? CraftButton { get; set; }

    public UiSprite? CraftButtonBackground { get; set; }

    public UiLabel? CraftButtonLabel { get; set; }

    public UiSprite? ProgressFill { get; set; }

    public UiLabel? RemainingTimeLabel { get; set; }

    public GameObject? SkipButton { get; set; }

    public UiLabel? SkipLabel { get; set; }

    public GameObject? CancelButton { get; set; }

    public CraftPanelState State { get; private set; }

    public CraftButtonState ButtonState { get; private set; }

    public void Bind(CraftController craft) => controller = craft;

    public void SetState(CraftPanelState state)
    {
        // Set before the calls below, because Refresh returns at once unless State is
        // CraftSettings.
        State = state;
        SettingsRoot?.SetActive(state == CraftPanelState.CraftSettings);
        ProgressRoot?.SetActive(state == CraftPanelState.CraftInProgress);
        // Forgets the previous craft's numbers, so the next progress refresh writes both labels
        // even if the values are the same.
        shownRemaining = -1;
        shownPrice = -1;
        if (state == CraftPanelState.CraftSettings)
        {
            Refresh();
        }
        else
        {
            // Takes the item from the running craft, not from the selection. Progress refreshes
            // leave the icon and name alone, so they are set here.
            ShowItem(controller?.CurrentCraft?.Item);
            RefreshProgress();
        }
    }

    /// <summary>Only while the settings show.</summary>
    public void Refresh()
    {
        if (State != CraftPanelState.CraftSettings || controller?.SelectedItem is not { } item)
        {
            return;
        }

        ShowItem(item);
        RefreshButton(item);
        bool belowLevel = controller.PlayerLevel < item.LevelRequirement;
        bool byHand = !item.NeedsBenchOnly;
        // Below the required level, or for an item with NeedsBenchOnly, all three roots hide and
        // only the icon, name and button remain. A locked item still shows its ingredients, but no
        // amount or details.
        AmountRoot?.SetActive(!belowLevel && byHand && item.Unlocked);
        DetailsRoot?.SetActive(!belowLevel && byHand && item.Unlocked);
        IngredientsRoot?.SetActive(!belowLevel && byHand && item.Properties.Recipe.Count > 0);
        if (AmountLabel != null)
        {
            AmountLabel.Text = item.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // Both run even while their roots are hidden, so the contents are current when a root is
        // shown.
        RefreshDetails(item);
        RefreshIngredients(item);
    }

    /// <summary>Plus past 50 wraps to 1, minus below 1 to 50.</summary>
    public void ChangeAmount(int step)
    {
        if (controller?.SelectedItem is not { } item)
        {
            return;
        }

        int amount = item.Amount + step;
        // The wrap drops any excess: a step of 3 from the maximum gives 1, not 3.
        if (amount > CraftableItem.MaxPanelAmount)
        {
            amount = 1;
        }
        else if (amount < 1)
        {
            amount = CraftableItem.MaxPanelAmount;
        }

        // The amount label is not written here; it takes the new value at the next Refresh.
        controller.SetSelectedAmount(amount);
    }

    public void PressCraftButton()
    {
        // Asks the controller's own state, so a press during a running craft is ignored whatever
        // the button shows.
        if (controller == null || controller.State == CraftControllerState.CraftInProgress)
        {
            return;
        }

        if (ButtonState == CraftButtonState.Unlock)
        {
            controller.UnlockSelectedItem();
        }
        else if (ButtonState == CraftButtonState.Craft && controller.ComputeSettingsState() == CraftSettingsState.Ok)
        {
            // The settings are computed again at the click, since the player's resources may have
            // changed after the button was painted.
            controller.StartCraft();
        }
    }

    protected override void OnInitialized()
    {
        // The handlers read the controller only when clicked, so Bind may come after
        // initialisation, as it does in UiCraftPanel.
        Click(PlusButton, () => ChangeAmount(1));
        Click(MinusButton, () => ChangeAmount(-1));
        Click(CraftButton, PressCraftButton);
        Click(SkipButton, () => controller?.SkipCraft());
        Click(CancelButton, () => controller?.CancelCraft());
    }

    protected override void OnUpdate(float dt)
    {
        if (State == CraftPanelState.CraftInProgress)
        {
            RefreshProgress();
        }
    }

    private static void Click(GameObject? button, Action action)
    {
        if (button != null)
        {
            UiEventListener.Get(button).Click += _ => action();
        }
    }

    private void ShowItem(CraftableItem? item)
    {
        // Without an item the previous icon and name stay in place.
        if (item == null)
        {
            return;
        }

        if (ItemIcon != null)
        {
            SpriteHelpers.SetSprite(ItemIcon, item.Item.CommonProperties.Icon);
        }

        if (ItemNameLabel != null)
        {
            ItemNameLabel.Text = Localization.Get(item.Item.CommonProperties.LocalizedName).ToUpperInvariant();
        }
    }

    private void RefreshProgress()
    {
        if (controller?.CurrentCraft is not { } craft)
        {
            return;
        }

        if (ProgressFill != null)
        {
            // Clamped so that progress outside 0 to 1 cannot overfill the bar or turn it negative.
            ProgressFill.FillAmount = Math.Clamp(craft.GetProgress(), 0f, 1f);
        }

        // Rounded down to whole seconds, so 59.9 shows as 59 and the text changes about once a
        // second instead of every frame.
        int remaining = (int)Math.Floor(craft.GetRemainingSeconds());
        // The label is part of the test, so a value counts as shown only when it was really
        // written.
        if (remaining != shownRemaining && RemainingTimeLabel != null)
        {
            shownRemaining = remaining;
            RemainingTimeLabel.Text = DurationFormatter.FormatSeconds(remaining);
        }

        int price = craft.GetSkipPrice();
        if (price != shownPrice && SkipLabel != null)
        {
            shownPrice = price;
            SkipLabel.Text = "x" + price;
        }
    }

    private void RefreshDetails(CraftableItem item)
    {
        if (CraftTimeLabel != null)
        {
            // The time covers the whole batch: a craft time of 30 with an amount of 4 formats 120.
            CraftTimeLabel.Text = DurationFormatter.Format(item.Properties.CraftTime * item.Amount);
        }

        string bench = item.Properties.BenchRequirement;
        // An empty bench requirement means none is needed, so the caption and its value hide
        // together.
        CanCraftInLabel?.SetActive(bench.Length > 0);
        CanCraftInValueLabel?.GameObject.SetActive(bench.Length > 0);
        if (CanCraftInValueLabel != null && bench is CraftController.WorkbenchBench or CraftController.GunbenchBench)
        {
            CanCraftInValueLabel.Text = Localization.Get("item-" + bench);
        }
    }

    private void RefreshIngredients(CraftableItem item)
    {
        PlayerInventory? inventory = PlayerInventory.OfRunningWorld();
        int i = 0;
        foreach (KeyValuePair<GameDataManagement.TemplateSystem.Items.ItemBase, int> ingredient in item.Properties.Recipe)
        {
            // Stops at the smaller of the two limits; ingredients beyond it are not shown.
            if (i >= IngredientCells.Count || i >= IngredientCellCount)
            {
                break;
            }

            int held = inventory == null ? 0 : InventoryOperations.CountItem(inventory, ingredient.Key);
            // The requirement grows with the chosen amount: 3 per item at an amount of 5 asks for
            // 15. Without an inventory the held count is 0.
            IngredientCells[i].GetComponent<CraftRecipeItemView>()?.Show(ingredient.Key, held, ingredient.Value * item.Amount);
            i++;
        }

        // Continues from where the loop above stopped, blanking cells that a longer recipe may
        // have filled before.
        for (; i < IngredientCells.Count; i++)
        {
            IngredientCells[i].GetComponent<CraftRecipeItemView>()?.Disable();
        }
    }

    /// <summary>
    /// The order of tests decides which message wins: level first, then unlocking, then resources
    /// or bench. Refresh has already checked that the controller is not null.
    /// </summary>
    private void RefreshButton(CraftableItem item)
    {
        string? error = null;
        if (controller!.PlayerLevel < item.LevelRequirement)
        {
            error = "ui-need_level_to_unlock";
        }
        else if (!item.Unlocked)
        {
            ButtonState = CraftButtonState.Unlock;
            Paint(ColorSchemeKeys.CraftButtonLabelNormal, ColorSchemeKeys.CraftButtonUnlockForPoints);
            string unlock = Localization.Get("ui-unlock_craft_item_for_points");
            // The cost appears in brackets only when it is not zero.
            SetLabel(item.SkillPointsToUnlock == 0 ? unlock : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1})", unlock, item.SkillPointsToUnlock));
            return;
        }
        else
        {
            switch (controller.ComputeSettingsState())
            {
                case CraftSettingsState.NotEnoughResources:
                    error = "ui-not_enough_resources_to_craft";
                    break;
                case CraftSettingsState.NeedBench:
                    error = item.Properties.BenchRequirement == CraftController.GunbenchBench ? "ui-need_gunbench_to_craft" : "ui-need_workbench_to_craft";
                    break;
            }
        }

        if (error != null)
        {
            // In this state PressCraftButton does nothing, so the button serves only as a message.
            ButtonState = CraftButtonState.Error;
            Paint(ColorSchemeKeys.CraftNoWorkbenchColor, ColorSchemeKeys.CraftButtonNoWorkbench);
            // The level fills a {0} in the translated text; string.Format ignores an argument that
            // the text does not use, so one call serves all the errors.
            SetLabel(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(error), item.LevelRequirement));
            return;
        }

        ButtonState = CraftButtonState.Craft;
        Paint(ColorSchemeKeys.CraftButtonLabelNormal, ColorSchemeKeys.CraftButtonNormalColor);
        SetLabel(Localization.Get("ui-start_craft"));
    }

    private void Paint(string labelKey, string backgroundKey)
    {
        if (CraftButtonLabel != null)
        {
            // The error text keeps to white on the red button so it stays readable.
            CraftButtonLabel.Color = labelKey == ColorSchemeKeys.CraftNoWorkbenchColor ? Color.White : ColorSchemesManager.GetColor(labelKey);
        }

        if (CraftButtonBackground != null)
        {
            CraftButtonBackground.Color = ColorSchemesManager.GetColor(backgroundKey);
        }
    }

    private void SetLabel(string text)
    {
        if (CraftButtonLabel != null)
        {
            CraftButtonLabel.Text = text;
        }
    }
}
