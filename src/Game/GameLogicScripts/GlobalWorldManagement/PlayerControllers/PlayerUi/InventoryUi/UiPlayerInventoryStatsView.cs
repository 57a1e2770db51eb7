using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerUi.InventoryUi;

/// <summary>The player's life stats, clock, temperature, date and wallets on the inventory screen, drawn by the HUD's own widgets.</summary>
public sealed class UiPlayerInventoryStatsView : UiBaseWidgetView
{
    public UiBaseWidgetView? LifeStatsView { get; set; }

    public UiBaseWidgetView? GameTimeView { get; set; }

    public UiBaseWidgetView? GameTempView { get; set; }

    public UiBaseWidgetView? GameDateView { get; set; }

    public UiBaseWidgetView? MoneyView { get; set; }

    public UiBaseWidgetView? SoftCoinsView { get; set; }

    protected override void OnInitialized()
    {
        foreach (UiBaseWidgetView? child in new[] { LifeStatsView, GameTimeView, GameTempView, GameDateView, MoneyView, SoftCoinsView })
        {
            child?.InitWidget(this, null);
        }
    }
}
