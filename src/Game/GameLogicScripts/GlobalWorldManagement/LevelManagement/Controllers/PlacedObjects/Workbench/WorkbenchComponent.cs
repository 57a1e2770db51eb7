using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.Workbench;

/// <summary>
/// The workbench: crafts the recipes its template names from the player's inventory, tells the quests of every
/// finished item, and catches up on the time the level was left.
/// </summary>
public sealed class WorkbenchComponent : EntityLogicComponent
{
    public const string WORKBENCH_CRAFT_FINISHED_MESSAGE_NAME = "workbench_craft_finished";

    private ConversionPlayerInventoryBasedComponent? conversion;

    public ConversionPlayerInventoryBasedComponent? Conversion => conversion;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.CommonConversionComponent;
        conversion = GetEntity().GetLogicComponent<ConversionPlayerInventoryBasedComponent>();
    }

    public override void Restore() =>
        Subscribe(ConversionLogicComponent.CONVERSION_ITEM_SPAWNED, payload =>
            EventBus.GetInstance().Post(new EventBusMessage(Topic.CraftControllerEvents, WORKBENCH_CRAFT_FINISHED_MESSAGE_NAME, payload)));

    public override void ApplyElapsedTime(double seconds) => conversion?.CatchUp(seconds);

    /// <summary>The create button: no check first, so a missing resource is told by the conversion itself.</summary>
    public void StartProcessing() => conversion?.StartConversion();
}
