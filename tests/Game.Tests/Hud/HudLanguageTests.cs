/*
 * Starts a game, checks the HUD's date and quest labels in the starting language, then switches
 * the language and checks the same label objects again. Expected texts come from Localization.Get
 * at the moment of each assertion, so the same expression gives the new language after
 * SetLanguage. One tick separates the switch from the second check.
 */
using System.Globalization;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.GameTimeManagement;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.QuestUi;
using Driftisle.Platform;
using static Driftisle.Tests.World.WorldRun;

namespace Driftisle.Tests.Hud;

/// <summary>A language chosen during a game: the HUD's date and quest texts are made again in it at once.</summary>
public sealed class HudLanguageTests
{
    [Fact]
    public void The_hud_date_and_quest_follow_a_language_change_made_in_the_game()
    {
        using GameBoot boot = StartOnBigIsland(() => DateTime.UtcNow);
        boot.Tick(5);
        UiGameDateWidget date = GameObject.FindObjectOfType<UiGameDateWidget>()!;
        UiFullDayQuestInfoHudView quest = GameObject.FindObjectOfType<UiFullDayQuestInfoHudView>()!;
        GameTimeController clock = GameTimeController.Instance!;
        // Built once and reused after the switch, so the day of the month has to stay the same
        // across the last tick.
        string day = " " + clock.GetDayOfMonth().ToString(CultureInfo.InvariantCulture);
        Assert.Equal(Localization.Get(clock.GetMonthName()) + day, date.DateLabel!.Text);
        Assert.StartsWith(Localization.Get("ui-task_progress"), quest.TaskProgress!.Text, StringComparison.Ordinal);
        string englishMonth = date.DateLabel.Text;

        Localization.SetLanguage("Russian");
        boot.Tick();

        Assert.NotEqual(englishMonth, date.DateLabel.Text);
        Assert.Equal(Localization.Get(clock.GetMonthName()) + day, date.DateLabel.Text);
        // A literal prefix, because a lookup on both sides would also match if the language had
        // stayed the same.
        Assert.StartsWith("Прогресс", quest.TaskProgress.Text, StringComparison.Ordinal);
        Assert.StartsWith(Localization.Get("ui-task_collect"), quest.TaskTitle!.Text, StringComparison.Ordinal);
    }
}
