using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Transportation;

/// <summary>
/// "CarConditionPanel", the custom panel of a car's hood beside the bag in the inventory screen: it hands the
/// parameters it is shown with (the car's logic under "model") to its hood view.
/// </summary>
public sealed class UiCarConditionPanel : UiBaseWidgetView
{
    [ContentKey("_interactionView")]
    public UiCarInteractionView? InteractionView { get; set; }

    /// <summary>The inventory screen closes the panel with itself, so the panel's own close button stays hidden.</summary>
    [ContentKey("_closeButton")]
    public GameObject? CloseButton { get; set; }

    protected override void OnInitialized() => UiCarInteractionView.InitChild(this, InteractionView);

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        CloseButton?.SetActive(false);
        InteractionView?.Bind(parameters);
    }
}
