/*
 * Adds the fireplace's panel to the shared fire station view: the base's OnAttached runs first,
 * then a tap is set to open the panel.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Fireplace;

/// <summary>The fireplace's look: its flames while it burns; a tap opens its panel.</summary>
public sealed class FireplaceViewComponent : FireStationViewComponent
{
    public const string CustomPanelName = "FireplacePanel";
    public const string CustomViewKey = "fireplace_panel";

    public override void OnAttached()
    {
        base.OnAttached();
        // A payload that is not an InteractionMessage gives a null player, which is handed to
        // OpenPanel as it is.
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
            FireStationComponent.OpenPanel((payload as InteractionMessage)?.Player, Entity!, CustomPanelName, CustomViewKey));
    }
}
