/*
 * Fixed texts by which views look up colours in the current scheme through
 * ColorSchemesManager.GetColor. Each text has to equal a key in the scheme's JSON exactly, because
 * schemes compare keys ordinally, so case and underscores count. A key the current scheme lacks
 * gives white and a logged error; the lookup does not fall back to the "default" scheme.
 */
namespace Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;

/// <summary>The colour keys the game's views ask the current colour scheme for.</summary>
public static class ColorSchemeKeys
{
    /// <summary>
    /// Renaming a constant touches code alone, but changing its text also requires the same change
    /// in every scheme that defines the key.
    /// </summary>
    public const string ButtonLineError = "button_line_error";
    public const string ButtonLineSafeAction = "button_line_safe_action";
    public const string ButtonLineSelectorActive = "button_line_selector_active";
    public const string ButtonLineSelectorInactive = "button_line_selector_inactive";
    /// <summary>
    /// The "_color" ending is part of the key here, while "button_line_error" has none; neither
    /// form is added or stripped during lookup.
    /// </summary>
    public const string ButtonToggleDisabledColor = "button_toggle_disabled_color";
    public const string ButtonToggleEnabledColor = "button_toggle_enabled_color";

    public const string CraftButtonLabelNormal = "craft_button_label_normal";
    public const string CraftButtonNoWorkbench = "craft_button_no_workbench";
    public const string CraftButtonNormalColor = "craft_button_normal_color";
    public const string CraftButtonUnlockForPoints = "craft_button_unlock_for_points";
    public const string CraftItemBackgroundLocked = "craft_item_background_locked";
    public const string CraftItemBackgroundUnlocked = "craft_item_background_unlocked";
    public const string CraftItemIconDisabled = "craft_item_icon_disabled";
    /// <summary>
    /// A separate key from "craft_button_no_workbench", so a scheme has to define both, and they
    /// may differ.
    /// </summary>
    public const string CraftNoWorkbenchColor = "craft_no_workbench_color";
    public const string CraftRecipeItemBackground = "craft_recipe_item_background";
    public const string CraftRecipeItemBackgroundDisabled = "craft_recipe_item_background_disabled";

    public const string ItemHolderSelected = "item_holder_selected";
    public const string ItemHolderUnselected = "item_holder_unselected";
    public const string ItemHolderSlotInactive = "item_holder_slot_inactive";
    public const string ItemHolderSlotRequirementIcon = "item_holder_slot_requirement_icon";
    public const string QuickslotSelected = "quickslot_selected";
    public const string QuickslotUnselected = "quickslot_unselected";

    public const string QuestDayActiveColor = "quest_day_active_color";
    public const string QuestDayLockedColor = "quest_day_locked_color";
    public const string QuestDayUnlockedColor = "quest_day_unlocked_color";
    public const string QuestTaskTextColor = "quest_task_text_color";
    public const string QuestTaskDescriptionTextColor = "quest_task_description_text_color";
    public const string QuestTaskIconColor = "quest_task_icon_color";
    /// <summary>
    /// Completed tasks have their own keys rather than a tint computed from the plain ones: a
    /// scheme with "quest_task_text_color" but not this key still yields white here.
    /// </summary>
    public const string QuestTaskCompletedTextColor = "quest_task_completed_text_color";
    public const string QuestTaskCompletedDescriptionTextColor = "quest_task_completed_description_text_color";
    public const string QuestTaskCompletedIconColor = "quest_task_completed_icon_color";
    public const string QuestTaskCompletedMarkerColor = "quest_task_completed_marker_color";
    public const string QuestTaskCompletedCollectRewardTextColor = "quest_task_completed_collect_reward_text_color";

    public const string ResourcesEnoughColor = "resources_enough_color";
    public const string ResourcesNotEnoughColor = "resources_not_enough_color";

    public const string SaveSlotEmpty = "save_slot_empty";
    public const string SaveSlotHasData = "save_slot_has_data";
    public const string SaveSlotOutlineSelected = "save_slot_outline_selected";
    public const string SaveSlotOutlineUnselected = "save_slot_outline_unselected";
    /// <summary>
    /// Linked and selected are combined in one key, since a lookup takes a single key and cannot
    /// merge two states.
    /// </summary>
    public const string SaveSlotOutlineLinkedSelected = "save_slot_outline_linked_selected";
}
