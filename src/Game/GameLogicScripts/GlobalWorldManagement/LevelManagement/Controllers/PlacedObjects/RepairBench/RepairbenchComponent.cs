/*
 * Gives the repair bench its tap behaviour: Init sets the restore layer, and Restore subscribes
 * the handler that registers the entity for saving and then opens the panel.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.RepairBench;

/// <summary>The repair bench: a tap keeps it in the level's save and opens its panel beside the player's inventory.</summary>
public sealed class RepairbenchComponent : EntityLogicComponent
{
    public const string CustomPanelName = "RepairbenchPanel";
    public const string CustomViewKey = "repairbench_panel";

    public override void Init() => RestoreLayer = LogicRestoreOrder.CommonConversionComponent;

    public override void Restore() =>
        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
        {
            // This comes before the payload is looked at, so the bench is registered even when the
            // payload is not an InteractionMessage and the player passed below is null.
            GetEntity().RegisterForSave();
            FireStationComponent.OpenPanel((payload as InteractionMessage)?.Player, GetEntity(), CustomPanelName, CustomViewKey);
        });
}
