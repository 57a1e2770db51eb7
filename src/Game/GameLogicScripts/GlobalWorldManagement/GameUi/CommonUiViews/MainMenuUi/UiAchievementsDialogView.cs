/*
 * Fills the prepared rows while the dialog initialises, pairing row i with the i-th achievement
 * definition. Progress and unlock state come from the achievements controller and titles from the
 * localisation; they are written into children of the row found by name: Title, Progress, Check
 * and Bar. A row lacking one of these goes without that part. Nothing here refreshes the rows
 * afterwards.
 */
using System.Globalization;
using Driftisle.CoreScripts;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.Achievements;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.MainMenuUi;

/// <summary>"AchievementsDialog": every achievement of the data with its progress; unlocked ones carry a check.
/// The asset holds a fixed set of rows; rows beyond the achievements are hidden.</summary>
public sealed class UiAchievementsDialogView : UiBaseDialogView
{
    public const string DIALOG_NAME = "AchievementsDialog";

    public List<GameObject> Rows { get; set; } = new();

    public GameObject? CloseButton { get; set; }

    public GameObject? FadeBackground { get; set; }

    protected override void OnInitialized()
    {
        AchievementsController? achievements = GameManager.Instance?.DataManager?.GameUtilitiesManager?.SocialManager?.AchievementsController;
        List<AchievementDefinition> definitions = GameDataRegistry.Achievements.Values.ToList();
        // Achievements beyond the last row are not shown: 12 definitions with 10 rows log the
        // error and leave out the last 2.
        if (definitions.Count > Rows.Count)
        {
            Debug.LogError("AchievementsDialog has " + Rows.Count + " rows for " + definitions.Count + " achievements");
        }

        for (int i = 0; i < Rows.Count; i++)
        {
            GameObject row = Rows[i];
            if (i >= definitions.Count)
            {
                row.SetActive(false);
                continue;
            }

            AchievementDefinition definition = definitions[i];
            // Progress is capped at the goal, so a count of 130 for a goal of 100 reads "100 /
            // 100"; without a controller it counts as 0.
            int progress = Math.Min(achievements?.GetProgress(definition.Name) ?? 0, definition.FinishValue);
            bool unlocked = achievements?.IsUnlocked(definition.Name) == true;
            SetText(row, "Title", Localization.Get(AchievementsController.TitleKey(definition.Name)));
            SetText(row, "Progress", progress.ToString(CultureInfo.CurrentCulture) + " / " + definition.FinishValue.ToString(CultureInfo.CurrentCulture));
            row.Transform.Find("Check")?.GameObject.SetActive(unlocked);
            if (row.Transform.Find("Bar")?.GameObject.GetComponent<UiSprite>() is { } bar)
            {
                // The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would
                // give 0. A goal of zero or less shows a full bar and is never used as a divisor.
                bar.FillAmount = definition.FinishValue > 0 ? (float)progress / definition.FinishValue : 1f;
            }
        }

        foreach (GameObject? target in new[] { CloseButton, FadeBackground })
        {
            if (target != null)
            {
                UiEventListener.Get(target).Click += _ => Close();
            }
        }
    }

    private static void SetText(GameObject row, string child, string text)
    {
        if (row.Transform.Find(child)?.GameObject.GetComponent<UiLabel>() is { } label)
        {
            label.Text = text;
        }
    }
}
