/*
 * Fills the level-up dialog from its opening parameters. OnInit reads the new level, writes it to
 * the label and hands it to ShowRewards, which looks up the level's definition and has
 * AddRewardWidget make one widget per reward. The widgets become children of the grid and are also
 * kept in the rewards list. Without an int level no number or rewards are set, but the OK button
 * is still wired to close the dialog.
 */
using System.Globalization;
using Driftisle.CoreScripts.DataManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerLevel;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.Dialogs;

/// <summary>"LevelUpDialog": the level just reached and the rewards of the level completed for it: the skill points
/// first, then each item reward.</summary>
public sealed class LevelUpDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "LevelUpDialog";
    public const string NEW_LEVEL_PARAMETER_NAME = "new_level";
    public const string REWARD_ASSET_NAME = "RewardItem";
    public const string SKILL_POINTS_ICON = "item_xp_point_icon";

    private readonly List<UiRewardWidget> rewards = new();

    public UiLabel? LevelLabel { get; set; }

    public UiLabel? HintLabel { get; set; }

    public UiGrid? UiGrid { get; set; }

    public GameObject? OkButton { get; set; }

    public IReadOnlyList<UiRewardWidget> Rewards => rewards;

    public void ShowRewards(int level)
    {
        if (GameDataRegistry.PlayerLevels is not { } table)
        {
            return;
        }

        // The table is asked for the level just finished: on reaching level 5, GetLevel(4) is
        // read.
        PlayerLevelDefinition definition = table.GetLevel(level - 1);
        AddRewardWidget()?.Set(SKILL_POINTS_ICON, definition.PointsReward);
        foreach ((ItemBase item, int amount) in definition.ItemReward)
        {
            AddRewardWidget()?.Set(item.CommonProperties.Icon, amount);
        }

        if (HintLabel != null)
        {
            // The skill point entry does not count here: the hint needs at least one item reward.
            HintLabel.Enabled = definition.ItemReward.Count > 0;
        }

        // Laid out last, once the grid has its children.
        UiGrid?.Reposition();
    }

    /// <summary>
    /// Returns null when there is no grid or the asset yields no widget; only real widgets enter
    /// the list, and ShowRewards skips a reward whose widget is null.
    /// </summary>
    public UiRewardWidget? AddRewardWidget()
    {
        if (UiGrid == null)
        {
            return null;
        }

        UiRewardWidget? widget = AssetResourcesManager.AddChildObject(UiGrid.GameObject, REWARD_ASSET_NAME)?.GetComponent<UiRewardWidget>();
        if (widget != null)
        {
            rewards.Add(widget);
        }

        return widget;
    }

    protected override void OnInit(Dictionary<string, object>? parameters)
    {
        if (parameters != null && parameters.TryGetValue(NEW_LEVEL_PARAMETER_NAME, out object? value) && value is int level)
        {
            if (LevelLabel != null)
            {
                LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
            }

            ShowRewards(level);
        }

        if (OkButton != null)
        {
            UiEventListener.Get(OkButton).Click += _ => Close();
        }
    }
}
