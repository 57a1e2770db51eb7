using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// "CarConditionPanel", the custom panel of a car's hood: it hands the parameters it is shown with (the car's logic
/// under "model") to its hood view, whichever screen shows it.
/// </summary>
public sealed class UiCarConditionPanel : UiBasePanelView
{
    [ContentKey("_interactionView")]
    public UiCarInteractionView? InteractionView { get; set; }

    protected override void OnInitialized() => UiCarInteractionView.InitChild(this, InteractionView);

    protected override void OnBeforeShow(Dictionary<string, object>? parameters) => InteractionView?.Bind(parameters);
}
