/*
 * Turns a quest task into display text and draws it in one row of widgets. Bind stores the task
 * and Refresh redraws the row from it; a relocalization runs Refresh again so the texts are looked
 * up anew. Refresh takes its title and progress strings from QuestTaskTexts and picks one of three
 * looks: reward collected, goal reached, or still in progress. The row does not subscribe to the
 * task, so a change in its progress shows only when Refresh runs again.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.ColorSchemesManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerQuestManagement;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.QuestUi;

/// <summary>The texts a quest task shows: its title by kind and its progress line.</summary>
public static class QuestTaskTexts
{
    /// <summary>The kind text and the target's name in upper case between quotes; day quests know only the item kinds.</summary>
    public static string Title(QuestTask task, bool story)
    {
        ArgumentNullException.ThrowIfNull(task);
        string target = task.Template.TargetItemName;
        // The story guards send a day quest with, say, a Travel task to the default, which logs
        // the kind and gives an empty title. A new kind needs its own case here, without the guard
        // if day quests may use it.
        switch (task.GetTaskType())
        {
            case TaskType.Collect:
                return Kind("ui-task_collect", ItemName(target));
            case TaskType.Craft:
                return Kind("ui-task_craft", ItemName(target));
            case TaskType.PlaceItem:
                return Kind("ui-task_place", ItemName(target));
            case TaskType.Interact when story:
                return Kind("ui-task_interact", Localization.Get(target));
            case TaskType.Travel when story:
                return Kind("ui-task_travel", SceneName(target));
            case TaskType.RadioUpgrade when story:
                return Kind("ui-task_radio_upgrade", RadioPlaceName(target));
            case TaskType.PierCraft when story:
                return Localization.Get("ui-task_pier_craft");
            default:
                Debug.LogError("Unexpected task type " + task.GetTaskType().ToString());
                return string.Empty;
        }
    }

    /// <summary>"{0} {1}/{2}" of the progress word, the progress and the target.</summary>
    public static string Progress(QuestTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        // With progress 3 and a target of 10 the text ends in "3/10".
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}/{2}", Localization.Get("ui-task_progress"), task.Progress, task.GetTargetAmount());
    }

    /// <summary>
    /// Upper-cases the name alone, so a caller that wants the kind text in capitals must convert
    /// the whole result, as the row does.
    /// </summary>
    private static string Kind(string key, string name) => Localization.Get(key) + " \"" + name.ToUpperInvariant() + "\"";

    private static string ItemName(string item) => Localization.Get(ItemBaseManager.GetInstance().GetItem(item).CommonProperties.LocalizedName);

    /// <summary>
    /// Falls back to the raw scene id when there is no world, no world description or no entry for
    /// the scene.
    /// </summary>
    private static string SceneName(string scene) =>
        GlobalWorldController.Instance?.WorldDescription?.SceneDescriptions.TryGetValue(scene, out var description) == true && description != null
            ? Localization.Get(description.LocalizedName)
            : scene;

    /// <summary>
    /// Gives the name of the scene the module is placed in, not of the module itself; an unknown or
    /// unplaced module yields its id.
    /// </summary>
    private static string RadioPlaceName(string radioId)
    {
        var module = GlobalWorldController.Instance?.Entities?.RadioModules.FindById(radioId);
        return module?.Place is { } place ? Localization.Get(place.Scene.LocalizedName) : radioId;
    }
}

/// <summary>
/// One task row: icon, title, progress or the collect-reward call, the rewards, and the done mark once collected. Day
/// quest rows and the story's task view share it.
/// </summary>
public class UiQuestTaskRowView : UiBaseWidgetView
{
    /// <summary>
    /// A layout may leave any of these widgets unset, since the drawing code checks each for null
    /// first.
    /// </summary>
    public UiSprite? TaskIcon { get; set; }

    public UiSprite? TaskCompletedIcon { get; set; }

    public UiLabel? TaskTitle { get; set; }

    public UiLabel? TaskProgress { get; set; }

    public UiSprite? TaskRewardXpIcon { get; set; }

    public UiLabel? TaskRewardXpAmountLabel { get; set; }

    public UiSprite? TaskRewardItemIcon { get; set; }

    public UiLabel? TaskRewardItemAmountLabel { get; set; }

    public QuestTask? Task { get; private set; }

    /// <summary>Story rows name every kind; day rows only the item kinds.</summary>
    protected virtual bool StoryTitles => false;

    public void Bind(QuestTask? task)
    {
        Task = task;
        Refresh();
    }

    public void Refresh()
    {
        // Without a task the widgets keep what they last showed; binding null does not blank the
        // row.
        if (Task is not { } task)
        {
            return;
        }

        if (TaskIcon != null)
        {
            SpriteHelpers.SetSprite(TaskIcon, task.GetIcon());
            SpriteHelpers.FitSpriteSize(TaskIcon, 125f, 125f);
        }

        SetText(TaskTitle, QuestTaskTexts.Title(task, StoryTitles).ToUpperInvariant());
        TaskCompletedIcon?.GameObject.SetActive(task.RewardCollected);
        // The collected look is complete in itself, and its early return keeps the code below from
        // showing the rewards again.
        if (task.RewardCollected)
        {
            Paint(TaskCompletedIcon, "quest_task_completed_marker_color");
            Paint(TaskTitle, "quest_task_completed_description_text_color");
            Paint(TaskIcon, "quest_task_completed_icon_color");
            SetText(TaskProgress, Localization.Get("ui-task_done").ToUpperInvariant());
            Paint(TaskProgress, "quest_task_completed_text_color");
            ShowRewards(false, false);
            return;
        }

        // Both colours are set again here because the same row may have shown a collected task
        // before.
        Paint(TaskIcon, "quest_task_icon_color");
        Paint(TaskTitle, "quest_task_description_text_color");
        // One flag picks both the text and its colour, so the call to collect cannot appear in the
        // plain progress colour.
        bool reached = task.IsGoalReached();
        SetText(TaskProgress, (reached ? Localization.Get("ui-collect_reward_for_task") : QuestTaskTexts.Progress(task)).ToUpperInvariant());
        Paint(TaskProgress, reached ? "quest_task_completed_collect_reward_text_color" : "quest_task_text_color");
        ItemBase item = task.GetRewardItem();
        // A task without an item reward is marked by IsNull, which hides the item's icon and
        // amount, while experience is shown whatever its value.
        ShowRewards(true, !item.IsNull);
        SetText(TaskRewardXpAmountLabel, task.GetRewardExperience().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!item.IsNull && TaskRewardItemIcon != null)
        {
            SpriteHelpers.SetSprite(TaskRewardItemIcon, item.CommonProperties.Icon);
            SpriteHelpers.FitSpriteSize(TaskRewardItemIcon, 58f, 58f);
        }

        // Written even without a reward item, which is harmless because ShowRewards has just
        // hidden the label.
        SetText(TaskRewardItemAmountLabel, task.GetRewardItemAmount().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnRelocalize() => Refresh();

    protected static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void Paint(UiWidget? widget, string colorKey)
    {
        if (widget != null)
        {
            widget.Color = ColorSchemesManager.GetColor(colorKey);
        }
    }

    private void ShowRewards(bool experience, bool item)
    {
        TaskRewardXpIcon?.GameObject.SetActive(experience);
        TaskRewardXpAmountLabel?.GameObject.SetActive(experience);
        TaskRewardItemIcon?.GameObject.SetActive(item);
        TaskRewardItemAmountLabel?.GameObject.SetActive(item);
    }
}
