using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.GlobalWorldScripts.GlobalTravels.TravelUi;

/// <summary>"RealtimeTravelPanel": the panel over the HUD of the sea travel scene that carries the travel widget.</summary>
public sealed class UiRealtimeTravelPanel : UiBasePanelView
{
    public const string PANEL_NAME = "RealtimeTravelPanel";

    public UiRealtimeTravelWidget? Widget { get; set; }

    protected override void OnInit(Dictionary<string, object>? parameters) => Widget?.InitWidget(this, null);

    protected override void OnShow() => Widget?.Show(null);
}
