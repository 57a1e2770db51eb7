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

    /// <summary>Shown only when the panel stands on its own; beside the bag the inventory screen closes it.</summary>
    [ContentKey("_closeButton")]
    public GameObject? CloseButton { get; set; }

    protected override void OnInitialized()
    {
        UiCarInteractionView.InitChild(this, InteractionView);
        if (CloseButton != null)
        {
            UiEventListener.Get(CloseButton).Click += _ => Close();
        }
    }

    protected override void OnBeforeShow(Dictionary<string, object>? parameters)
    {
        CloseButton?.SetActive(Screen != null);
        InteractionView?.Bind(parameters);
    }
}
