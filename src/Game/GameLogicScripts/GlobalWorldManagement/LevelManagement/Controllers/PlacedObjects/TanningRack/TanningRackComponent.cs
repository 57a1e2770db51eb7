using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Conversion;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.TanningRack;

/// <summary>
/// The tanning rack: works leather from the player's inventory into what its template names. It starts only when the
/// player can pay, and tans only while its level is loaded (no catch-up for the time away).
/// </summary>
public sealed class TanningRackComponent : EntityLogicComponent
{
    public const string CustomPanelName = "TanningRackPanel";
    public const string CustomViewKey = "tanning_rack_panel";

    private ConversionPlayerInventoryBasedComponent? conversion;

    public ConversionPlayerInventoryBasedComponent? Conversion => conversion;

    public bool IsWorking => conversion != null && conversion.GetState() != ConversionState.None;

    public override void Init()
    {
        RestoreLayer = LogicRestoreOrder.CommonConversionComponent;
        conversion = GetEntity().GetLogicComponent<ConversionPlayerInventoryBasedComponent>();
    }

    public override void Restore()
    {
        FireStationComponent.OpenPanelOnTap(this, CustomPanelName, CustomViewKey);
        Subscribe(FireConversionPowerComponent.EVOLVE_STATE_BY_WORKING_FUEL_COMPONENT_TIME, payload =>
        {
            if (payload is double seconds)
            {
                conversion?.CatchUp(seconds);
            }
        });
    }

    /// <summary>The start button: nothing happens, and nothing is shown, when the player cannot pay.</summary>
    public void StartProcessing()
    {
        if (conversion?.CanStartSelectedRecipe() == true)
        {
            conversion.StartConversion();
        }
    }
}
