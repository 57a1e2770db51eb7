/*
 * Opens the furnace panel when FurnaceComponent sends ShowInteractionUiEvent; the view adds no tap
 * subscription here, because the component registers the entity for saving before it sends that
 * event.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Furnace;

/// <summary>The furnace's look: its flames while it burns; it opens the furnace panel when the furnace asks.</summary>
public sealed class FurnaceViewComponent : FireStationViewComponent
{
    public const string CustomPanelName = "FurnacePanel";
    public const string FurnacePanelKey = "furnace_panel";
    public const string BrickFurnacePanelKey = "brick_furnace_panel";

    public bool BrickFurnace { get; set; }

    public override void OnAttached()
    {
        base.OnAttached();
        // BrickFurnace is read when the event arrives, not on subscribing, so a later change still
        // selects the matching panel key.
        Subscribe(FurnaceComponent.ShowInteractionUiEvent, payload =>
            FireStationComponent.OpenPanel((payload as InteractionMessage)?.Player, Entity!, CustomPanelName, BrickFurnace ? BrickFurnacePanelKey : FurnacePanelKey));
    }
}
