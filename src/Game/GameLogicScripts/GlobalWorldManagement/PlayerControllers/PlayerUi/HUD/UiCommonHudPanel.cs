using Driftisle.CoreScripts.DisplayManagement;
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GameUi.CommonUiViews.IngameOptionsUi;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Help;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>
/// "CommonHudPanel": the HUD part shown in every mode: stats, level, money, date, time, temperature, the help button
/// and the options button, which opens the in-game options.
/// </summary>
public sealed class UiCommonHudPanel : UiBasePanelView
{
    public const string PANEL_NAME = "CommonHudPanel";
    public const string OPTIONS_DIALOG_NAME = UiIngameOptionsView.DIALOG_NAME;

    public UiPlayerStatsView? StatsView { get; set; }

    public UiGameTimeWidget? GameTimeWidget { get; set; }

    public UiGameTemperatureWidget? GameTemperatureWidget { get; set; }

    public UiGameDateWidget? GameDateWidget { get; set; }

    public UiMoneyAmountHudView? MoneyAmountView { get; set; }

    public GameObject? OptionsButton { get; set; }

    public GameObject? HelpButton { get; set; }

    public CommonHudPanelState State { get; private set; }

    /// <summary>The dialog the options button opened, closed with the panel.</summary>
    public UiBaseDialogView? OptionsView { get; private set; }

    public void OnOptionsButton()
    {
        if (State != CommonHudPanelState.None)
        {
            return;
        }

        State = CommonHudPanelState.OpenOptionsView;
        OptionsView = DisplayManager.Instance?.OpenDialog(OPTIONS_DIALOG_NAME, null);
    }

    protected override void OnInitialized()
    {
        StatsView?.InitWidget(this, null);
        GameTimeWidget?.InitWidget(this, null);
        GameTemperatureWidget?.InitWidget(this, null);
        GameDateWidget?.InitWidget(this, null);
        MoneyAmountView?.InitWidget(this, null);
        if (OptionsButton != null)
        {
            UiEventListener.Get(OptionsButton).Click += _ => OnOptionsButton();
        }

        if (HelpButton != null)
        {
            UiEventListener.Get(HelpButton).Click += _ => OnHelpButton();
        }
    }

    /// <summary>The help dialog the help button opened, closed with the panel.</summary>
    public UiBaseDialogView? HelpView { get; private set; }

    public void OnHelpButton()
    {
        if (State != CommonHudPanelState.None)
        {
            return;
        }

        State = CommonHudPanelState.OpenHelpView;
        HelpView = DisplayManager.Instance?.OpenDialog(UiHelpPanel.PANEL_NAME, null);
    }

    /// <summary>At most one dialog per frame, however many taps arrive.</summary>
    protected override void OnUpdate(float dt) => State = CommonHudPanelState.None;

    protected override void OnRelease()
    {
        if (OptionsView != null && !OptionsView.IsReleased && !OptionsView.IsDestroyed)
        {
            OptionsView.Close();
        }

        OptionsView = null;
        if (HelpView != null && !HelpView.IsReleased && !HelpView.IsDestroyed)
        {
            HelpView.Close();
        }

        HelpView = null;
    }
}
