using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>The stats block of the common HUD: the four life stats, the air bar and the level.</summary>
public sealed class UiPlayerStatsView : UiBaseWidgetView
{
    public UiPlayerLifeStatsView? LifeStatsView { get; set; }

    public UiOxygenLevelView? OxygenLevelView { get; set; }

    public UiPlayerLevelView? PlayerLevelView { get; set; }

    protected override void OnInitialized()
    {
        LifeStatsView?.InitWidget(this, null);
        OxygenLevelView?.Init(LevelManager.Instance?.PlayerView);
        PlayerLevelView?.Init();
    }
}
