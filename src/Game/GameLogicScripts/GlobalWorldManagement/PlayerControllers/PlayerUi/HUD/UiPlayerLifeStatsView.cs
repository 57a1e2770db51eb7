/*
 * Hands four of the player's main stats to their views when the widget is initialised. This class
 * keeps no reference to the stats and does no updating of its own; what follows the hand-over is
 * up to each view's Bind.
 */
using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerStatsManagement;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.HUD;

/// <summary>Health, hunger, thirst and energy, bound once to the stats of the world running when the HUD is made.</summary>
public sealed class UiPlayerLifeStatsView : UiBaseWidgetView
{
    public UiChangingStatView? HealthView { get; set; }

    public UiChangingStatView? HungerView { get; set; }

    public UiChangingStatView? ThirstView { get; set; }

    public UiChangingStatView? SleepView { get; set; }

    protected override void OnInitialized()
    {
        PlayerMainStats? stats = GlobalWorldController.Instance?.Player?.Stats.MainStats;
        // A missing world or player turns the whole chain into null, and then no view is bound.
        if (stats == null)
        {
            return;
        }

        HealthView?.Bind(stats.Health);
        HungerView?.Bind(stats.Hunger);
        ThirstView?.Bind(stats.Thirst);
        // The view named for sleep shows the Energy stat.
        SleepView?.Bind(stats.Energy);
    }
}
